namespace Quorvintlabs.CrossPromo.Info;

/// <summary>The weight with which this app promotes one other title.</summary>
public sealed class GamePromoPer
{
    public string id = string.Empty;
    public float per;
}
