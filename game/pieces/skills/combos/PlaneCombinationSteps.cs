namespace Pralinovia;

/// <summary>
/// The run both plane pairings share, worked on the pairing's own fields: the board is frozen from ignition to
/// the end. Steps: 1 join (neither block held), 2 burst (the pair is removed at its start), 3 pops and launch,
/// 4 one second's wait.
/// </summary>
internal static class PlaneCombinationSteps
{
    public const float BURST_SECONDS = 0.4f;
    public const float END_WAIT = 1f;

    public static void Ignite(GameSkillBase skill, ref bool frozeBoard, ref int intStep, BlockBase? master,
        BlockBase? slave, Action onJoined, E_SoundType sound)
    {
        GameState.Instance.IsBoardFreeze = true;
        frozeBoard = true;
        CombinationSteps.StartJoin(skill, ref intStep, 1, master, slave, onJoined, hold: false);
        SkillUtil.PlaySound(sound);
    }

    public static void Update<T>(T skill, float dt, ref int intStep, ref bool stepDone, ref float timer,
        ref bool frozeBoard, BlockBase? master, BlockBase? slave, BoardCell? origin)
        where T : GameSkillBase, IPlaneCombination
    {
        if (!skill.isIgnited || skill.isDone)
        {
            return;
        }
        switch (intStep)
        {
            case 1:
                if (stepDone)
                {
                    stepDone = false;
                    intStep = 2;
                    var (x, y) = skill.BurstPosition();
                    slave!.SetTerminate(true);
                    master!.SetTerminate(true);
                    timer = BURST_SECONDS;
                    skill.PlayBurst(x, y);
                }
                break;
            case 2:
                if (stepDone)
                {
                    stepDone = false;
                    intStep = 3;
                    if (origin is not null)
                    {
                        skill.PlayCombineAction(origin);
                    }
                    stepDone = true;
                    break;
                }
                timer -= dt;
                if (timer <= 0f)
                {
                    stepDone = true;
                }
                break;
            case 3:
                stepDone = false;
                intStep = 4;
                timer = END_WAIT;
                break;
            case 4:
                timer -= dt;
                if (timer <= 0f)
                {
                    Unfreeze(ref frozeBoard);
                    skill.isDone = true;
                }
                break;
        }
    }

    /// <summary>Pops, glows and carpets the cells around the meeting cell.</summary>
    public static void HitNeighbours(List<BoardCell> cells, bool isCarpet)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.IsPoppable())
            {
                cell.block!.SetPopByCombine();
            }
            SkillUtil.Glow(cell);
            if (isCarpet)
            {
                SkillUtil.LayCarpet(cell);
            }
        }
    }

    /// <summary>Lifts the freeze this pairing set, once; one that never froze the board leaves it alone.</summary>
    public static void Unfreeze(ref bool frozeBoard)
    {
        if (frozeBoard)
        {
            frozeBoard = false;
            GameState.Instance.IsBoardFreeze = false;
        }
    }

    /// <summary>Ends the pairing's tweens and burst and lifts its freeze, also when the level goes mid-run.</summary>
    public static void Destroy(GameSkillBase skill, ref PoolItemContainer? poolItem, ref GameObject? effect,
        ref bool frozeBoard)
    {
        Tween.KillAll(skill);
        CombineBurst.Release(ref poolItem, ref effect);
        Unfreeze(ref frozeBoard);
    }
}
