namespace Pralinovia.Playtest;

/// <summary>An item of the HUD's bar tapped, then a cell of the board tapped for it.</summary>
public readonly record struct ItemUse(GameItemBase.E_ItemsType Item, int Col, int Row)
{
    public override string ToString() =>
        (Item == GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB ? "cross" : "hammer") + "(" + Col + "," + Row + ")";
}
