using System.Globalization;

namespace Pralinovia.Playtest;

/// <summary>
/// Reads the arguments after a verb: flags that stand alone, "--name value" pairs and, for verbs that take them,
/// bare words such as a level range. A verb declares its names; the first argument that does not fit stops the
/// reading with an <see cref="OptionProblem"/>, which the verb words in its own way.
/// </summary>
public sealed class OptionReader
{
    public const string WHOLE = "a whole number";
    public const string COUNT = "a whole number of at least 1";
    private const string NAME_PREFIX = "--";

    private readonly Dictionary<string, Action> _flags = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Must, Func<string, bool> Take)> _values = new(StringComparer.Ordinal);
    private Func<string, string?>? _words;

    public OptionReader Flag(string name, Action set)
    {
        _flags.Add(name, set);
        return this;
    }

    /// <summary>A value of 1 or more, digits only.</summary>
    public OptionReader Count(string name, Action<int> set, string must = COUNT) =>
        Number(name, must, NumberStyles.None, 1, set);

    /// <summary>A value of 0 or more, digits only.</summary>
    public OptionReader Natural(string name, Action<int> set) =>
        Number(name, "a whole number of at least 0", NumberStyles.None, 0, set);

    /// <summary>Any whole number, a minus sign allowed, as seeds are.</summary>
    public OptionReader Whole(string name, Action<int> set) =>
        Number(name, WHOLE, NumberStyles.AllowLeadingSign, int.MinValue, set);

    /// <summary>One of a few words.</summary>
    public OptionReader Choice(string name, string[] choices, Action<string> set) =>
        Value(name, string.Join(" or ", choices), text =>
        {
            bool ok = Array.IndexOf(choices, text) >= 0;
            if (ok)
            {
                set(text);
            }
            return ok;
        });

    /// <summary>Any text, such as a path.</summary>
    public OptionReader Text(string name, Action<string> set) => Value(name, "some text", text =>
    {
        set(text);
        return true;
    });

    /// <summary>
    /// Arguments that do not start with "--" go to <paramref name="take"/>, which answers the line that refuses
    /// one, or null. Without this every argument is a name.
    /// </summary>
    public OptionReader Words(Func<string, string?> take)
    {
        _words = take;
        return this;
    }

    /// <summary>Reads every argument; the first that does not fit is the problem, and nothing after it is read.</summary>
    public OptionProblem? Read(ReadOnlySpan<string> args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (_flags.TryGetValue(name, out var flag))
            {
                flag();
                continue;
            }
            if (_words is not null && !name.StartsWith(NAME_PREFIX, StringComparison.Ordinal))
            {
                if (_words(name) is { } refused)
                {
                    return new OptionProblem(OptionProblem.E_Kind.WORD, name, string.Empty, refused);
                }
                continue;
            }
            if (i + 1 >= args.Length)
            {
                return new OptionProblem(OptionProblem.E_Kind.MISSING, name, string.Empty, string.Empty);
            }
            string value = args[++i];
            if (!_values.TryGetValue(name, out var option))
            {
                return new OptionProblem(OptionProblem.E_Kind.UNKNOWN, name, value, string.Empty);
            }
            if (!option.Take(value))
            {
                return new OptionProblem(OptionProblem.E_Kind.BAD, name, value, option.Must);
            }
        }
        return null;
    }

    /// <summary>1 or more, digits only.</summary>
    public static bool TryCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;

    private OptionReader Number(string name, string must, NumberStyles styles, int least, Action<int> set) =>
        Value(name, must, text =>
        {
            bool ok = int.TryParse(text, styles, CultureInfo.InvariantCulture, out int n) && n >= least;
            if (ok)
            {
                set(n);
            }
            return ok;
        });

    private OptionReader Value(string name, string must, Func<string, bool> take)
    {
        _values.Add(name, (must, take));
        return this;
    }
}
