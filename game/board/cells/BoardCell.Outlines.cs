/*
 * Places pooled outline pieces along the border between cells in play and whatever counts as open.
 * DrawOutlines probes the neighbours through IsOpen and calls AddOutline for the sides and corners
 * that need a piece. The pieces collect in _outlines, from which the cell's Destroy releases them.
 */
namespace Pralinovia;

// The board-edge outline drawn around the used area.
public partial class BoardCell
{
    public const string POOL_OUTLINE = "OUTLINE";
    public const string OUTLINE_SIDE = "SIDE";
    public const string OUTLINE_OUTCORNER = "OUTCORNER";
    /// <summary>
    /// Half of OUTLINE_SIDE_LENGTH, measured from the cell's centre.
    /// </summary>
    private const float OUTLINE_OFFSET = 52.5f;

    public void DrawOutlines()
    {
        // Such cells count as open to their neighbours, which draw the shared edge from their
        // side; drawing here too would double it.
        if (!isUsing || tile?.type == E_Tiletype.PIPE)
        {
            return;
        }
        int c = Col, r = Row;
        float x = displayX, y = displayY;
        bool left = IsOpen(c - 1, r), right = IsOpen(c + 1, r), up = IsOpen(c, r + 1), down = IsOpen(c, r - 1);
        if (left)
        {
            AddOutline(OUTLINE_SIDE, x - OUTLINE_OFFSET, y, 90f);
        }
        if (right)
        {
            AddOutline(OUTLINE_SIDE, x + OUTLINE_OFFSET, y, 90f);
        }
        if (up)
        {
            AddOutline(OUTLINE_SIDE, x, y + OUTLINE_OFFSET, null);
        }
        if (down)
        {
            AddOutline(OUTLINE_SIDE, x, y - OUTLINE_OFFSET, null);
        }
        // An outer corner needs both sides and the diagonal open. A lone cell gets 4 sides and 4
        // corners. The unrotated corner art fits the top left, so the other three corners pass an
        // angle.
        if (up && left && IsOpen(c - 1, r + 1))
        {
            AddOutline(OUTLINE_OUTCORNER, x - OUTLINE_OFFSET, y + OUTLINE_OFFSET, null);
        }
        if (up && right && IsOpen(c + 1, r + 1))
        {
            AddOutline(OUTLINE_OUTCORNER, x + OUTLINE_OFFSET, y + OUTLINE_OFFSET, -90f);
        }
        if (down && left && IsOpen(c - 1, r - 1))
        {
            AddOutline(OUTLINE_OUTCORNER, x - OUTLINE_OFFSET, y - OUTLINE_OFFSET, 90f);
        }
        if (down && right && IsOpen(c + 1, r - 1))
        {
            AddOutline(OUTLINE_OUTCORNER, x + OUTLINE_OFFSET, y - OUTLINE_OFFSET, 180f);
        }
    }

    /// <summary>Off the grid, not in play, or a pipe: the outline runs along that side.</summary>
    private bool IsOpen(int col, int row)
    {
        var cell = _board.getBoardCellByPos(col, row);
        return cell is null || !cell.isUsing || cell.tile?.type == E_Tiletype.PIPE;
    }

    /// <summary>
    /// A null angle leaves the rotation untouched. The list is created on demand because Destroy
    /// sets it to null.
    /// </summary>
    private void AddOutline(string state, float x, float y, float? angle)
    {
        var piece = IngameObjectPoolManager.Instance.GetItem(POOL_OUTLINE);
        var go = piece.GetItem();
        GameBoardDisplayManager.Instance.AddOuterEffect(go);
        if (go.GetComponentInChildren<Animator>() is { } animator)
        {
            QuorvintAnimationManager.PlayAnimator(animator, state, null);
        }
        go.transform.localPosition = new Vector3(x, y, 0f);
        if (angle is float a)
        {
            go.transform.localAngle = a;
        }
        (_outlines ??= new List<PoolItemContainer>()).Add(piece);
    }
}
