using Quorvintlabs.CrossPromo.Info;

namespace Quorrvintlabs.CrossPromo.Util;

/// <summary>Questions for the system about other apps.</summary>
public static class Native
{
    /// <summary>
    /// Whether the title's package can be launched here. Only a phone's package manager can tell; a desktop
    /// has none, so the answer is false.
    /// </summary>
    public static bool IsAppInstalled(GamePromo game) => false;
}
