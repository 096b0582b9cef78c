namespace Pralinovia;

/// <summary>
/// One chosen power-up: the colour whose popped plain pieces charge its gauge, the gauge size, and the
/// real and shown charge. Applying a ready power-up empties the gauge and tells the widget to throw.
/// </summary>
public class PowerUpSlotData
{
    public int targetcolor;
    public int targetcount;
    public int currentRealCount;
    private int _intCurrentCount;

    /// <summary>The shown charge changed.</summary>
    public event Action? VALUE_CHANGED;

    /// <summary>The power-up was applied: the widget throws its special pieces.</summary>
    public event Action? APPLY_POWERUP;

    public int currentcount
    {
        get => _intCurrentCount;
        set
        {
            _intCurrentCount = value;
            VALUE_CHANGED?.Invoke();
        }
    }

    public bool IsPowerUpReady() => currentRealCount >= targetcount;

    public void ApplyPowerUp()
    {
        if (!IsPowerUpReady())
        {
            return;
        }
        currentcount = 0;
        currentRealCount = 0;
        APPLY_POWERUP?.Invoke();
    }
}
