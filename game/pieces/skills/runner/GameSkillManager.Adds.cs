/*
 * Turns blasts, throws and pairings of specials into live skills on the list that the manager's
 * UpdateMe walks. Control runs from the skill's constructor through SetSkill, where it has one, to
 * Start, which lists the skill before igniting it, so a skill added by that ignition lands behind
 * it. Configuration has to come before Start, because Ignite runs within that call. Afterwards the
 * caller keeps no handle: the tick loop drops and destroys the skill once it sets isDone. Line and
 * bomb blasts also get their look from here.
 */
namespace Pralinovia;

// The factory operations: each makes one skill, configures it, lists it and ignites it inside the caller's call.
public sealed partial class GameSkillManager
{
    /// <summary>Two half-lines, north first, then the vertical line look and a small shake.</summary>
    public void AddVerticalRemoveSkill(Board board, BoardCell origin, bool noeffect, bool iscarpet, float speed,
        float delay, bool ignoreorigin, bool ignoreshield, bool isscissor)
    {
        // Each half is a skill of its own. Called during a tick that began with 3 live skills, the
        // halves take indexes 3 and 4, are ignited now and first ticked in the next pass.
        AddLineRemoveSkill(board, origin, E_SkillLDirection.NORTH, iscarpet, speed, delay, ignoreorigin, ignoreshield, isscissor);
        AddLineRemoveSkill(board, origin, E_SkillLDirection.SOUTH, iscarpet, speed, delay, ignoreorigin, ignoreshield, isscissor);
        if (!noeffect)
        {
            Effects.AddVerticalEffect(origin.displayX, origin.displayY);
        }
        // Outside the noeffect test, so a blast without its look still shakes the board.
        Effects.ShakeBoard(false, BLAST_SHAKE);
    }

    /// <summary>Two half-lines, west first, then the horizontal line look and a small shake.</summary>
    public void AddHorizontalRemoveSkill(Board board, BoardCell origin, bool noeffect, bool iscarpet, float speed,
        float delay, bool ignoreorigin, bool ignoreshield, bool isscissor)
    {
        AddLineRemoveSkill(board, origin, E_SkillLDirection.WEST, iscarpet, speed, delay, ignoreorigin, ignoreshield, isscissor);
        AddLineRemoveSkill(board, origin, E_SkillLDirection.EAST, iscarpet, speed, delay, ignoreorigin, ignoreshield, isscissor);
        if (!noeffect)
        {
            // The point is read from the cell, not from its block, which ignition may already have
            // popped.
            Effects.AddHorizontalEffect(origin.displayX, origin.displayY);
        }
        Effects.ShakeBoard(false, BLAST_SHAKE);
    }

    /// <summary>
    /// One half-line alone, with neither look nor shake; the two callers above add those once per
    /// pair.
    /// </summary>
    public void AddLineRemoveSkill(Board board, BoardCell origin, E_SkillLDirection dir, bool iscarpet, float speed,
        float delay, bool ignoreorigin, bool ignoreshield, bool isscissor)
    {
        var skill = new SkillLineRemove(board);
        // SetSkill takes delay before ignoreorigin and speed after ignoreshield, unlike this
        // method's own order. Both are floats, so a swap would still compile. A speed of 0 selects
        // SKILL_LINE_REMOVE_SPEED.
        skill.SetSkill(origin, dir, iscarpet, delay, ignoreorigin, ignoreshield, speed, isscissor);
        Start(skill);
    }

    /// <summary>
    /// Has no noeffect switch, so the bomb look is drawn on each call.
    /// </summary>
    public void AddBombSkill2(Board board, BoardCell origin, bool iscarpet)
    {
        var skill = new SkillBomb2(board);
        skill.SetSkill(origin, iscarpet);
        Start(skill);
        Effects.AddBombEffect(origin.displayX, origin.displayY, BOMB_EFFECT_SCALE);
        Effects.ShakeBoard(false, BLAST_SHAKE);
    }

    public void AddBombSkill(Board board, BoardCell origin, bool noeffect, bool iscarpet)
    {
        var skill = new SkillBomb(board);
        skill.SetSkill(origin, iscarpet);
        Start(skill);
        if (!noeffect)
        {
            Effects.AddBombEffect(origin.displayX, origin.displayY, BOMB_EFFECT_SCALE);
        }
        Effects.ShakeBoard(false, BLAST_SHAKE);
    }

    /// <summary>The bonus bomb's look starts before its blast, and it does not shake the board.</summary>
    public void AddBonusBombSkill(Board board, BoardCell origin)
    {
        var skill = new SkillBonusBomb(board);
        skill.SetSkill(origin);
        // Start is not used because it would ignite at once; listing and igniting are split to let
        // the look in between.
        _listSkills.Add(skill);
        Effects.AddBonusBombEffect(origin.displayX, origin.displayY);
        skill.Ignite();
    }

    /// <summary>
    /// Here iscarpet comes before noeffect, the reverse of AddBombSkill, and the compiler cannot
    /// catch two swapped bools. The flag is handed to the skill instead of being tested here.
    /// </summary>
    public void AddNormalPlaneSkill(Board board, BoardCell origin, bool iscarpet, bool noeffect)
    {
        var skill = new SkillNormalPlane(board);
        skill.SetSkill(origin, iscarpet, noeffect);
        Start(skill);
    }

    public void AddTwoByTwoProjectileSkill(Board board, BoardCell origin, bool afterblow, bool iscarpet)
    {
        var skill = new SkillTwoByTwoProjectile(board);
        skill.SetSkill(origin, afterblow, iscarpet);
        Start(skill);
    }

    public void AddRainbowSkill(Board board, BoardCell origin, WildBlock block, bool iscarpet)
    {
        var skill = new SkillRainbow3(board);
        skill.SetSkill(origin, block, iscarpet);
        Start(skill);
    }

    /// <summary>
    /// Nothing to configure beyond the board, so it goes straight to Start, whose returned skill is
    /// discarded.
    /// </summary>
    public void AddShowingGravitySkill(Board board) => Start(new SkillShowGravity(board));

    public void AddApplyBoosterSkill(Board board) => Start(new SkillApplyBooster(board));

    /// <summary>
    /// The finale counts itself in the live list: with one blast still running the count is 2 and
    /// IsLastSkill is false, and it turns true once that blast is removed.
    /// </summary>
    public void AddFinaleSkill(Board board) => Start(new SkillFinale(board));

    public void AddWildCombinationSkill(Board board, BlockBase master, BlockBase slave)
    {
        var skill = new SkillWildCombination(board);
        skill.SetSkill(master, slave);
        Start(skill);
    }

    public void AddDoubleWildCombinationSkill(Board board, BlockBase master, BlockBase slave)
    {
        var skill = new SkillDoubleWildCombination(board);
        skill.SetSkill(master, slave);
        Start(skill);
    }

    /// <summary>
    /// Starts from a bare point instead of an origin cell, so the caller supplies the coordinates.
    /// </summary>
    public void AddWildCombinationProjectileSkill(Board board, float x, float y, BlockBase target,
        E_Blocktype specialtype, bool iscarpet)
    {
        var skill = new SkillWildCombinationProjectile(board);
        skill.SetSkill(x, y, target, specialtype, iscarpet);
        Start(skill);
    }

    public void AddThreeByThreePlusFourByOneCombinationSkill(Board board, BlockBase master, BlockBase slave) =>
        StartCombination(new SkillThreeByThreePlusFourByOne(board), master, slave);

    public void AddDoubleThreeByThreeCombinationSkill(Board board, BlockBase master, BlockBase slave) =>
        StartCombination(new SkillDoubleThreeByThreeCombination(board), master, slave);

    /// <summary>The other two-bomb blast that leaves a big bonus bomb; the combine check does not use it.</summary>
    public void AddDoubleThreeByThreeCombination2Skill(Board board, BlockBase master, BlockBase slave) =>
        StartCombination(new SkillDoubleThreeByThreeCombination2(board), master, slave);

    public void AddDoubleFourByOneCOmbinationSkill(Board board, BlockBase master, BlockBase slave) =>
        StartCombination(new SkillDoubleFourByOne(board), master, slave);

    /// <summary>
    /// Mind the names: this pairing makes SkillTwoByTwoCombination, while
    /// AddTwoByTwoCombinationSkill makes SkillTwoByTwoOtherCombination.
    /// </summary>
    public void AddDoubleTwoByTwoCombinationSkill(Board board, BlockBase master, BlockBase slave) =>
        StartCombination(new SkillTwoByTwoCombination(board), master, slave);

    public void AddTwoByTwoCombinationSkill(Board board, BlockBase master, BlockBase slave) =>
        StartCombination(new SkillTwoByTwoOtherCombination(board), master, slave);

    /// <summary>A pairing of two specials on the slave's cell, set up on the pair and started.</summary>
    private void StartCombination<T>(T skill, BlockBase master, BlockBase slave) where T : GameSkillBase, ICombinationSkill
    {
        // ICombinationSkill supplies this call and GameSkillBase is what Start needs, hence both
        // constraints on T. Master and slave share a type, so only argument order tells them
        // apart.
        skill.SetSkill(master, slave);
        Start(skill);
    }

    public void AddTwoByTwoCombinationProjectileSkill(Board board, BoardCell origin, E_Blocktype combinedtype, bool iscarpet)
    {
        var skill = new SkillTwoByTwoCombinationProjectile2(board);
        skill.SetSkill(origin, combinedtype, iscarpet);
        Start(skill);
    }
}
