namespace Pralinovia;

// The coin counter's template: the top bar's coin pill on its own, for any screen that places one.
public sealed partial class UICoin
{
    [Template(nameof(E_Resource.UICoin))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UICoin), rect: true) { layer = Layers.UI };
        var (pill, background, _, gold, plus) = UITopResourceBar.CoinPill(root.transform);
        ((RectTransform)root.transform).sizeDelta = pill.sizeDelta;
        var counter = root.AddComponent<UICoin>();
        counter.txtGold = gold;
        counter.btnGoldShop = plus;
        counter.btnGoldShopBg = background;
        return root;
    }
}
