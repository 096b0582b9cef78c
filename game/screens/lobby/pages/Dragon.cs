namespace Pralinovia;

/// <summary>
/// The little dragon who keeps the sweets, a lobby figure: it bobs gently, and a tap makes it hop with a
/// happy chirp.
/// </summary>
public sealed class Dragon : Behaviour
{
    public const string SPRITE = "lobby_dragon";
    private static readonly Vector2 Size = new(180, 160);
    private const float BOB_HEIGHT = 6f;
    private const float BOB_SECONDS = 2.2f;
    private const float HOP_HEIGHT = 30f;
    private const float HOP_SECONDS = 0.35f;

    public Button? button;
    private Tween _hop;

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += Hop;
        }
    }

    private void Hop()
    {
        if (_hop.IsActive)
        {
            return;
        }
        ScreenPopups.PlaySfx(E_SFX.zb_sfx_common_pop_in);
        _hop = transform.TweenPunchPosition(new Vector3(0, HOP_HEIGHT, 0), HOP_SECONDS, vibrato: 1);
    }

    [Template(nameof(E_Resource.Dragon))]
    private static GameObject BuildTemplate() => Build(null, Vector2.Zero).gameObject;

    /// <summary>The dragon under a parent at a point (or on its own for the template).</summary>
    public static Dragon Build(Transform? parent, Vector2 position)
    {
        var root = new GameObject(nameof(E_Resource.Dragon), rect: true) { layer = Layers.UI };
        var rt = (RectTransform)root.transform;
        if (parent is not null)
        {
            rt.SetParent(parent, false);
        }
        rt.sizeDelta = Size;
        rt.anchoredPosition = position;
        var dragon = root.AddComponent<Dragon>();
        var hit = root.AddComponent<Image>();
        hit.color = Color.clear;
        hit.raycastTarget = true;
        dragon.button = root.AddComponent<Button>();
        var picture = Kit.Picture(rt, "Body", SPRITE, Size);
        var bob = picture.gameObject.AddComponent<Bobbing>();
        bob.height = BOB_HEIGHT;
        bob.seconds = BOB_SECONDS;
        return dragon;
    }
}
