/*
 * Matches pieces that leave the board against the goals in collectTargets and keeps two counts per
 * goal: currentRealCount, which decides whether the level is cleared, and currentcount, which the
 * per-goal completion checks and count getters read. The Collect methods either lower both counts
 * at once or hand the goal and the piece's world position to the effect manager, leaving both
 * counts untouched here. The Increase, Decrease and Refresh methods skip effects and write both
 * counts directly through AddToBoth or SetBoth. CheckTarget does the matching throughout, on a
 * category, a type cast to int and a colour.
 */
namespace Pralinovia;

// Goal bookkeeping: runs whenever a piece really leaves the board, whatever popped it.
public partial class GameState
{
    /// <summary>
    /// Shared by the default throws for blocks, block covers and tile covers, so a change here
    /// alters all three.
    /// </summary>
    private const float FLIGHT_ROTATION = 0f;
    private const float FLIGHT_START_SCALE = 1f;
    private const float FLIGHT_FINISH_SCALE = 1f;

    /// <summary>Counts a popped block for every matching block goal (all of them, not only the first).</summary>
    public void CollectBlock(BlockBase block)
    {
        // Runs before the goal loop and outside its conditions, so a piece can charge the power-up
        // even when no goal matches it.
        CheckPowerUpBlock(block);
        int type = (int)block.type;
        // The list is being enumerated while effects are started, so nothing called from this loop
        // may add or remove goals; List would throw on the next step.
        foreach (var goal in collectTargets)
        {
            if (!goal.CheckTarget(CollectData.CATEGORY_BLOCK, type, block.color))
            {
                continue;
            }
            if (!block.IsCollectEffectNeeded())
            {
                LowerAtOnce(goal);
                continue;
            }
            var at = block.GetWorldPosition();
            var effects = GameSceneEffectManager.Instance;
            // The type picks the throw, and some throws need more than a position: MAKALON passes
            // its colour and DONUTBOX its health. A type without a case gets the default throw.
            switch (block.type)
            {
                case E_Blocktype.MAKALON:
                    effects.AddBringdownCollectThrow(goal, at.X, at.Y, at.Z, block.color);
                    break;
                case E_Blocktype.PIE:
                    effects.AddSlimeBearCollectThrow(goal, at.X, at.Y, at.Z);
                    break;
                case E_Blocktype.TRUCK:
                    effects.AddIceCreamCollectThrow(goal, at.X, at.Y, at.Z);
                    break;
                case E_Blocktype.DONUTBOX:
                    effects.AddLipstickCollectThrow(goal, at.X, at.Y, at.Z, block.health);
                    break;
                default:
                    effects.AddDefaultCollectThrow(goal, at.X, at.Y, at.Z, FLIGHT_ROTATION, FLIGHT_START_SCALE, FLIGHT_FINISH_SCALE);
                    break;
            }
        }
    }

    public void CollectBlockLayered(BlockLayeredBase cover)
    {
        int type = (int)cover.type;
        foreach (var goal in collectTargets)
        {
            if (!goal.CheckTarget(CollectData.CATEGORY_BLOCKLAYERED, type, cover.color))
            {
                continue;
            }
            // A cover that needs no effect starts no flight, so its goal has to be lowered here.
            if (!cover.IsCollectEffectNeeded())
            {
                LowerAtOnce(goal);
                continue;
            }
            var at = cover.GetWorldPosition();
            GameSceneEffectManager.Instance.AddDefaultCollectThrow(goal, at.X, at.Y, at.Z,
                FLIGHT_ROTATION, FLIGHT_START_SCALE, FLIGHT_FINISH_SCALE);
        }
    }

    /// <summary>Tile-cover goals by flight; the board counts floor covers through the refresh instead.</summary>
    public void CollectTileLayered(TileLayeredBase cover)
    {
        // Unlike blocks and block covers, tile covers are not asked whether they need an effect;
        // each matching goal gets a throw.
        int type = (int)cover.type;
        foreach (var goal in collectTargets)
        {
            if (!goal.CheckTarget(CollectData.CATEGORY_TILELAYERED, type, cover.color))
            {
                continue;
            }
            var at = cover.GetWorldPosition();
            GameSceneEffectManager.Instance.AddDefaultCollectThrow(goal, at.X, at.Y, at.Z,
                FLIGHT_ROTATION, FLIGHT_START_SCALE, FLIGHT_FINISH_SCALE);
        }
    }

    /// <summary>
    /// A null bar is accepted and counts for nothing. The bar's width and height go along with the
    /// throw.
    /// </summary>
    public void CollectMission(ChocoBar? bar)
    {
        if (bar is null)
        {
            return;
        }
        int type = (int)bar.type;
        foreach (var goal in collectTargets)
        {
            if (!goal.CheckTarget(CollectData.CATEGORY_MISSION, type, bar.color))
            {
                continue;
            }
            var at = bar.GetWorldPosition();
            GameSceneEffectManager.Instance.AddHiddenObjectCollectThrow(goal, at.X, at.Y, at.Z, bar.width, bar.height);
        }
    }

    /// <summary>A plain piece of the chosen power-up's colour charges its gauge.</summary>
    public void CheckPowerUpBlock(BlockBase block)
    {
        // With no power-up chosen there is no colour to compare, so nothing is charged.
        var slot = PowerupSlotData;
        if (slot is null || block.type != E_Blocktype.NORMAL || block.color != slot.targetcolor)
        {
            return;
        }
        var at = block.GetWorldPosition();
        GameSceneEffectManager.Instance.AddPowerupCollectThrow(slot, at.X, at.Y, at.Z);
    }

    public void IncreaseCollectBlockCount(int type, int color, int count) =>
        AddToBoth(CollectData.CATEGORY_BLOCK, type, color, count);

    /// <summary>
    /// Takes the amount to remove as a positive number and negates it: a count of 2 turns 5 into 3.
    /// </summary>
    public void DecreaseCollectTileLayeredCount(int type, int color, int count) =>
        AddToBoth(CollectData.CATEGORY_TILELAYERED, type, color, -count);

    /// <summary>
    /// Overwrites rather than adds, so repeating the call with the same count changes nothing
    /// further.
    /// </summary>
    public void RefreshCollectBlockCount(int type, int color, int count) =>
        SetBoth(CollectData.CATEGORY_BLOCK, type, color, count);

    public void RefreshCollectTileLayeredCount(int type, int color, int count) =>
        SetBoth(CollectData.CATEGORY_TILELAYERED, type, color, count);

    public bool CheckCompleteBlock(BlockBase block) =>
        IsGoalComplete(CollectData.CATEGORY_BLOCK, (int)block.type, block.color);

    public bool CheckCompleteBlockLayered(BlockLayeredBase cover) =>
        IsGoalComplete(CollectData.CATEGORY_BLOCKLAYERED, (int)cover.type, cover.color);

    public bool CheckCompleteTileLayered(int type, int color) =>
        IsGoalComplete(CollectData.CATEGORY_TILELAYERED, type, color);

    public bool CheckCompleteCollectMission(int type, int color) =>
        IsGoalComplete(CollectData.CATEGORY_MISSION, type, color);

    /// <summary>
    /// Returns 0 both for a finished goal and when no goal matches, so the result alone can't tell
    /// them apart.
    /// </summary>
    public int GetCurrnetTileLayeredCount(int type, int color) =>
        FirstMatch(CollectData.CATEGORY_TILELAYERED, type, color)?.currentcount ?? 0;

    public int GetCurrnetCollectMissionCount(int type, int color) =>
        FirstMatch(CollectData.CATEGORY_MISSION, type, color)?.currentcount ?? 0;

    /// <summary>Decided by the real counts, so a level is cleared as soon as its last goal piece pops.</summary>
    public bool IsCleared()
    {
        // One goal with a real count of 1 or more blocks the clear. Counts of 0 and -1 both pass,
        // and an empty goal list is cleared at once.
        foreach (var goal in collectTargets)
        {
            if (goal.currentRealCount >= 1)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Has no floor at zero: lowering a goal at 0 gives -1, which the completion tests still read
    /// as done.
    /// </summary>
    private static void LowerAtOnce(CollectData goal)
    {
        goal.currentRealCount -= 1;
        goal.currentcount = goal.currentcount - 1;
    }

    private void AddToBoth(char category, int type, int color, int delta)
    {
        foreach (var goal in collectTargets)
        {
            if (goal.CheckTarget(category, type, color))
            {
                goal.currentRealCount += delta;
                goal.currentcount = goal.currentcount + delta;
            }
        }
    }

    private void SetBoth(char category, int type, int color, int count)
    {
        foreach (var goal in collectTargets)
        {
            if (goal.CheckTarget(category, type, color))
            {
                goal.currentRealCount = count;
                goal.currentcount = count;
            }
        }
    }

    /// <summary>
    /// List order decides which goal answers when several match, whereas AddToBoth and SetBoth
    /// write to all matching goals.
    /// </summary>
    private CollectData? FirstMatch(char category, int type, int color)
    {
        foreach (var goal in collectTargets)
        {
            if (goal.CheckTarget(category, type, color))
            {
                return goal;
            }
        }
        return null;
    }

    /// <summary>
    /// A target that no goal asks for counts as complete. It reads currentcount, so it can differ
    /// from IsCleared whenever the two counts differ.
    /// </summary>
    private bool IsGoalComplete(char category, int type, int color)
    {
        var goal = FirstMatch(category, type, color);
        return goal is null || goal.currentcount <= 0;
    }
}
