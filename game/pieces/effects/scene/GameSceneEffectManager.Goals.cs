namespace Pralinovia;

// Goal flights: the goal's real count drops at the pop, so the level counts as cleared at once; the flight that
// clears it, and any made after, hold the turn engine until they land.
public sealed partial class GameSceneEffectManager
{
    public void AddDefaultCollectThrow(CollectData data, float x, float y, float z, float rotation, float startscale,
        float finishscale)
        => AddGoalFlight(data, new CollectThrowEffect(data, x, y, z, rotation, startscale, finishscale));

    public void AddBringdownCollectThrow(CollectData data, float x, float y, float z, int color)
        => AddGoalFlight(data, new BringdownCollectThrowEffect(data, x, y, z, color));

    public void AddSlimeBearCollectThrow(CollectData data, float x, float y, float z)
        => AddGoalFlight(data, new SlimeBearCollectThrowEffect(data, x, y, z));

    public void AddIceCreamCollectThrow(CollectData data, float x, float y, float z)
        => AddGoalFlight(data, new IceCreamCollectThrowEffect(data, x, y, z));

    public void AddLipstickCollectThrow(CollectData data, float x, float y, float z, int health)
        => AddGoalFlight(data, new LipstickThrowEffect(data, x, y, z, health));

    public void AddHiddenObjectCollectThrow(CollectData data, float x, float y, float z, int width, int height)
        => AddGoalFlight(data, new ChocoBarThrowEffect(data, x, y, z, width, height));

    /// <summary>Kept for the reward screens' old coin flight; it shows and pays nothing.</summary>
    public void AddRewardSpinThrow(float x, float y, float z, float delay, int amount) { }

    private void AddGoalFlight(CollectData data, GameSceneEffectBase effect)
    {
        Begin(effect);
        data.currentRealCount--;
        List(effect, GameState.Instance.IsCleared());
    }
}
