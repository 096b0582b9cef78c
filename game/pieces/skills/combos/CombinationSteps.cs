namespace Pralinovia;

/// <summary>
/// The steps the pairings of two specials on a meeting cell take in the same way, worked on the pairing's own
/// fields: the set-up from the two blocks, the join, hiding the fused pair behind its burst, the timed closing
/// step and the bonus bomb some of them leave.
/// </summary>
internal static class CombinationSteps
{
    /// <summary>The pair, the slave's cell as the meeting cell, and the carpet rule of a combination.</summary>
    public static void SetSkill(BlockBase master, BlockBase slave, out BlockBase? bbMaster, out BlockBase? bbSlave,
        out BoardCell? bcOrigin, out bool isCarpet)
    {
        bbMaster = master;
        bbSlave = slave;
        bcOrigin = slave.boardcell;
        isCarpet = SkillUtil.CombinationCarpet(master, slave);
    }

    /// <summary>Ignites the skill on its first step and slides the master onto the slave; the end reports.</summary>
    public static void StartJoin(GameSkillBase skill, ref int intStep, int firstStep, BlockBase? master,
        BlockBase? slave, Action onJoined, bool hold = true)
    {
        skill.isIgnited = true;
        intStep = firstStep;
        SkillUtil.Join(master!, slave!, skill, onJoined, hold);
    }

    public static void HidePair(BlockBase? master, BlockBase? slave)
    {
        master!.visible = false;
        slave!.visible = false;
    }

    /// <summary>
    /// Hides the fused pair and plays the burst on the meeting cell; the clip's end reports, and without a
    /// meeting cell or a clip <paramref name="effectDone"/> is set at once.
    /// </summary>
    public static void HidePairAndBurst(BlockBase? master, BlockBase? slave, BoardCell? origin,
        ref PoolItemContainer? poolItem, ref GameObject? effect, ref bool effectDone, Action onClipDone)
    {
        effectDone = false;
        if (!HidePairAndBurst(master, slave, origin, ref poolItem, ref effect, onClipDone))
        {
            effectDone = true;
        }
    }

    /// <summary>
    /// Hides the fused pair and plays the burst on the meeting cell; false when there is no such cell or the
    /// burst ended at once.
    /// </summary>
    public static bool HidePairAndBurst(BlockBase? master, BlockBase? slave, BoardCell? origin,
        ref PoolItemContainer? poolItem, ref GameObject? effect, Action onClipDone)
    {
        HidePair(master, slave);
        return origin is not null
            && CombineBurst.Play(origin.displayX, origin.displayY, ref poolItem, ref effect, onClipDone);
    }

    /// <summary>
    /// Counts a timed step down; true in the one update in which it runs out, when the caller does what ends
    /// it. The step's wait is over from then on.
    /// </summary>
    public static bool RunDown(float dt, ref float timer, ref bool stepDone)
    {
        if (stepDone)
        {
            return false;
        }
        timer -= dt;
        if (timer <= 0f)
        {
            stepDone = true;
            return true;
        }
        return false;
    }

    /// <summary>The skill is done once its closing step and the burst are both over, whichever came last.</summary>
    public static void DoneWhenBoth(GameSkillBase skill, bool stepDone, bool effectDone)
    {
        if (stepDone && effectDone)
        {
            skill.isDone = true;
        }
    }

    /// <summary>Removes both blocks, ends the skill and leaves a bonus bomb of the kind on the meeting cell.</summary>
    public static void FinishWithBonusBomb(GameSkillBase skill, BlockBase? master, BlockBase? slave,
        BoardCell? origin, E_Blocktype bomb)
    {
        master!.SetTerminate(true);
        slave!.SetTerminate(true);
        skill.isDone = true;
        if (origin is not null)
        {
            SkillUtil.PlaceBonusBomb(origin, bomb);
        }
    }
}
