using System.Text.Json.Serialization;

namespace Quorvint;

/// <summary>One shop price: the string-table rows of its price text on each store.</summary>
[Serializable]
public sealed class Table_shopRow
{
    /// <summary>The gold shop's packs, in pack order: the video pack, then the two free packs.</summary>
    public const int COIN_PACK_1 = 1001;
    public const int COIN_PACK_2 = 1002;
    public const int COIN_PACK_3 = 1003;

    /// <summary>Booster and item prices, by item index 0 to 4.</summary>
    public const int PRODUCT_1 = 2001;
    public const int PRODUCT_2 = 2002;
    public const int PRODUCT_3 = 2003;
    public const int PRODUCT_4 = 2004;
    public const int PRODUCT_5 = 2005;

    public int id;
    public int price_cash_aos;

    [JsonIgnore]
    public Table_stringtableRow? price_cash_aos_ref;

    public int price_cash_ios;

    [JsonIgnore]
    public Table_stringtableRow? price_cash_ios_ref;

    /// <summary>The price text in the current language; empty when its text row is missing.</summary>
    public string GetPriceCash() => price_cash_aos_ref?.GetLocalString() ?? string.Empty;
}
