namespace Pralinovia;

public sealed partial class GameSkillManager
{
    // pending: the smallest stand-in until the bring-down skill (the macaron flights that recolour candies) lands;
    // its owner replaces this file. Until then a macaron at its destination is collected at once.
    public void AddBringDownColorBombSkill(Board board, BoardCell origin, MakalonBlock block) => block.SetDone();
}
