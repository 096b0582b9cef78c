namespace Pralinovia.Engine;

/// <summary>
/// The host's language name ("English", "Korean", "Chinese (Simplified)"...) as a <see cref="SystemLanguage"/>.
/// </summary>
public static class SystemLanguageInfo
{
    private static readonly Dictionary<string, SystemLanguage> s_byName = Build();

    /// <summary>The running host's language.</summary>
    public static SystemLanguage Current => FromName(Application.systemLanguage);

    /// <summary>
    /// The language of an English name, ignoring case, spaces, hyphens, underscores and brackets;
    /// <see cref="SystemLanguage.Unknown"/> for anything else.
    /// </summary>
    public static SystemLanguage FromName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return SystemLanguage.Unknown;
        }
        Span<char> buffer = stackalloc char[Math.Min(name.Length, 64)];
        var n = 0;
        foreach (var ch in name)
        {
            if (ch is ' ' or '-' or '_' or '(' or ')')
            {
                continue;
            }
            if (n == buffer.Length)
            {
                return SystemLanguage.Unknown;
            }
            buffer[n++] = char.ToLowerInvariant(ch);
        }
        var lookup = s_byName.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(buffer[..n], out var lang) ? lang : SystemLanguage.Unknown;
    }

    private static Dictionary<string, SystemLanguage> Build()
    {
        var d = new Dictionary<string, SystemLanguage>(StringComparer.Ordinal);
        foreach (var lang in Enum.GetValues<SystemLanguage>())
        {
            d[lang.ToString().ToLowerInvariant()] = lang;
        }
        return d;
    }
}
