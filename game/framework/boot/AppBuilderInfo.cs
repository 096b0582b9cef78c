namespace Quorvint;

/// <summary>Settings of the packaging step, not used at run time. Signing secrets are never kept in code.</summary>
public static class AppBuilderInfo
{
    public const int APP_COUNT = 1;
    public static readonly string[] appNameList = { "Pralinovia" };
    public static readonly string[] projectNameList = { "Pralinovia" };
    public static readonly string[] bundleIdentifierList = { "com.pralinovia.game" };
    public static readonly string[] keystorePathList = { string.Empty };
    public static readonly string[] appIconPathList = { "content/art/ui/app_icon.svg" };

    /// <summary>The signing key's alias and password come from the build machine's settings, not from here.</summary>
    public static string KEY_ALIAS_NAME => Environment.GetEnvironmentVariable("PRALINOVIA_KEY_ALIAS") ?? string.Empty;

    public static string KEY_PASSWORD => Environment.GetEnvironmentVariable("PRALINOVIA_KEY_PASSWORD") ?? string.Empty;
}
