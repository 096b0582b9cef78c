/*
 * Turns one integer into the version text: 10 gives "0.0.10".
 */
namespace Pralinovia;

public static class GameVersion
{
    public const int VERSION_CODE = 10;

    public static string GetVersionString() => "0.0." + VERSION_CODE.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
