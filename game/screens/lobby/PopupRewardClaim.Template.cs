namespace Pralinovia;

// The chest popup: a dark veil, a title, the closed chest with its Open button, then the opened chest with
// its prize (a heap of coins and the amount) and the Claim button.
public sealed partial class PopupRewardClaim
{
    public const string PRIZE_TEXT = "x100";
    private const float CHEST_SIZE = 250f;
    private const float VEIL_ALPHA = 0.9f;

    [Template(nameof(E_Resource.PopupRewardClaim))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupRewardClaim), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupRewardClaim>();
        var blocker = LobbyKit.Blocker(root.transform);
        blocker.color = Theme.CocoaDark.WithAlpha(VEIL_ALPHA);
        Kit.Title(root.transform, "Title", 480, new Vector2(0, 380), LobbyRows.CLAIM_TITLE, "Milestone chest");
        var caption = Kit.Label(root.transform, "Caption", new Vector2(560, 60), new Vector2(0, 290), Theme.FontBody, true,
            LobbyRows.CLAIM_TAP, "You reached a milestone! Open your chest.");
        caption.wordWrap = true;

        var icon = Kit.Picture(root.transform, "TreasureIcon", LobbyKit.SPRITE_CHEST, new Vector2(CHEST_SIZE), new Vector2(0, 40));
        icon.gameObject.AddComponent<Bobbing>();
        var effect = ChestRig.Build(root.transform, "TreasureEffect", OPEN_CLIP, IDLE_CLIP);
        effect.transform.localPosition = new Vector3(0, 30, 0);
        effect.gameObject.SetActive(false);

        var open = Kit.Button(root.transform, "ButtonOpen", ButtonStyle.Primary, new Vector2(300, Theme.ButtonHeight),
            new Vector2(0, -260), LobbyRows.CHEST_OPEN, "Open!");

        var prize = Kit.Rect(root.transform, "RewardContainer", new Vector2(400, 120), new Vector2(0, -170));
        var prizeIcon = Kit.Picture(prize, "RewardIcon", LobbyKit.SPRITE_COIN, new Vector2(84), new Vector2(-70, 0));
        var prizeText = Kit.Label(prize, "RewardText", new Vector2(200, 100), new Vector2(50, 0), Theme.FontLogo * 0.8f, true,
            0, PRIZE_TEXT, FontFace.ExtraBold);
        prizeText.color = Theme.Caramel;
        prizeText.outlineColor = Theme.CocoaDark;
        prizeText.outlineWidth = Theme.OutlineTitle;
        prize.gameObject.SetActive(false);
        var claim = Kit.Button(root.transform, "ButtonClaim", ButtonStyle.Accent, new Vector2(300, Theme.ButtonHeight),
            new Vector2(0, -320), LobbyRows.CLAIM_BUTTON, "Claim");
        claim.gameObject.SetActive(false);

        popup.imageBlocker = blocker;
        popup.treasureeffect = effect;
        popup.treasureicon = icon.gameObject;
        popup.buttonOpen = open;
        popup.buttonClaim = claim;
        popup.rewardContainer = prize.gameObject;
        popup.rewardIcon = prizeIcon;
        popup.rewardText = prizeText;
        root.SetActive(false);
        return root;
    }
}
