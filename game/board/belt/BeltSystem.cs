/*
 * Builds one Belt per data string, then passes each run and the final teardown to them in list
 * order.
 */
namespace Pralinovia;

/// <summary>All belts of one level, run once after every played move.</summary>
public class BeltSystem
{
    public List<Belt> _listBelt = new();
    public Board? _board;

    public void SetData(Board? board, string[]? beltdata)
    {
        if (board is null || beltdata is null || beltdata.Length == 0)
        {
            return;
        }
        _board = board;
        foreach (var item in beltdata)
        {
            var belt = new Belt();
            belt.SetData(board, item);
            // Kept even when its data gave no path, since Belt.Run returns at once on zero cells.
            _listBelt.Add(belt);
        }
    }

    public void Run()
    {
        foreach (var belt in _listBelt)
        {
            belt.Run();
        }
    }

    public void Destroy()
    {
        foreach (var belt in _listBelt)
        {
            // Must come before the clear, as only the belt's own list leads to its skins.
            belt.Destroy();
        }
        _listBelt.Clear();
        _board = null;
    }
}
