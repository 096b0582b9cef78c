namespace Quorvint;

/// <summary>The kinds of button of the widget kit.</summary>
public enum ButtonStyle
{
    /// <summary>Berry: the main choice.</summary>
    Primary = 0,

    /// <summary>Caramel: the other choice (cancel, later).</summary>
    Secondary = 1,

    /// <summary>Round berry with a cross: closes a popup.</summary>
    Close = 2,

    /// <summary>Mint: a positive extra (free, bonus).</summary>
    Accent = 3,
}
