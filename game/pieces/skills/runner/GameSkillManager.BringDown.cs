namespace Pralinovia;

// The bring-down macaron's throws: the whole action, and each small macaron it throws.
public sealed partial class GameSkillManager
{
    public void AddBringDownColorBombSkill(Board board, BoardCell origin, MakalonBlock block)
    {
        var skill = new BringDownColorBombSkill(board);
        skill.SetSkill(origin, block);
        Start(skill);
    }

    public ColorBombProjectile AddColorBombProjectileSkill(Board board, float x, float y, BlockBase target,
        E_Blocktype combinedtype, int color)
    {
        var skill = new ColorBombProjectile(board);
        skill.SetSkill(x, y, target, combinedtype, color);
        return Start(skill);
    }
}
