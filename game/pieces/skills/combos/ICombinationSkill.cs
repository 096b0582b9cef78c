namespace Pralinovia;

/// <summary>A pairing of two swapped specials, set up on the pair before the runner ignites it.</summary>
public interface ICombinationSkill
{
    void SetSkill(BlockBase master, BlockBase slave);
}
