namespace Pralinovia;

// pending: the smallest declaration the board's obstacle turn needs; the truck kind's owner replaces this file.
public class TruckBlock : BlockBase
{
    public TruckBlock() : base(E_Blocktype.TRUCK, Properties.TRUCK_BLOCK) { }

    /// <summary>One obstacle-turn step; true when the truck acted. Until the kind lands it never acts.</summary>
    public bool Run() => false;
}
