namespace Pralinovia;

// pending: the smallest declaration the board's chocolate spread needs; the chocolate kind's owner replaces this file.
public class ChocoFloorBlock : BlockBase
{
    public ChocoFloorBlock() : base(E_Blocktype.CHOCOFLOOR, Properties.CHOCOFLOOR_BLOCK) { }

    /// <summary>Spreads into one neighbour by the priority; true when it did. Until the kind lands it never does.</summary>
    public bool RunExpend(int priority) => false;
}
