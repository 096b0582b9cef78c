namespace Pralinovia.Engine;

internal enum SettingKind
{
    Int = 0,
    Float = 1,
    String = 2,
}

/// <summary>One stored value; its kind is kept so that an int reads back as an int and a float as a float.</summary>
internal readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string? Text)
{
    public static SettingValue Of(int v) => new(SettingKind.Int, v, 0, null);

    public static SettingValue Of(float v) => new(SettingKind.Float, 0, v, null);

    public static SettingValue Of(string v) => new(SettingKind.String, 0, 0, v);
}
