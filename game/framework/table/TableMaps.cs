using System.Globalization;

namespace Quorvint;

/// <summary>The id map every table builds from its rows.</summary>
internal static class TableMaps
{
    /// <summary>Rows by id in list order; a repeated id is logged, then thrown with the same message.</summary>
    public static Dictionary<int, TRow> ById<TRow>(List<TRow> rows, Func<TRow, int> id, string sameIdMessage)
    {
        var map = new Dictionary<int, TRow>(rows.Count);
        foreach (var row in rows)
        {
            if (row is null)
            {
                // A "null" in the row array carries nothing to look up.
                continue;
            }
            var key = id(row);
            if (!map.TryAdd(key, row))
            {
                var message = sameIdMessage + key.ToString(CultureInfo.InvariantCulture);
                Debug.LogError(message);
                throw new TableLoadException(message);
            }
        }
        return map;
    }
}
