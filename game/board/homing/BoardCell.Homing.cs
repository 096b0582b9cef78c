/*
 * Works out one E_HommingPriority for the cell and stores it in hommingPriority, which
 * GetHommingTarget refreshes for a cell before it sorts on the value. Certain block kinds are
 * decided first, then the jam tile, the choco bar, obstacles, tile covers and last the plain
 * piece. The goals are read from GameState, so a stored rank is only as fresh as the last refresh.
 */
namespace Pralinovia;

public partial class BoardCell
{
    /// <summary>Ranks the cell as a homing target by what its pop would do for the goals; first rule wins.</summary>
    public void RefreshHommingPrioirty(bool checkjam)
    {
        hommingPriority = ComputeHommingPriority(checkjam);
    }

    private E_HommingPriority ComputeHommingPriority(bool checkjam)
    {
        var state = GameState.Instance;
        switch (block?.type)
        {
            // Outside a bring-down level a MAKALON leaves the switch and goes through the general
            // rules below.
            case E_Blocktype.MAKALON when state.isBringDownLevel:
                return state.CheckCompleteBlock(block) ? E_HommingPriority.NONE : E_HommingPriority.BRINGDOWNOBJECT;
            case E_Blocktype.DONUTBOX:
                return state.CheckCompleteBlock(block) ? E_HommingPriority.NONE : E_HommingPriority.BIGPLATE;
            case E_Blocktype.TRUCK:
                return state.CheckCompleteBlock(block) ? E_HommingPriority.NONE : E_HommingPriority.JACKINTHEBOX;
            case E_Blocktype.PIE:
                // With its goal complete a PIE or CHOCOFLOOR drops to OBSTACLE and can still be
                // targeted, while the kinds above give NONE and are left out.
                return state.CheckCompleteBlock(block) ? E_HommingPriority.OBSTACLE : E_HommingPriority.BOX;
            case E_Blocktype.CHOCOFLOOR:
                return state.CheckCompleteBlock(block) ? E_HommingPriority.OBSTACLE : E_HommingPriority.BUBBLE;
        }

        bool wildHere = block?.type == E_Blocktype.WILD;
        if (checkjam && tile is not null && tile.layered is null)
        {
            // For a WILD the current PINKFLOOR count must be exactly 1; for other contents an
            // incomplete goal is enough.
            bool open = wildHere
                ? state.GetCurrnetTileLayeredCount((int)E_TileLayeredType.PINKFLOOR, CollectData.ANY_COLOR) == 1
                : !state.CheckCompleteTileLayered((int)E_TileLayeredType.PINKFLOOR, CollectData.ANY_COLOR);
            if (open)
            {
                return E_HommingPriority.JAMTILE;
            }
        }
        if (chocoBar is not null && tile?.layered is not null)
        {
            bool barOpen = !state.CheckCompleteCollectMission((int)E_MissionType.CHOCOBAR, CollectData.ANY_COLOR);
            if (chocoBar.isPartiallyAppered)
            {
                bool open = wildHere
                    ? state.GetCurrnetCollectMissionCount((int)E_MissionType.CHOCOBAR, CollectData.ANY_COLOR) == 1
                    : barOpen;
                if (open)
                {
                    return E_HommingPriority.HIDDENOBJECT;
                }
            }
            else if (barOpen)
            {
                return E_HommingPriority.HIDDENOBJECTSINGLESIZE;
            }
        }
        if (block is not null && block.IsObstacle())
        {
            // Both goals must be complete: a finished block under a cover whose goal is still open
            // ranks OBSTACLEMISSION (8), ahead of OBSTACLE (10).
            bool done = state.CheckCompleteBlock(block)
                && (block.layered is null || state.CheckCompleteBlockLayered(block.layered));
            return done ? E_HommingPriority.OBSTACLE : E_HommingPriority.OBSTACLEMISSION;
        }
        // Comes before the piece rules, so a NORMAL piece on a CARAMEL cover that gets this far
        // ranks OBSTACLE even while its own goal is open.
        if (tile?.layered is { } cover && cover.type != E_TileLayeredType.PINKFLOOR)
        {
            return E_HommingPriority.OBSTACLE;
        }
        if (block is null)
        {
            return E_HommingPriority.NONE;
        }
        if (block.type == E_Blocktype.NORMAL)
        {
            return state.CheckCompleteBlock(block) ? E_HommingPriority.NORMALBLOCK : E_HommingPriority.NORMALBLOCKMISSION;
        }
        return block is SpecialBlockBase ? E_HommingPriority.SPECIALBLOCK : E_HommingPriority.NONE;
    }
}
