namespace Pralinovia;

/// <summary>The candy shield: a wrapped sweet that falls and swaps with the board but never matches.</summary>
public class CandyBlock : HealthBlockBase
{
    public CandyBlock() : base(E_Blocktype.CANDY, Properties.CANDY_BLOCK) { }

    public override void PlayExternalPopAnimation() => GameEffectManager.Instance.AddShieldPopEffect(x, y);
}
