namespace Pralinovia;

/// <summary>
/// One power-up kind: the colour whose popped plain candies charge it, the charge it needs, the special piece it
/// throws and how many. The real charge decides readiness at once; the shown charge follows as the candies' flights
/// land on the gauge. Applying a ready power-up empties both and tells the gauge to throw.
/// </summary>
public class PowerUpSlotData
{
    public const int DEFAULT_BASEPROB = 33;
    public const int DEFAULT_TARGETCOLOR = 1;
    public const int DEFAULT_TARGETCOUNT = 10;

    /// <summary>Draws fall in [0, PIECE_DRAW_RANGE), so a weight table summing to 100 covers every draw.</summary>
    public const int PIECE_DRAW_RANGE = 101;

    public string name = string.Empty;
    public int baseprob = DEFAULT_BASEPROB;
    public int targetcolor = DEFAULT_TARGETCOLOR;
    public int targetcount = DEFAULT_TARGETCOUNT;
    public E_Blocktype maketype = E_Blocktype.BOOMERANG;

    /// <summary>Weights of throwing one, two or three pieces (entry k weighs k + 1 pieces).</summary>
    public int[] makeprob = [15, 65, 20];

    private int _intCurrentTargetCount;

    /// <summary>The real charge: it rises when a candy of the colour pops, and it alone decides readiness.</summary>
    public int currentRealCount;

    /// <summary>The shown charge changed.</summary>
    public event Action? VALUE_CHANGED;

    /// <summary>The power-up was applied: the gauge throws its special pieces.</summary>
    public event Action? APPLY_POWERUP;

    /// <summary>The charge the gauge shows; never above the target.</summary>
    public int currenttargetcount
    {
        get => _intCurrentTargetCount;
        set
        {
            _intCurrentTargetCount = Math.Min(value, targetcount);
            VALUE_CHANGED?.Invoke();
        }
    }

    public bool IsPowerUpReady() => currentRealCount >= targetcount;

    /// <summary>
    /// A ready power-up empties its gauge (listeners of <see cref="VALUE_CHANGED"/> see 0 shown), drops its real
    /// charge, extra included, and then fires <see cref="APPLY_POWERUP"/>; one that is not ready is left alone.
    /// </summary>
    public void ApplyPowerUp()
    {
        if (!IsPowerUpReady())
        {
            return;
        }
        currenttargetcount = 0;
        currentRealCount = 0;
        APPLY_POWERUP?.Invoke();
    }

    public void SetDummy(int baseprob, int targetcolor, int targetcount, E_Blocktype maketype, int[] makeprob)
    {
        this.baseprob = baseprob;
        this.targetcolor = targetcolor;
        this.targetcount = targetcount;
        this.maketype = maketype;
        this.makeprob = makeprob;
    }

    /// <summary>Kinds come from the fixed table; a row of text carries nothing for them.</summary>
    public void SetData(string rowdata) { }

    /// <summary>How many pieces a draw r in [0, 101) throws: the first running sum of the weights that reaches r.</summary>
    public int PieceCountFor(int r)
    {
        int sum = 0;
        for (int i = 0; i < makeprob.Length; i++)
        {
            sum += makeprob[i];
            if (sum >= r)
            {
                return i + 1;
            }
        }
        return 1;
    }

    /// <summary>A fresh draw of the number of pieces to throw.</summary>
    public int DrawPieceCount() => PieceCountFor(Rng.Range(0, PIECE_DRAW_RANGE));
}
