namespace Pralinovia.Playtest;

/// <summary>What the HUD's item bar shows a player: the stock of each item that the level lets them use.</summary>
public readonly record struct ItemBar(int Hammers, int Crosses)
{
    public static readonly ItemBar None = new(0, 0);

    public bool Any => Hammers > 0 || Crosses > 0;
}
