namespace Pralinovia;

// Refill of an emptied generator cell.
public partial class BoardCell
{
    public void InitPresetData(string[] tokens)
    {
        _presetData = new List<BoardCellData>(tokens.Length);
        foreach (var token in tokens)
        {
            if (token == BoardCellData.NOT_USING_TOKEN)
            {
                continue;
            }
            var data = new BoardCellData();
            data.ParseData(token);
            _presetData.Add(data);
        }
    }

    /// <summary>Refills the empty generator cell: the next preset, else the generator's delivery, else a plain
    /// piece of a drop-table colour. The piece starts one cell upstream and falls in, fading and growing.</summary>
    public void setNewBlock()
    {
        var factory = GameBoardManager.Instance;
        BlockBase? newBlock = null;
        if (_presetData is { Count: > 0 })
        {
            var first = _presetData[0];
            _presetData.RemoveAt(0);
            newBlock = factory.AllocBlock(first.blocktype, first.blockparam);
        }
        else if (generator is not null)
        {
            newBlock = generator.GenerateBlock();
        }
        if (newBlock is null)
        {
            var param = new GameBoardObjectParameter { C = GameState.Instance.PickColorFromDropTable() };
            newBlock = factory.AllocBlock(E_Blocktype.NORMAL, param);
            if (newBlock is null)
            {
                return;
            }
        }
        block = newBlock;
        var (dx, dy) = v2DropDirectionVector;
        newBlock.x = displayX - GameEngineConfig.BOARDCELL_WIDTH * dx;
        newBlock.y = displayY - GameEngineConfig.BOARDCELL_HEIGHT * dy;
        newBlock.z = blockZ;
        newBlock.AssignBoardCell(this);
        newBlock.SetNewBlock(_fPreviousBlockSpeed);
    }
}
