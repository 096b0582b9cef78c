namespace Pralinovia;

/// <summary>The level's hidden chocolate bars, in groups: one group per group string of the mission data.</summary>
public sealed class ChocoBarMission
{
    private readonly List<ChocoBars> _listChocoBars = new();
    private Board? _board;

    public IReadOnlyList<ChocoBars> GetChocoBars() => _listChocoBars;

    public void SetData(Board? board, List<string>? items)
    {
        if (board is null || items is null || items.Count == 0)
        {
            return;
        }
        _board = board;
        foreach (var item in items)
        {
            var group = new ChocoBars();
            group.SetData(board, item);
            _listChocoBars.Add(group);
        }
    }

    /// <summary>Reads the same grammar without a board, keeping only each bar's size and position.</summary>
    public void SetData_Editor(List<string>? items)
    {
        if (items is null)
        {
            return;
        }
        foreach (var item in items)
        {
            var group = new ChocoBars();
            group.SetData_Editor(item);
            _listChocoBars.Add(group);
        }
    }

    /// <summary>The groups written back: positions "c.r" joined by ",", then ":W:H"; groups joined by "-".</summary>
    public string ExportData()
    {
        var parts = new List<string>();
        foreach (var g in _listChocoBars)
        {
            var s = g.ExportData();
            if (s.Length > 0)
            {
                parts.Add(s);
            }
        }
        return string.Join("-", parts);
    }

    public void AddChocoBars(int first, int second, int w, int h)
    {
        var group = new ChocoBars();
        group.AddChocoBar(first, second, w, h);
        _listChocoBars.Add(group);
    }

    public void RemoveChocoBars(int first, int second)
    {
        foreach (var g in _listChocoBars)
        {
            g.RemoveChocoBar(first, second);
        }
    }

    public void Destroy()
    {
        foreach (var g in _listChocoBars)
        {
            g.Destroy();
        }
        _listChocoBars.Clear();
        _board = null;
    }
}
