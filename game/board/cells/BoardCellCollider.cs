/*
 * Gives a board cell an invisible touch area: the constructor builds an object carrying a
 * cell-sized box, and SetBoardCell must then name and place it before a touch can be traced to a
 * column and row.
 */
namespace Pralinovia;

/// <summary>The touch collider of a used cell, named "{col}x{row}" so the input code can find the cell again.</summary>
public class BoardCellCollider
{
    public const char NAME_SEPARATOR = 'x';

    public GameObject _container;
    public BoxCollider2D _bc2Collider;

    public BoardCellCollider()
    {
        _container = new GameObject();
        _bc2Collider = _container.AddComponent<BoxCollider2D>();
        _bc2Collider.size = new Vector2(GameEngineConfig.BOARDCELL_WIDTH, GameEngineConfig.BOARDCELL_HEIGHT);
    }

    public void SetBoardCell(BoardCell cell)
    {
        _container.name = CellName(cell.Col, cell.Row);
        var layer = GameEngine.TOUCH_LAYER;
        // Without a touch layer the object keeps its current parent, yet is still named and
        // positioned.
        if (layer is not null)
        {
            _container.transform.SetParent(layer.transform, false);
        }
        _container.transform.localPosition = new Vector3(cell.displayX, cell.displayY, 0f);
    }

    /// <summary>
    /// Column 3, row 7 gives "3x7"; the invariant culture keeps the digits parseable under every
    /// locale.
    /// </summary>
    public static string CellName(int col, int row) =>
        col.ToString(System.Globalization.CultureInfo.InvariantCulture) + NAME_SEPARATOR
        + row.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Vector3 GetWorldPosition() => _container.transform.position;

    public void Destroy()
    {
        _container.transform.SetParent(null, false);
        EngineObject.Destroy(_bc2Collider);
        EngineObject.Destroy(_container);
    }
}
