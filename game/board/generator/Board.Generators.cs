/*
 * Feeds the level's generator data to the board. Presets become queues on single cells, and
 * BoardCell.setNewBlock uses these up before it asks the cell's declared generator; the declared
 * generators are handed to a GeneratorSystem.
 */
namespace Pralinovia;

// Generator presets and declared generators.
public partial class Board
{
    public const char PRESET_ENTRY_SEPARATOR = ',';
    public const char PRESET_COLUMN_SEPARATOR = ':';
    public const char PRESET_TOKEN_SEPARATOR = '-';

    /// <summary>Queues each "{column}:{token}-{token}..." entry on the topmost tile-marked generator of that
    /// column; an entry for a column without one is dropped.</summary>
    public void InitPresetData(string presets)
    {
        if (string.IsNullOrEmpty(presets))
        {
            return;
        }
        foreach (var entry in presets.Split(PRESET_ENTRY_SEPARATOR))
        {
            int cut = entry.IndexOf(PRESET_COLUMN_SEPARATOR);
            // Column digits only: NumberStyles.None refuses signs and spaces, and an entry that
            // fails is skipped while the others still count. "4:x-y" gives column 4 and the tokens
            // x and y.
            if (cut < 0 || !int.TryParse(entry.AsSpan(0, cut), System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out int col))
            {
                continue;
            }
            var tokens = entry[(cut + 1)..].Split(PRESET_TOKEN_SEPARATOR);
            // Rows count upwards, so the scan starts at the top. A second entry for the same
            // column reaches the same cell and replaces its queue.
            for (int row = rowCount - 1; row >= 0; row--)
            {
                var cell = getBoardCellByPos(col, row);
                if (cell is not null && cell.isUsing && cell.isGenerator)
                {
                    cell.InitPresetData(tokens);
                    break;
                }
            }
        }
    }

    public void ConstructGenerator(string[] items)
    {
        _sysGenerator = new GeneratorSystem();
        _sysGenerator.SetData(this, items);
    }
}
