namespace Pralinovia;

// Pop hooks called by the pieces, and turn hooks called by the turn engine at fixed points of a turn.
public partial class Board
{
    /// <summary>A block really leaves the board: goals, the floor cover under it, chocolate and trucks.</summary>
    public void OnPop(BoardCell? cell, BlockBase block)
    {
        var state = GameState.Instance;
        state.CollectBlock(block);
        if (cell is not null && block.property.isPopAffectNear && cell.tile is not null)
        {
            cell.tile.SetPop();
        }
        if (block.type == E_Blocktype.CHOCOFLOOR)
        {
            isBubblePopped = true;
        }
        if (block.type == E_Blocktype.TRUCK)
        {
            state.jackintheboxRemain--;
            if (!_listPoppedJIB.Contains(block))
            {
                _listPoppedJIB.Add(block);
            }
        }
    }

    /// <summary>A special piece went off: its skill starts; one on a carpeted cell spreads carpet.</summary>
    public void OnSpecialPop(BoardCell cell, SpecialBlockBase block)
    {
        var skills = GameSkillManager.Instance;
        bool carpet = cell.IsCarpetSourceable();
        switch (block.type)
        {
            case E_Blocktype.VERTICAL:
                skills.AddVerticalRemoveSkill(this, cell, false, carpet, 0f, 0f, false, false, false);
                break;
            case E_Blocktype.HORIZONTAL:
                skills.AddHorizontalRemoveSkill(this, cell, false, carpet, 0f, 0f, false, false, false);
                break;
            case E_Blocktype.BOMB:
            case E_Blocktype.BIGBONUSBOMB:
                skills.AddBombSkill2(this, cell, carpet);
                break;
            case E_Blocktype.BONUSBOMB:
                skills.AddBonusBombSkill(this, cell);
                break;
            case E_Blocktype.WILD:
                if (block is WildBlock wild)
                {
                    skills.AddRainbowSkill(this, cell, wild, carpet);
                }
                break;
            case E_Blocktype.BOOMERANG:
                skills.AddNormalPlaneSkill(this, cell, carpet, false);
                break;
        }
    }

    public void OnAffectNear(BoardCell cell)
    {
        var near = cell.listNearBoardCell;
        for (int i = 0; i < near.Count; i++)
        {
            near[i].block?.SetAffectedByNear();
        }
    }

    public void OnPoppedBySkill(BoardCell cell)
    {
        var near = cell.listNearBoardCell;
        for (int i = 0; i < near.Count; i++)
        {
            near[i].block?.SetAffectedByPoppedBySkill();
        }
    }

    public void OnBlockLayeredRemoved(BoardCell? cell, BlockLayeredBase cover) =>
        GameState.Instance.CollectBlockLayered(cover);

    /// <summary>Nothing to do here; the tile dispatches TILELAYERED_REMOVED on its cell for whoever listens.</summary>
    public void OnTileLayeredRemoved(BoardCell? cell, TileLayeredBase cover) { }

    public void OnMissionCollected(BoardCell cell, object? payload) =>
        GameState.Instance.CollectMission(payload as ChocoBar);

    public void RunSystem() => _sysBelt?.Run();

    public bool RunObstacle() => RunTruckBlock();

    /// <summary>Every truck runs, even after one has acted.</summary>
    public bool RunTruckBlock()
    {
        bool acted = false;
        foreach (var block in GetBlocksByType(E_Blocktype.TRUCK))
        {
            if (block is TruckBlock truck && truck.Run())
            {
                acted = true;
            }
        }
        return acted;
    }

    public void ResetObstacles() => isBubblePopped = false;

    /// <summary>The chocolate floor spreads only in a turn in which none of it popped.</summary>
    public bool RunPreUserTurnObstacles() => !isBubblePopped && RunBubble();

    /// <summary>Spreads the chocolate floor by at most one cell: into an empty cell first, then over a plain
    /// piece, then over a special.</summary>
    public bool RunBubble()
    {
        var list = GetBlocksByType(E_Blocktype.CHOCOFLOOR);
        if (list.Count == 0)
        {
            return false;
        }
        Utility.ShuffleList(list);
        for (int priority = 0; priority <= 2; priority++)
        {
            foreach (var block in list)
            {
                if (block is ChocoFloorBlock choco && choco.RunExpend(priority))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Lets the starting pieces fall into place, from the top row down.</summary>
    public void CheckPreDrop()
    {
        for (int row = rowCount - 1; row >= 0; row--)
        {
            for (int col = 0; col < colCount; col++)
            {
                var block = _listBoardCells[col + row * colCount].block;
                if (block is not null && block.IsDroppableState())
                {
                    block.CheckDrop();
                }
            }
        }
    }

    /// <summary>Sets off every bonus bomb on the board; true when there was one.</summary>
    public bool CheckAndPopBonusBomb()
    {
        bool found = false;
        foreach (var cell in _listBoardCells)
        {
            if (cell.block is { type: E_Blocktype.BONUSBOMB or E_Blocktype.BIGBONUSBOMB } bomb)
            {
                bomb.SetPopByEngine();
                found = true;
            }
        }
        return found;
    }

    public void InitOutLines()
    {
        foreach (var cell in _listBoardCells)
        {
            cell.DrawOutlines();
        }
    }
}
