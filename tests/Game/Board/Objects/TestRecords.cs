namespace Pralinovia.Tests.Game.Board.Objects;

/// <summary>Records of made-up kinds, for behaviour that no kind of this build has on its own.</summary>
public static class TestRecords
{
    /// <summary>A piece that its neighbours' matches hit, but not a neighbour popped by a skill.</summary>
    public sealed class HitByNeighbours : BlockPropertyBase
    {
        public HitByNeighbours()
        {
            skinnamebase = CandySkin.TEMPLATE;
            isSkeletal = true;
            isAffectableByNear = true;
            baseScore = 100;
        }
    }

    /// <summary>A skeletal piece whose skeleton has none of its clips.</summary>
    public sealed class WithoutClips : BlockPropertyBase
    {
        public WithoutClips()
        {
            skinnamebase = CandySkin.TEMPLATE;
            animation_prefix = "UNDRAWN";
            isSkeletal = true;
        }
    }

    /// <summary>Puts a block of a made-up kind on a cell in place of the block there.</summary>
    public static BlockBase Place(BoardCell cell, BlockPropertyBase record, E_Blocktype type = E_Blocktype.CANDY)
    {
        cell.block?.SetTerminate(false);
        var block = new BlockBase(type, record);
        block.SetSkin();
        cell.AttachBlock(block);
        block.AssignBoardCell(cell);
        block.x = cell.displayX;
        block.y = cell.displayY;
        block.z = cell.Row * GameEngineConfig.OFFSET_ROW_Z;
        return block;
    }

    /// <summary>A cover of a kind the factory does not make yet, laid on a block without a skin.</summary>
    public static BlockLayeredBase Cover(BlockBase block, E_BlockLayeredType type, int health = 1)
    {
        var record = type switch
        {
            E_BlockLayeredType.PRETZEL => Properties.PRETZEL_BLOCKLAYERED,
            E_BlockLayeredType.BISCIUT => Properties.BISCIUT_BLOCKLAYERED,
            _ => Properties.ICE_BLOCKLAYERED,
        };
        var cover = new BlockLayeredBase(type, record) { health = health };
        block.AttachBlockLayered(cover);
        return cover;
    }
}
