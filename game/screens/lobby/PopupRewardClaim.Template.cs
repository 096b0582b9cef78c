namespace Pralinovia;

// The chest popup: a dark veil and a cream panel holding the title, a line of text, the closed chest in its
// glow with the Open button, then the opened chest with its prize (a heap of coins and the amount) and the
// Claim button in the Open button's place. The panel hides the lobby, so its texts never show through.
public sealed partial class PopupRewardClaim
{
    public const string PRIZE_TEXT = "x100";
    private const float CHEST_SIZE = 250f;
    private const float RAYS_SIZE = 400f;
    // The chest sits low enough that its lid, flying up as it opens, stays clear of the caption.
    private const float CHEST_Y = 0f;
    private const float PRIZE_Y = -200f;
    private static readonly Vector2 PanelSize = new(640, 880);

    [Template(nameof(E_Resource.PopupRewardClaim))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupRewardClaim), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupRewardClaim>();
        var blocker = LobbyKit.Blocker(root.transform);
        var panel = Kit.Panel(root.transform, "Panel", PanelSize).rectTransform;
        var half = PanelSize * 0.5f;
        Kit.Title(panel, "Title", 480, new Vector2(0, half.Y - 14f), LobbyRows.CLAIM_TITLE, "Milestone chest");
        var caption = Kit.Label(panel, "Caption", new Vector2(560, 70), new Vector2(0, half.Y - 106f), Theme.FontBody, false,
            LobbyRows.CLAIM_TAP, "You reached a milestone! Open your chest.");
        caption.wordWrap = true;

        // The closed chest and its soft glow go away together when the opening rig takes over.
        var closed = Kit.Rect(panel, "TreasureIcon", new Vector2(RAYS_SIZE), new Vector2(0, CHEST_Y));
        Kit.Picture(closed, "Rays", LobbyKit.SPRITE_RAYS, new Vector2(RAYS_SIZE));
        Kit.Picture(closed, "Chest", LobbyKit.SPRITE_CHEST, new Vector2(CHEST_SIZE)).gameObject.AddComponent<Bobbing>();
        var effect = ChestRig.Build(panel, "TreasureEffect", OPEN_CLIP, IDLE_CLIP);
        effect.transform.localPosition = new Vector3(0, CHEST_Y - 10f, 0);
        effect.gameObject.SetActive(false);

        var buttonAt = new Vector2(0, -half.Y + Theme.PaddingPanel + Theme.ButtonHeight * 0.5f);
        var open = Kit.Button(panel, "ButtonOpen", ButtonStyle.Primary, new Vector2(300, Theme.ButtonHeight), buttonAt,
            LobbyRows.CHEST_OPEN, "Open!");

        var prize = Kit.Rect(panel, "RewardContainer", new Vector2(400, 120), new Vector2(0, PRIZE_Y));
        var prizeIcon = Kit.Picture(prize, "RewardIcon", LobbyKit.SPRITE_COIN, new Vector2(84), new Vector2(-70, 0));
        var prizeText = Kit.Label(prize, "RewardText", new Vector2(200, 100), new Vector2(50, 0), Theme.FontLogo * 0.8f, true,
            0, PRIZE_TEXT, FontFace.ExtraBold);
        prizeText.color = Theme.Caramel;
        prizeText.outlineColor = Theme.CocoaDark;
        prizeText.outlineWidth = Theme.OutlineTitle;
        prize.gameObject.SetActive(false);
        var claim = Kit.Button(panel, "ButtonClaim", ButtonStyle.Accent, new Vector2(300, Theme.ButtonHeight), buttonAt,
            LobbyRows.CLAIM_BUTTON, "Claim");
        claim.gameObject.SetActive(false);

        popup.imageBlocker = blocker;
        popup.treasureeffect = effect;
        popup.treasureicon = closed.gameObject;
        popup.buttonOpen = open;
        popup.buttonClaim = claim;
        popup.rewardContainer = prize.gameObject;
        popup.rewardIcon = prizeIcon;
        popup.rewardText = prizeText;
        root.SetActive(false);
        return root;
    }
}
