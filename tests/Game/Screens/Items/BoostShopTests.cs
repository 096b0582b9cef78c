/*
 * Tests the booster shop popup against the user record: price and picture, a paid purchase, a
 * refused one and the ways to close it. Open shows the popup through PopupManager, gives it an
 * item and a callback that counts closes, and steps the scene so the popup is ready. The tests
 * then click its buttons and compare the coins, the stock, the close count and whether the popup
 * is still showing.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;

namespace Pralinovia.Tests.Game.Screens.Items;

[Collection(AppCollection.Name)]
public sealed class BoostShopTests : IDisposable
{
    private readonly FrameworkScene _scene = new();
    private int _closes;

    public BoostShopTests() => GameDataManager.Instance.Init();

    public void Dispose() => _scene.Dispose();

    private static BasicUserData Record => GameDataManager.Instance.userData.BasicData;

    private UIBoostShop Open(GameItemBase.E_ItemsType item)
    {
        var shop = PopupManager.Instance.Show<UIBoostShop>(E_Resource.UIBoostshop)!;
        shop.Set(item, () => _closes++);
        _scene.Step();
        return shop;
    }

    [Theory]
    [InlineData(GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_WILD, "150")]
    [InlineData(GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_BOMB, "100")]
    [InlineData(GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_PLANE, "50")]
    [InlineData(GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER, "50")]
    [InlineData(GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB, "100")]
    public void The_sale_shows_only_its_own_picture_and_price(GameItemBase.E_ItemsType item, string price)
    {
        var shop = Open(item);
        Assert.Equal(price, shop.tfPrice!.text);
        // The pictures are children in the order of the item enum, so the child whose index equals
        // the item's number is the one to be shown.
        for (int i = 0; i < shop.trsBooster!.childCount; i++)
        {
            Assert.Equal(i == (int)item, shop.trsBooster.GetChild(i).gameObject.activeSelf);
        }
    }

    [Fact]
    public void With_enough_coins_a_purchase_pays_adds_one_and_closes_once()
    {
        // The balance is exactly the price of 150, so the purchase must succeed and leave 0.
        Record.coin.Value = 150;
        var shop = Open(GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_WILD);
        int seenStock = -1;
        // This replaces the callback given by Open. It reads the stock as the shop closes, which
        // shows that the booster was added before the callback ran; -1 would mean it never ran.
        shop._onClose = () =>
        {
            _closes++;
            seenStock = Record.boosterItemCount[0].Value;
        };
        shop.btnBuy!.Click();
        // The second click comes before any step, and must neither add a second booster nor run
        // the callback again.
        shop.btnBuy.Click();
        _scene.Step();
        Assert.Equal(0, Record.coin.Value);
        Assert.Equal(1, Record.boosterItemCount[0].Value);
        Assert.Equal(1, seenStock);
        Assert.Equal(1, _closes);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIBoostshop));
    }

    [Fact]
    public void With_too_few_coins_the_button_shakes_the_gold_shop_opens_later_and_nothing_is_bought()
    {
        // One coin short of the price of 150.
        Record.coin.Value = 149;
        var shop = Open(GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_WILD);
        var rest = shop.btnBuy!.transform.localPosition;
        shop.btnBuy.Click();
        float swing = 0f;
        // The largest sideways offset over twelve steps is kept, because a shaking button can be
        // near its resting place in any single frame.
        for (int i = 0; i < 12; i++)
        {
            _scene.Step();
            swing = Math.Max(swing, Math.Abs(shop.btnBuy.transform.localPosition.X - rest.X));
        }
        Assert.True(swing > 1f);
        // The gold shop is only tested where the catalogue has its template. Here it must not be
        // open yet; after the further half second it must be.
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIGoldShop) && TemplateCatalog.Has(nameof(E_Resource.UIGoldShop)));
        _scene.App.Run(0.5);
        Assert.Equal(rest, shop.btnBuy.transform.localPosition);
        if (TemplateCatalog.Has(nameof(E_Resource.UIGoldShop)))
        {
            Assert.True(PopupManager.Instance.IsShow(E_Resource.UIGoldShop));
        }
        Assert.Equal(149, Record.coin.Value);
        Assert.Equal(0, Record.boosterItemCount[0].Value);
        Assert.True(PopupManager.Instance.IsShow(E_Resource.UIBoostshop));
        Assert.Equal(0, _closes);
    }

    [Fact]
    public void The_back_key_closes_like_the_close_button_running_the_callback_once()
    {
        Open(GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER);
        _scene.BackKey();
        _scene.Step(2);
        Assert.Equal(1, _closes);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIBoostshop));

        var again = Open(GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB);
        again.btnClose!.Click();
        _scene.Step();
        Assert.Equal(2, _closes);
        // This test never sets the balance, so 200 is what Init left, and two closes have cost
        // nothing.
        Assert.Equal(200, Record.coin.Value);
    }
}
