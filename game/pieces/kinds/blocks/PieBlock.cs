namespace Pralinovia;

/// <summary>The pie: loses a slice to every hit, also from a neighbour that a skill pops, with a splash of jelly.</summary>
public class PieBlock : HealthBlockBase
{
    public PieBlock() : base(E_Blocktype.PIE, Properties.PIE_BLOCK) { }

    public override void PlayPopAnimation()
    {
        base.PlayPopAnimation();
        GameEffectManager.Instance.AddJellyPopEffect(x, y);
    }

    /// <summary>The health is the sound's variant; the record names no pop sound, so a pie is silent.</summary>
    public override void PlayPopSound()
    {
        if (_property.SFX_POP != E_SoundType.NONE)
        {
            GameSoundManager.Instance.PlaySFX(_property.SFX_POP, health);
        }
    }
}
