namespace Pralinovia;

// One goal on its own ("Target"): the goal's picture on a cream slot, the count still to go, and the tick once
// it is met, for any screen that lists a level's goals outside the HUD's tray.
public sealed partial class ClearCondition
{
    public const string SPRITE_SLOT = "ui_goal_slot";
    private const float SLOT_SIZE = 110f;
    private const float ICON_SIZE = 72f;

    [Template(nameof(E_Resource.Target))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.Target), rect: true) { layer = Layers.UI };
        var rt = (RectTransform)root.transform;
        rt.sizeDelta = new Vector2(SLOT_SIZE);
        var slot = root.AddComponent<Image>();
        slot.sprite = Theme.Sprite(SPRITE_SLOT);
        slot.color = slot.sprite is null ? Theme.CreamDeep : Color.white;
        slot.raycastTarget = false;
        var goal = root.AddComponent<ClearCondition>();
        var icon = Kit.Picture(rt, "Icon", Theme.SpritePraline, new Vector2(ICON_SIZE), new Vector2(0, 8));
        goal.imageCondition = icon;
        goal.textCount = Kit.Label(rt, "Count", new Vector2(84, 34), new Vector2(16, -34), Theme.FontBadge + 4, true,
            0, "0", FontFace.ExtraBold);
        goal.iconCheck = Kit.Picture(rt, "Check", "hud_icon_check", new Vector2(40), new Vector2(30, -30)).gameObject;
        goal.iconCheck.SetActive(false);
        return root;
    }
}
