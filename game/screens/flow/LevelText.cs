namespace Pralinovia;

/// <summary>The level title the flow screens show.</summary>
public static class LevelText
{
    public static string Of(int level) => "LEVEL " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
