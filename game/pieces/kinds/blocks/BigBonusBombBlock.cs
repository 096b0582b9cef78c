namespace Pralinovia;

/// <summary>
/// The big bonus bomb, a frame-animated bundle whose blast waits for its pop time. Like the bonus bomb, only the
/// engine sets it off.
/// </summary>
public class BigBonusBombBlock : SpecialBlockBase
{
    public BigBonusBombBlock() : base(E_Blocktype.BIGBONUSBOMB, Properties.BIGBONUSBOMB_BLOCK) { }

    public override void SetPopByEngine() => SetPop(false, false);
}
