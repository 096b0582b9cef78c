namespace Pralinovia;

/// <summary>What every goal flight does on arrival, and where it is bound for.</summary>
public static class FlightLanding
{
    /// <summary>Flights draw over the board's pieces and effects.</summary>
    public const int SORTING_ORDER = 100;

    /// <summary>The world position of the goal's counter, read once; the scene's origin when the HUD has none.</summary>
    public static Vector3 Destination(CollectData data) =>
        data.targetUI is { } ui && EngineObject.Exists(ui) ? ui.transform.position : Vector3.Zero;

    /// <summary>True while the goal belongs to the level being played, not to one that has ended.</summary>
    public static bool IsCurrentGoal(CollectData data) => GameState.Instance.collectTargets.Contains(data);

    /// <summary>The shown count falls by one; the setter tells the goal's widget.</summary>
    public static void LowerShownCount(CollectData data) => data.currentcount = data._intCurrentCount - 1;

    /// <summary>Landing score goes to the level in play only; a flight outliving its level pays nothing.</summary>
    public static void AddScore(CollectData data, int score)
    {
        if (score <= 0 || !IsCurrentGoal(data))
        {
            return;
        }
        var state = GameState.Instance;
        state.CurrentScore = state.CurrentScore + score;
    }
}
