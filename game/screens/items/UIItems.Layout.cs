namespace Pralinovia;

// The item bar's layout: a cocoa tray low on the screen holding the hammer's and the cross bomb's slots, each
// with a golden ring that shows and pulses while its item is chosen.
public sealed partial class UIItems
{
    public const string SPRITE_TRAY = "item_tray";
    public const float SLOT_SIZE = 112f;

    /// <summary>Hints of the hammer and the cross bomb while chosen.</summary>
    public static readonly int[] HINT_ROWS = [7133, 7134];
    private const float SLOT_SPACING = 128f;
    private static readonly Vector2 TraySize = new(290, 140);
    private const float PULSE_SECONDS = 0.9f;
    private const float REST_SECONDS = 0.05f;

    /// <summary>Builds the bar under the HUD's root, centred a little right of the bottom's middle.</summary>
    public static UIItems Build(RectTransform root, Vector2 fromBottom)
    {
        var tray = Kit.Rect(root, "UIItems", TraySize);
        tray.anchorMin = tray.anchorMax = new Vector2(0.5f, 0);
        tray.anchoredPosition = fromBottom;
        var image = tray.gameObject.AddComponent<Image>();
        image.sprite = Theme.Sprite(SPRITE_TRAY);
        image.type = ImageType.Sliced;
        image.color = image.sprite is null ? Theme.Cocoa : Color.white;
        image.raycastTarget = true;
        var bar = tray.gameObject.AddComponent<UIItems>();
        for (int i = 0; i < MAX_SLOTS; i++)
        {
            BuildSlot(tray, i, new Vector2((i - 0.5f) * SLOT_SPACING, 0));
        }
        // After the slots, which must be the bar's first children.
        bar.hint = Kit.Label(tray, "Hint", new Vector2(600, 44), new Vector2(0, TraySize.Y * 0.5f + 34f), Theme.FontBody,
            true, 0, string.Empty, FontFace.ExtraBold);
        bar.hint.outlineWidth = Theme.OutlineTitle;
        bar.hint.gameObject.SetActive(false);
        return bar;
    }

    /// <summary>One item slot with its chosen-glow and its idle and chosen looks.</summary>
    internal static IngameItemSlot BuildSlot(RectTransform tray, int i, Vector2 position)
    {
        var slot = ItemSlotArt.Build<IngameItemSlot>(tray, "Slot" + i, SLOT_SIZE, position);
        var glow = Kit.Picture(slot.transform, "Glow", ItemSlotArt.SPRITE_SELECTED, new Vector2(SLOT_SIZE * 1.14f));
        glow.transform.SetAsFirstSibling();
        glow.gameObject.SetActive(false);
        slot.goCount = slot._tfItemCount?.transform.parent?.gameObject;
        var active = new ClipBuilder(IngameItemSlot.STATE_ACTIVE, PULSE_SECONDS).Loop()
            .Active("Glow", (0f, true))
            .Scale("Glow", 0f, 1f, PULSE_SECONDS * 0.5f, 1.08f, PULSE_SECONDS, 1f)
            .Scale("Items", 0f, 1.05f, PULSE_SECONDS * 0.5f, 1.16f, PULSE_SECONDS, 1.05f)
            .Build();
        var idle = new ClipBuilder(IngameItemSlot.STATE_IDLE, REST_SECONDS).Loop(false)
            .Active("Glow", (0f, false))
            .Scale("Glow", 0f, 1f)
            .Scale("Items", 0f, 1f)
            .Build();
        var animator = slot.gameObject.AddComponent<Animator>();
        animator.controller = new AnimatorController("ItemSlot" + i)
            .State(IngameItemSlot.STATE_IDLE, idle)
            .State(IngameItemSlot.STATE_ACTIVE, active);
        slot.animator = animator;
        return slot;
    }
}
