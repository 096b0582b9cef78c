using System.Text.Json.Serialization;

namespace Quorvint;

/// <summary>The "config" table: engine settings by id.</summary>
[Serializable]
public sealed class Table_config : Table_Base
{
    private const string SAME_ID = "[configRow] class have same id = ";

    public List<Table_configRow> listconfigRow = new();

    [JsonIgnore]
    public Dictionary<int, Table_configRow> dicconfigRow = new();

    /// <summary>Maps the rows by id; a repeated id is logged and then thrown.</summary>
    public void Reflection() => dicconfigRow = TableMaps.ById(listconfigRow ??= new(), static r => r.id, SAME_ID);

    public void SetReference() { }
}
