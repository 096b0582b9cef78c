namespace Pralinovia;

// The coin-fly popup: an empty layer over everything, with one hidden coin that each flying coin copies.
public sealed partial class UIGoldFly
{
    public const string SPRITE_COIN = "icon_coin";
    private const float COIN_SIZE = 56f;

    [Template(nameof(E_Resource.UIGoldFly))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIGoldFly), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<UIGoldFly>();
        var coin = Kit.Picture(root.transform, "Coin", SPRITE_COIN, new Vector2(COIN_SIZE));
        coin.gameObject.SetActive(false);
        popup.obCoin_x1 = coin.gameObject;
        popup.goldHolder = Kit.Fill(root.transform, "GoldHolder");
        root.SetActive(false);
        return root;
    }
}
