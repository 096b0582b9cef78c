namespace Pralinovia;

// Charging the chosen power-up: the real charge rises at the pop; the flight that fills the gauge, and any after
// it, hold the turn engine until they land.
public sealed partial class GameSceneEffectManager
{
    public void AddPowerupCollectThrow(PowerUpSlotData data, float x, float y, float z)
    {
        var effect = new PowerupCollectThrowEffect(data, x, y, z);
        Begin(effect);
        data.currentRealCount++;
        List(effect, data.IsPowerUpReady());
    }

    /// <summary>A special thrown from the gauge onto a candy; every throw holds the engine until it lands.</summary>
    public void AddPowerupThrowEffect(Board board, float x, float y, BlockBase target, E_Blocktype combinedtype)
    {
        var effect = new PowerupThrowEffect(board, x, y, target, combinedtype);
        Begin(effect);
        List(effect, true);
    }
}
