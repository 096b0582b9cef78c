namespace Pralinovia;

/// <summary>
/// The bonus bomb that the line-with-line and bomb-with-bomb combinations leave. Skills pass it by (it is not
/// poppable); only the engine sets it off, once the board is at rest.
/// </summary>
public class BonusBombBlock : SpecialBlockBase
{
    public BonusBombBlock() : base(E_Blocktype.BONUSBOMB, Properties.BONUSBOMB_BLOCK) { }

    public override void SetPopByEngine() => SetPop(false, false);
}
