namespace Quorvint;

/// <summary>
/// The picture of a booster or item slot, shared by the play panel and the in-game item bar: a round frame
/// with the five item pictures (one shown), a lock veil, the stock count on a badge and a "+" to buy.
/// </summary>
public static class ItemSlotArt
{
    public const string SPRITE_FRAME = "item_slot";
    public const string SPRITE_LOCK = "item_lock";
    public const string SPRITE_ADD = "item_add";
    public const string SPRITE_SELECTED = "item_slot_selected";
    private const float ITEM_SCALE = 0.7f;
    private const float LOCK_SCALE = 0.46f;
    private const float BADGE_SCALE = 0.36f;

    /// <summary>Builds the slot under a parent; its button is on the slot's object, under the slot component.</summary>
    public static T Build<T>(Transform parent, string name, float size, Vector2 position) where T : BaseItemSlot, new()
    {
        var rt = Kit.Rect(parent, name, new Vector2(size), position);
        var frame = rt.gameObject.AddComponent<Image>();
        frame.sprite = Theme.Sprite(SPRITE_FRAME);
        frame.color = frame.sprite is null ? Theme.CreamDeep : Color.white;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = frame;

        var pack = Kit.Rect(rt, "Items", new Vector2(size * ITEM_SCALE), new Vector2(0, size * 0.02f));
        foreach (var sprite in UIBoostShop.ITEM_SPRITES)
        {
            Kit.Picture(pack, sprite, sprite, new Vector2(size * ITEM_SCALE)).gameObject.SetActive(false);
        }

        var locked = Kit.Picture(rt, "Locked", SPRITE_LOCK, new Vector2(size));
        Kit.Picture(locked.rectTransform, "Padlock", "item_padlock", new Vector2(size * LOCK_SCALE), new Vector2(0, 0));
        locked.gameObject.SetActive(false);

        var corner = new Vector2(size * 0.34f, -size * 0.34f);
        float badgeSize = size * BADGE_SCALE;
        var badge = Kit.Picture(rt, "Count", Theme.SpriteBadge, new Vector2(badgeSize * 1.15f, badgeSize), corner);
        badge.type = ImageType.Sliced;
        badge.preserveAspect = false;
        if (badge.sprite is null)
        {
            badge.color = Theme.Berry;
        }
        var count = Kit.Fill(badge.rectTransform, "Label", 3f).gameObject.AddComponent<RichTextLabel>();
        count.raycastTarget = false;
        count.fontSize = Theme.FontBadge + 4f;
        count.maxFontSize = Theme.FontBadge + 4f;
        count.minFontSize = Theme.FontMin;
        count.bestFit = true;
        count.face = FontFace.ExtraBold;
        count.color = Theme.TextLight;
        count.outlineWidth = Theme.OutlineLabel;
        count.outlineColor = Theme.BerryDark;
        count.alignment = TextAlignment.MiddleCenter;
        count.text = "0";

        var add = Kit.Picture(rt, "Add", SPRITE_ADD, new Vector2(badgeSize * 1.1f), corner);
        add.gameObject.SetActive(false);

        var slot = rt.gameObject.AddComponent<T>();
        slot.trsItemPack = pack;
        slot.goLocked = locked.gameObject;
        slot._tfItemCount = count;
        slot._goAddIcon = add.gameObject;
        return slot;
    }
}
