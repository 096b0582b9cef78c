namespace Pralinovia;

// The page: the milestone chest at the lower left, below the play panel, and the test-mode play button at the bottom.
public sealed partial class MainPage
{
    private const float CHEST_SIZE = 116f;
    private const float RAYS_DEGREES_PER_SECOND = 30f;
    private const float CAPTION_SCALE = 0.62f;
    private static readonly Vector2 MilestoneSize = new(170, 170);
    private static readonly Vector2 MilestonePlace = new(104, 108);

    /// <summary>The ready chest sits this much lower than the waiting one, so its rays, no wider than its box,
    /// stop short of the level panel above; the waiting chest's plate keeps clear of the window's edge.</summary>
    private const float CLAIM_DROP = 28f;
    private const float RAYS_SCALE = 1f;
    private const float CHEST_LIFT = 14f;
    private static readonly Vector2 CaptionSize = new(176, 58);

    public static MainPage Build(Transform parent) => BuildOn(Kit.Fill(parent, nameof(E_Resource.MainPage)));

    // The lobby builds its page in place; the template is the same page on a root of its own.
    [Template(nameof(E_Resource.MainPage))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.MainPage), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        BuildOn((RectTransform)root.transform);
        return root;
    }

    private static MainPage BuildOn(RectTransform root)
    {
        var page = root.gameObject.AddComponent<MainPage>();

        var milestone = Kit.Rect(root, "Milestone", MilestoneSize);
        milestone.anchorMin = milestone.anchorMax = Vector2.Zero;
        milestone.anchoredPosition = MilestonePlace;

        // Ready: the chest glows in its rays and bobs; one tap opens it.
        var claim = Kit.Rect(milestone, "ButtonRewardClaim", MilestoneSize);
        var rays = Kit.Picture(claim, "Rays", LobbyKit.SPRITE_RAYS, new Vector2(MilestoneSize.X * RAYS_SCALE),
            new Vector2(0, CHEST_LIFT - CLAIM_DROP));
        rays.gameObject.AddComponent<Spinner>().degreesPerSecond = RAYS_DEGREES_PER_SECOND;
        var claimChest = Kit.Picture(claim, "Chest", LobbyKit.SPRITE_CHEST, new Vector2(CHEST_SIZE),
            new Vector2(0, CHEST_LIFT - CLAIM_DROP));
        claimChest.raycastTarget = true;
        var claimButton = claim.gameObject.AddComponent<Button>();
        claimButton.targetGraphic = claimChest;
        claimChest.gameObject.AddComponent<Bobbing>();
        // A small ribbon: the kit's title at a little more than half its size.
        var open = Kit.Title(claim, "Caption", CaptionSize.X * 1.6f, new Vector2(0, -MilestoneSize.Y * 0.5f + 36 - CLAIM_DROP),
            LobbyRows.CHEST_OPEN, "Open!");
        open.transform.parent!.localScale = new Vector3(CAPTION_SCALE, CAPTION_SCALE, 1f);

        // Waiting: the chest rests on a plate that names the level where it opens.
        var notice = Kit.Rect(milestone, "ButtonRewardNotice", MilestoneSize);
        var noticeChest = Kit.Picture(notice, "Chest", LobbyKit.SPRITE_CHEST, new Vector2(CHEST_SIZE * 0.92f),
            new Vector2(0, 18));
        noticeChest.raycastTarget = true;
        var noticeButton = notice.gameObject.AddComponent<Button>();
        noticeButton.targetGraphic = noticeChest;
        var plate = Kit.Rect(notice, "Plate", CaptionSize, new Vector2(0, -MilestoneSize.Y * 0.5f + 22));
        var plateImage = plate.gameObject.AddComponent<Image>();
        plateImage.sprite = Theme.Sprite(UITopResourceBar.SPRITE_PILL);
        plateImage.type = ImageType.Sliced;
        plateImage.color = plateImage.sprite is null ? Theme.CocoaDark : Color.white;
        plateImage.raycastTarget = true;
        Kit.Label(plate, "At", new Vector2(80, 40), new Vector2(-40, 2), Theme.FontBadge, true, LobbyRows.CHEST_AT, "Lv.",
            FontFace.Bold);
        var noticeLevel = LobbyKit.Amount(plate, "Level", new Vector2(80, 46), new Vector2(30, 2), Theme.FontBody,
            Theme.TextLight, Theme.CocoaDark);

        // Test mode only: the play button with the stored level.
        var play = Kit.Button(root, "ButtonPlay", ButtonStyle.Primary, new Vector2(320, 116), new Vector2(0, -520));
        var playCaption = Kit.LabelOf(play);
        if (playCaption is not null)
        {
            playCaption.gameObject.SetActive(false);
        }
        var playBase = Kit.Label(play.transform, "Caption", new Vector2(160, 80), new Vector2(-50, 4), Theme.FontButton, true,
            LobbyRows.PLAY, "Play", FontFace.Bold);
        var playLevel = Kit.Label(play.transform, "Level", new Vector2(100, 80), new Vector2(80, 4), Theme.FontButton, true,
            0, string.Empty, FontFace.ExtraBold);
        var soon = Kit.Label(play.transform, "ComingSoon", new Vector2(280, 80), new Vector2(0, 4), Theme.FontSmall, true,
            LobbyRows.COMING_SOON, "Coming soon", FontFace.Bold);
        soon.gameObject.SetActive(false);
        play.gameObject.SetActive(false);

        page.buttonRewardClaim = claimButton;
        page.buttonRewardNotice = noticeButton;
        page.textButtonRewardNotice = noticeLevel;
        page.buttonPlay = play;
        page.textButtonPlay = playLevel;
        page.textButtonPlayBase = playBase;
        page.textCommingSoon = soon;
        notice.gameObject.SetActive(false);
        claim.gameObject.SetActive(false);
        return page;
    }
}
