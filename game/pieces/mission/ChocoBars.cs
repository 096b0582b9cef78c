/*
 * Turns a group string into bars and back again. Play goes through SetData, which lets each bar
 * set itself up on the board, while the editor path builds bars from size and position alone. Both
 * share TryParse and append to the same list, which ExportData later writes out with the group's
 * single size.
 */
namespace Pralinovia;

/// <summary>One group of chocolate bars of one size, from one group string "c.r,c.r:W:H".</summary>
public sealed class ChocoBars
{
    private readonly List<ChocoBar> _listChocoBars = new();
    private Board? _board;
    private int _intSizeX;
    private int _intSizeY;

    public int SizeX => _intSizeX;

    public int SizeY => _intSizeY;

    public IReadOnlyList<ChocoBar> GetChocoBar() => _listChocoBars;

    /// <summary>
    /// Compares only the position a bar reports, so asking for another cell the bar covers gives
    /// null.
    /// </summary>
    public ChocoBar? GetChocoBar(int first, int second)
    {
        foreach (var bar in _listChocoBars)
        {
            if (bar.GetPos() == (first, second))
            {
                return bar;
            }
        }
        return null;
    }

    public void SetData(Board board, string data)
    {
        // The sizes land directly in the fields, so a string that fails to parse still overwrites
        // them: "2.3" leaves 0 and 0.
        if (!TryParse(data, out var positions, out _intSizeX, out _intSizeY))
        {
            return;
        }
        _board = board;
        foreach (var pos in positions)
        {
            var bar = new ChocoBar();
            // A bar that reports failure here is left out of the group, and so out of the export.
            if (bar.SetData(board, pos, _intSizeX, _intSizeY))
            {
                _listChocoBars.Add(bar);
            }
        }
    }

    public void SetData_Editor(string data)
    {
        if (!TryParse(data, out var positions, out _intSizeX, out _intSizeY))
        {
            return;
        }
        foreach (var pos in positions)
        {
            var parts = pos.Split('.');
            // Skips an unreadable position but keeps the rest: "2.3,x,4.5:1:2" gives bars at 2.3
            // and 4.5.
            if (parts.Length >= 2 && int.TryParse(parts[0], out var c) && int.TryParse(parts[1], out var r))
            {
                AddChocoBar(c, r, _intSizeX, _intSizeY);
            }
        }
    }

    // Three ":" fields: the positions, W and H; anything else is ignored. Sizes that are no number are ignored too.
    private static bool TryParse(string data, out string[] positions, out int w, out int h)
    {
        positions = Array.Empty<string>();
        w = h = 0;
        var fields = data.Split(':');
        if (fields.Length < 3 || !int.TryParse(fields[1], out w) || !int.TryParse(fields[2], out h))
        {
            return false;
        }
        positions = fields[0].Split(',');
        return true;
    }

    public void AddChocoBar(int first, int second, int w, int h)
    {
        // The latest size becomes the whole group's, since ExportData writes one size for all
        // bars.
        _intSizeX = w;
        _intSizeY = h;
        var bar = new ChocoBar();
        bar.SetSize(w, h);
        bar.SetPos(first, second);
        _listChocoBars.Add(bar);
    }

    public void RemoveChocoBar(int first, int second) => _listChocoBars.RemoveAll(b => b.GetPos() == (first, second));

    public string ExportData()
    {
        // The empty result lets ChocoBarMission drop the group instead of joining a blank between
        // dashes.
        if (_listChocoBars.Count == 0)
        {
            return string.Empty;
        }
        var pos = new List<string>(_listChocoBars.Count);
        foreach (var b in _listChocoBars)
        {
            var (c, r) = b.GetPos();
            pos.Add($"{c}.{r}");
        }
        return $"{string.Join(",", pos)}:{_intSizeX}:{_intSizeY}";
    }

    public void Destroy()
    {
        foreach (var bar in _listChocoBars)
        {
            bar.Destroy();
        }
        _listChocoBars.Clear();
        _board = null;
    }
}
