/*
 * Holds the text rows read from JSON and, once Reflection has run, a map that finds them by id.
 */
using System.Text.Json.Serialization;

namespace Quorvint;

/// <summary>The "stringtable" table: every text the game shows, by id.</summary>
[Serializable]
public sealed class Table_stringtable : Table_Base
{
    private const string SAME_ID = "[stringtableRow] class have same id = ";

    public List<Table_stringtableRow> liststringtableRow = new();

    [JsonIgnore]
    public Dictionary<int, Table_stringtableRow> dicstringtableRow = new();

    /// <summary>
    /// A null list, as from a JSON null, becomes an empty one.
    /// </summary>
    public void Reflection() =>
        dicstringtableRow = TableMaps.ById(liststringtableRow ??= new(), static r => r.id, SAME_ID);

    public void SetReference() { }
}
