namespace Pralinovia.Desktop;

/// <summary>A reason the game cannot start, told to the player in one line.</summary>
public sealed class StartupFault : Exception
{
    public const string DisplayPrefix = "Pralinovia needs a graphical display with OpenGL 3.3: ";

    public StartupFault(string line) : base(line) { }

    public static StartupFault Display(string detail) => new(DisplayPrefix + detail);
}
