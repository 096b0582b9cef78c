namespace Pralinovia;

// The reward-ad booster's layout: a slot saucer with the drawn booster in it and a mint tag below, reading
// "Free" with a video mark while a video is ready and turning a spinner while one loads.
public sealed partial class UIIngameADBooster
{
    public const int ROW_FREE = 7131;
    public const int ROW_LOADING = 7132;
    public const float SIZE = 112f;
    private static readonly Vector2 TagSize = new(128, 44);

    /// <summary>
    /// Placed from the lower right corner of the design's centred column rather than of the window, so on a wide
    /// window it stays beside the item bar instead of drifting to the far edge.
    /// </summary>
    public static UIIngameADBooster Build(RectTransform root, Vector2 fromBottomRight)
    {
        var rt = Kit.Rect(root, "UIIngameADBooster", new Vector2(SIZE));
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0);
        rt.anchoredPosition = fromBottomRight + new Vector2(Static.DefaultUiSize.X / 2, 0);
        var frame = rt.gameObject.AddComponent<Image>();
        frame.sprite = Theme.Sprite(ItemSlotArt.SPRITE_FRAME);
        frame.color = frame.sprite is null ? Theme.CreamDeep : Color.white;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = frame;

        var pack = Kit.Rect(rt, "Items", new Vector2(SIZE * 0.7f), new Vector2(0, 6));
        for (int i = 0; i < 3; i++)
        {
            var sprite = UIBoostShop.ITEM_SPRITES[i];
            Kit.Picture(pack, sprite, sprite, new Vector2(SIZE * 0.7f)).gameObject.SetActive(false);
        }

        var tagY = -SIZE * 0.5f + 2f;
        var free = Tag(rt, READY_CHILD, tagY);
        Kit.Picture(free, "Video", VideoButton.SPRITE_VIDEO, new Vector2(28), new Vector2(-36, 1));
        Kit.Label(free, "Caption", new Vector2(70, 34), new Vector2(14, 1), Theme.FontSmall, true, ROW_FREE, "Free",
            FontFace.ExtraBold).outlineColor = Theme.MintDark;
        var loading = Tag(rt, LOADING_CHILD, tagY);
        Kit.Picture(loading, "Busy", Theme.SpriteBusy, new Vector2(28), new Vector2(-38, 1))
            .gameObject.AddComponent<Spinner>();
        Kit.Label(loading, "Caption", new Vector2(76, 30), new Vector2(12, 1), Theme.FontSmall * 0.8f, true, ROW_LOADING,
            "Loading", FontFace.Bold).outlineColor = Theme.MintDark;
        free.gameObject.SetActive(false);

        var booster = rt.gameObject.AddComponent<UIIngameADBooster>();
        booster.trsItemPack = pack;
        return booster;
    }

    private static RectTransform Tag(RectTransform parent, string name, float y)
    {
        var tag = Kit.Rect(parent, name, TagSize, new Vector2(0, y));
        var img = tag.gameObject.AddComponent<Image>();
        img.sprite = Theme.Sprite("item_free_tag");
        img.type = ImageType.Sliced;
        img.color = img.sprite is null ? Theme.Mint : Color.white;
        img.raycastTarget = false;
        return tag;
    }
}
