namespace Pralinovia.Engine;

/// <summary>
/// Base of everything drawn on a canvas: it fills its <see cref="rectTransform"/> and, when
/// <see cref="raycastTarget"/> is set, takes pointer hits there (a transparent one still does, so an invisible
/// graphic can catch touches). Call order: as <see cref="Behaviour"/>; a subclass that overrides
/// <c>Awake</c> or <c>OnEnable</c> calls the base first.
/// </summary>
public abstract class Graphic : Renderer
{
    /// <summary>Hit by the pointer; a full-screen one (a dimmer) takes every press under it.</summary>
    public bool raycastTarget = true;

    /// <summary>The visual state a control lays over <see cref="Renderer.color"/>.</summary>
    [NotCopied]
    public ColorEffect effect;

    public RectTransform rectTransform
    {
        get
        {
            if (transform is RectTransform rt)
            {
                return rt;
            }
            gameObject.AddComponentInstance(new RectTransform());
            return (RectTransform)transform;
        }
    }

    /// <summary>The canvas this graphic is drawn on.</summary>
    public Canvas? canvas => rectTransform.rootCanvas;

    /// <summary>The colour to draw with: the graphic's colour under its control's visual state.</summary>
    public Color drawColor => effect.Apply(color);

    protected override void Awake() => _ = rectTransform;

    protected override void OnEnable()
    {
        // Pointer handling starts with the first interface object.
        _ = EventSystem.Instance;
    }

    /// <summary>True when a world point falls on this graphic.</summary>
    public virtual bool Raycast(Vector2 world) => rectTransform.ContainsWorldPoint(world);
}
