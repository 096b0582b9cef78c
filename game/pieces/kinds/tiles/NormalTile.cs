namespace Pralinovia;

/// <summary>The plain floor tile; the floor is a checkerboard of two shades by column and row.</summary>
public class NormalTile : TileBase
{
    public const string CLIP_EVEN = "BGTILE1";
    public const string CLIP_ODD = "BGTILE2";

    public NormalTile() : base(E_Tiletype.NORMAL, Properties.NORMAL_TILE) { }

    public override void AssignBoardCell(BoardCell cell)
    {
        base.AssignBoardCell(cell);
        if (boardcell != cell || _skeletonSkin is null)
        {
            return;
        }
        _skeletonSkin.enabled = true;
        PlaySkeletonClip(CheckerClip(cell.Col, cell.Row), false);
        PoseSkeletonAtOnce();
    }

    public static string CheckerClip(int col, int row) => (col + row) % 2 == 0 ? CLIP_EVEN : CLIP_ODD;
}
