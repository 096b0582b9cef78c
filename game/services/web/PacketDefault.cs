namespace Quorvint;

/// <summary>The user a web command speaks for.</summary>
public readonly record struct PacketDefault(string uid, string um_idx)
{
    public const string SETTING_UID = "WebCommandUserId";
    public const string DEFAULT_UM_IDX = "96";

    /// <summary>The built-in user (a setting, empty by default).</summary>
    public static PacketDefault GetDefaultValue() => new(AppSettings.GetString(SETTING_UID, string.Empty), DEFAULT_UM_IDX);
}
