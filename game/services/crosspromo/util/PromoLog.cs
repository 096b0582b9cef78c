namespace Quorrvintlabs.CrossPromo.Util;

/// <summary>The cross-promotion module's log lines, tagged so they can be told apart in the engine log.</summary>
public static class PromoLog
{
    public static readonly string TAG = "CrossPromotion";

    public static string Format(string tag, string message) => string.Format("{0} - {1}", tag, message);

    public static void Log(string message) => EngineLog.Info(Format(TAG, message));

    public static void LogW(string message) => EngineLog.Warning(Format(TAG, message));

    public static void LogE(string message) => EngineLog.Error(Format(TAG, message));
}
