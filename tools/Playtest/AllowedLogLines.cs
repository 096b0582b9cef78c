using Quorrvintlabs.CrossPromo.Util;
using Quorvintlabs.CrossPromo.Asset;

namespace Pralinovia.Playtest;

/// <summary>
/// Error lines that are not faults of the game: the cross promotion's notes that its server is not set, which
/// is how the game ships.
/// </summary>
internal static class AllowedLogLines
{
    private static readonly string[] s_lines =
    [
        PromoLog.Format(PromoLog.TAG, CrossPromoAsset.MESSAGE_EMPTY),
        PromoLog.Format(PromoLog.TAG, CrossPromoAsset.MESSAGE_ID_EMPTY),
    ];

    public static bool IsAllowed(string message) => Array.IndexOf(s_lines, message) >= 0;
}
