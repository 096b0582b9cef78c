namespace Quorvint;

/// <summary>The wheel's pointer: it ticks each time a peg of the turning wheel strikes it.</summary>
public sealed class UIBonusSpinTongue : Behaviour
{
    /// <summary>Strikes heard so far, for whoever watches the pointer.</summary>
    public int ticks { get; private set; }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        ticks++;
        ScreenPopups.PlaySfx(E_SFX.spin_bonus);
    }
}
