namespace Pralinovia;

/// <summary>The wooden box: splinters with every hit; the splinters show how many boards are left.</summary>
public class WoodBoxBlock : HealthBlockBase
{
    public WoodBoxBlock() : base(E_Blocktype.WOODBOX, Properties.WOODBOX_BLOCK) { }

    public override void PlayExternalPopAnimation() => GameEffectManager.Instance.AddWoodBoxPopEffect(x, y, health);
}
