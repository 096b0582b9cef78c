/*
 * Builds one Generator per item string, in order, and owns them until Destroy tears them down and
 * empties the list; SetData appends, so call Destroy before loading again.
 */
namespace Pralinovia;

/// <summary>The generators the level's system string declares, in its order.</summary>
public class GeneratorSystem
{
    public List<Generator> _listGenerator = new();

    public void SetData(Board board, string[] items)
    {
        foreach (var item in items)
        {
            var generator = new Generator();
            generator.SetData(board, item);
            _listGenerator.Add(generator);
        }
    }

    public void Destroy()
    {
        foreach (var generator in _listGenerator)
        {
            generator.Destroy();
        }
        _listGenerator.Clear();
    }
}
