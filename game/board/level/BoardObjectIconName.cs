/*
 * Picks the static Properties record that belongs to a category letter and type number and returns
 * its icon name base. The category decides which enum the number is cast to, so the same number
 * means different objects under different letters. Unknown categories and types are not errors:
 * they end as an empty string, which callers have to expect.
 */
namespace Pralinovia;

/// <summary>The icon name base of a board object kind, by category letter and type number, from its kind's record.</summary>
public static class BoardObjectIconName
{
    public static string BaseOf(char category, int type)
    {
        // Casting an int to an enum does not check that the value is defined, so a stray number
        // simply reaches the inner default and gives null. A new kind needs an arm here, or its
        // icon name comes back empty.
        BoardObjectPropertyBase? record = category switch
        {
            BoardCellData.CATEGORY_BLOCK => (E_Blocktype)type switch
            {
                E_Blocktype.NORMAL => Properties.NORMAL_BLOCK,
                E_Blocktype.VERTICAL => Properties.VERTICAL_BLOCK,
                E_Blocktype.HORIZONTAL => Properties.HORIZONTAL_BLOCK,
                E_Blocktype.BOMB => Properties.BOMB_BLOCK,
                E_Blocktype.WILD => Properties.COLORBOMB_BLOCK,
                E_Blocktype.BOOMERANG => Properties.BOOMERANG_BLOCK,
                E_Blocktype.MAKALON => Properties.MAKALON_BLOCK,
                E_Blocktype.PIE => Properties.PIE_BLOCK,
                E_Blocktype.WOODBOX => Properties.WOODBOX_BLOCK,
                E_Blocktype.CANDY => Properties.CANDY_BLOCK,
                E_Blocktype.CHOCOFLOOR => Properties.CHOCOFLOOR_BLOCK,
                E_Blocktype.TRUCK => Properties.TRUCK_BLOCK,
                E_Blocktype.DONUTBOX => Properties.DONUTBOX_BLOCK,
                E_Blocktype.GAMCHO => Properties.GAMCHO_BLOCK,
                _ => null,
            },
            BoardCellData.CATEGORY_BLOCKLAYERED => (E_BlockLayeredType)type switch
            {
                E_BlockLayeredType.PRETZEL => Properties.PRETZEL_BLOCKLAYERED,
                E_BlockLayeredType.BISCIUT => Properties.BISCIUT_BLOCKLAYERED,
                E_BlockLayeredType.ICE => Properties.ICE_BLOCKLAYERED,
                _ => null,
            },
            BoardCellData.CATEGORY_TILE => (E_Tiletype)type switch
            {
                E_Tiletype.NORMAL => Properties.NORMAL_TILE,
                E_Tiletype.PIPE => Properties.PIPE_TILE,
                _ => null,
            },
            BoardCellData.CATEGORY_TILELAYERED => (E_TileLayeredType)type switch
            {
                E_TileLayeredType.CARAMEL => Properties.CARAMEL_TILELAYERED,
                E_TileLayeredType.PINKFLOOR => Properties.PINKFLOOR_TILELAYERED,
                _ => null,
            },
            BoardCellData.CATEGORY_ETC => type == (int)E_MissionType.CHOCOBAR ? Properties.CHOCOBAR_OBJECT : null,
            _ => null,
        };
        // Turns both a missing record and a record whose name is null into an empty string, so the
        // caller does not receive null.
        return record?.iconnamebase ?? string.Empty;
    }
}
