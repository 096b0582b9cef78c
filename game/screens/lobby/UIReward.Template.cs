/*
 * Builds the prize popup's object tree and wires it to the UIReward component. The rays, the coin
 * holder and the boosters share one centre, PrizePlace, and SetGold or the booster methods later
 * fill in the prize and its caption. Parts are added from back to front, veil and rays before the
 * prize, and the root is returned inactive.
 */
namespace Pralinovia;

// The prize on show: a dim veil, turning rays, the prize picture large in the middle and its caption below.
public sealed partial class UIReward
{
    private const float RAYS_SIZE = 620f;
    /// <summary>
    /// A full turn takes 10 seconds, so the rays turn 72 degrees in the two seconds a prize is
    /// shown.
    /// </summary>
    private const float RAYS_DEGREES_PER_SECOND = 36f;
    private const float BOOSTER_SIZE = 200f;
    private const float COIN_HOLDER_SCALE = 2.4f;
    private const float COIN_SIZE = 56f;
    private const float VEIL_ALPHA = 0.8f;
    private static readonly Vector2 PrizePlace = new(0, 20);

    [Template(nameof(E_Resource.UIReward))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIReward), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<UIReward>();
        LobbyKit.Blocker(root.transform).color = Theme.CocoaDark.WithAlpha(VEIL_ALPHA);
        var rays = Kit.Picture(root.transform, "Rays", LobbyKit.SPRITE_RAYS, new Vector2(RAYS_SIZE), PrizePlace);
        rays.gameObject.AddComponent<Spinner>().degreesPerSecond = RAYS_DEGREES_PER_SECOND;
        // The title lies over the play panel's level ribbon, so no second ribbon peeks out above it.
        Kit.Title(root.transform, "Title", UISelectBoost.TITLE_WIDTH, new Vector2(0, UISelectBoost.TitleY),
            LobbyRows.REWARD_TITLE, "Your reward!");

        var holder = Kit.Rect(root.transform, "IconHolder", new Vector2(COIN_SIZE), PrizePlace);
        // SetGold resets its copy of the coin to a local scale of one, so the enlargement has to
        // sit on the holder: a picture 56 wide appears 134.4 wide.
        holder.localScale = new Vector3(COIN_HOLDER_SCALE, COIN_HOLDER_SCALE, 1f);
        var boosters = Kit.Rect(root.transform, "Boosters", new Vector2(BOOSTER_SIZE), PrizePlace);
        // ShowBooster picks a child by its position, so the children must keep the order of
        // BoosterSprites. They start hidden, and it switches on the one whose index matches.
        for (int i = 0; i < LobbyKit.BoosterSprites.Length; i++)
        {
            Kit.Picture(boosters, GameItemBase.GetName(i), LobbyKit.BoosterSprites[i], new Vector2(BOOSTER_SIZE))
                .gameObject.SetActive(false);
        }
        var name = LobbyKit.Amount(root.transform, "RewardName", new Vector2(560, 96), new Vector2(0, -230), Theme.FontTitle,
            Theme.Cream, Theme.CocoaDark);
        var coin = Kit.Picture(root.transform, "Coin", LobbyKit.SPRITE_COIN, new Vector2(COIN_SIZE));
        coin.gameObject.SetActive(false);

        popup.iconHolder = holder;
        popup.trsBooster = boosters;
        popup.rewardName = name;
        popup.iconCoin_1 = coin.gameObject;
        root.SetActive(false);
        return root;
    }
}
