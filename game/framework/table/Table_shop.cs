using System.Text.Json.Serialization;

namespace Quorvint;

/// <summary>The "shop" table: price rows that refer to the string table for their texts.</summary>
[Serializable]
public sealed class Table_shop : Table_Base
{
    private const string SAME_ID = "[shopRow] class have same id = ";

    public List<Table_shopRow> listshopRow = new();

    [JsonIgnore]
    public Dictionary<int, Table_shopRow> dicshopRow = new();

    public void Reflection() => dicshopRow = TableMaps.ById(listshopRow ??= new(), static r => r.id, SAME_ID);

    /// <summary>Links each row to its price texts; the string table must be mapped first.</summary>
    public void SetReference()
    {
        var tables = TableManager.Instance;
        foreach (var row in listshopRow)
        {
            row.price_cash_aos_ref = tables.GetstringtableRow(row.price_cash_aos);
            row.price_cash_ios_ref = tables.GetstringtableRow(row.price_cash_ios);
        }
    }
}
