/*
 * Builds the gold shop's object tree in code and hands its parts to the UIGoldShop component,
 * whose other half gives them behaviour. BuildTemplate makes the root, blocker and panel, then one
 * card per entry of PackSprites, and assigns the component's fields once all the parts exist. The
 * card index is also the pack index: the same number picks the sprite, the child of Packs, the
 * count label, the coin icon and the amount in arrCount. The finished root is returned inactive.
 */
namespace Pralinovia;

// The gold shop: a tall panel with three pack cards (a few coins for a video, a bag, a chest of coins), each
// with its picture, its count and its button, and the close cross.
public sealed partial class UIGoldShop
{
    public const string SPRITE_PACK_CARD = "lobby_pack_card";
    private static readonly Vector2 PanelSize = new(640, LobbyKit.RIBBON_PANEL_FULL_HEIGHT);
    private static readonly Vector2 CardSize = new(576, 210);
    private static readonly Vector2 PackButtonSize = new(220, 96);
    private const float CARD_STEP = 232f;
    /// <summary>
    /// Cards are placed from the centre of Packs, which is also the panel's centre: at 205, then
    /// -27, then -259. A step of 232 against a card height of 210 leaves a gap of 22.
    /// </summary>
    private const float FIRST_CARD_Y = 205f;
    private const float PICTURE_SIZE = 130f;
    private const float CARD_INSET = 18f;
    // The count has the whole room between the picture and the button, with a gap on each side, so the
    // widest count ("x1000") never touches the button in any language.
    private const float COUNT_GAP = 10f;
    private const float COIN_SIZE = 56f;

    /// <summary>
    /// The length of this array decides how many cards are built. A fourth entry would also need a
    /// fourth amount in arrCount, which Pay indexes without a bounds check, and more height than
    /// the three steps given to Packs.
    /// </summary>
    private static readonly string[] PackSprites =
        [LobbyKit.SPRITE_COINS_SMALL, LobbyKit.SPRITE_COINS_BAG, LobbyKit.SPRITE_COINS_CHEST];

    [Template(nameof(E_Resource.UIGoldShop))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIGoldShop), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var shop = root.AddComponent<UIGoldShop>();
        LobbyKit.Blocker(root.transform);
        var panel = LobbyKit.RibbonPanel(root.transform, PanelSize, LobbyRows.SHOP_TITLE, "Coin shop");
        var half = PanelSize * 0.5f;
        var close = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default, new Vector2(half.X - 30, half.Y - 30));

        var packs = Kit.Rect(panel, "Packs", new Vector2(CardSize.X, CARD_STEP * 3), Vector2.Zero);
        var counts = new RichTextLabel?[PackSprites.Length];
        var icons = new Image?[PackSprites.Length];
        Button? video = null;
        GameObject? on = null;
        GameObject? loading = null;
        for (int i = 0; i < PackSprites.Length; i++)
        {
            var card = Kit.Rect(packs, "Pack" + i, CardSize, new Vector2(0, FIRST_CARD_Y - i * CARD_STEP));
            var image = card.gameObject.AddComponent<Image>();
            image.sprite = Theme.Sprite(SPRITE_PACK_CARD);
            image.type = ImageType.Sliced;
            // If the sprite is missing the card still shows as a plain cream block; with the
            // sprite, white leaves its own colours as they are.
            image.color = image.sprite is null ? Theme.CreamDeep : Color.white;
            image.raycastTarget = false;
            // Both edges are measured from the card's centre: pictureRight is -288 + 18 + 130 =
            // -140 and buttonLeft is 288 - 18 - 220 = 50. The count then gets 50 + 140 - 20 = 170
            // of width, centred at -45.
            float pictureRight = -CardSize.X * 0.5f + CARD_INSET + PICTURE_SIZE;
            float buttonLeft = CardSize.X * 0.5f - CARD_INSET - PackButtonSize.X;
            icons[i] = Kit.Picture(card, "Coins", PackSprites[i], new Vector2(PICTURE_SIZE),
                new Vector2(pictureRight - PICTURE_SIZE * 0.5f, 0));
            counts[i] = LobbyKit.Amount(card, "Count", new Vector2(buttonLeft - pictureRight - 2 * COUNT_GAP, 70),
                new Vector2((pictureRight + buttonLeft) * 0.5f, 0), Theme.FontTitle, Theme.Caramel, Theme.CocoaDark);
            var buttonAt = new Vector2(buttonLeft + PackButtonSize.X * 0.5f, 0);
            if (i == VIDEO_PACK)
            {
                video = Kit.Button(card, "ButtonVideo", ButtonStyle.Accent, PackButtonSize, buttonAt);
                // The button's own caption is switched off because two layers, On and Loading,
                // take its place; the subscription made in Start shows one and hides the other.
                Kit.LabelOf(video)?.gameObject.SetActive(false);
                var ready = Kit.Fill(video.transform, "On");
                Kit.Picture(ready, "Icon", VideoButton.SPRITE_VIDEO, new Vector2(Theme.IconSize),
                    new Vector2(-PackButtonSize.X * 0.5f + 40, 4));
                Kit.Label(ready, "Caption", PackButtonSize - new Vector2(90, 20), new Vector2(24, 4), Theme.FontBody, true,
                    LobbyRows.SHOP_PACK_VIDEO, "Watch", FontFace.Bold).outlineColor = Theme.MintDark;
                var wait = Kit.Fill(video.transform, "Loading");
                Kit.Picture(wait, "Busy", Theme.SpriteBusy, new Vector2(Theme.IconSize),
                    new Vector2(-PackButtonSize.X * 0.5f + 40, 4)).gameObject.AddComponent<Spinner>();
                Kit.Label(wait, "Caption", PackButtonSize - new Vector2(90, 20), new Vector2(24, 4), Theme.FontSmall, true,
                    FlowRows.VIDEO_LOADING, "Video loading...", FontFace.Bold).outlineColor = Theme.MintDark;
                // The template starts with the loading layer showing, so the button offers no
                // video until the ad state has been reported.
                ready.gameObject.SetActive(false);
                on = ready.gameObject;
                loading = wait.gameObject;
            }
            else
            {
                // No field keeps this button: Start finds it by searching the card for a Button,
                // so the card should hold just one.
                Kit.Button(card, "ButtonBuy", ButtonStyle.Primary, PackButtonSize, buttonAt, LobbyRows.SHOP_FREE, "Free");
            }
        }
        var coin = Kit.Picture(root.transform, "Coin", LobbyKit.SPRITE_COIN, new Vector2(COIN_SIZE));
        coin.gameObject.SetActive(false);

        shop.btnVideo = video;
        shop.btnClose = close;
        shop.packs = packs;
        shop.adOn = on;
        shop.adLoading = loading;
        shop.arrTextCount = counts;
        shop.arrCoinIcon = icons;
        shop.iconCoin = coin.gameObject;
        shop.coinHolder = Kit.Fill(root.transform, "CoinHolder");
        root.SetActive(false);
        return root;
    }
}
