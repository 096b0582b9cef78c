namespace Pralinovia;

public partial class BoardCell
{
    /// <summary>Straight neighbours go for the top vertex, diagonal ones are secondary.</summary>
    public void AppendDropToRoute(BoardCell target) =>
        dropToRouteVertices.addVertex(target, target.Row != Row && target.Col != Col);

    public void AppendDropFromRoute(BoardCell source) =>
        dropFromRouteVertices.addVertex(source, source.Row != Row && source.Col != Col);

    public void ClearDroppingGrid()
    {
        dropgridflag = false;
        dropToRouteVertices.clear();
        dropFromRouteVertices.clear();
    }
}
