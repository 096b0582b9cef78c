namespace Pralinovia.Playtest;

/// <summary>
/// The argument that stopped an <see cref="OptionReader"/>: a name without its value, a name no option has, a
/// value the option does not take (<see cref="Detail"/> says what it must be), or a bare word the verb refused
/// (<see cref="Detail"/> is the verb's own line).
/// </summary>
public sealed record OptionProblem(OptionProblem.E_Kind Kind, string Name, string Value, string Detail)
{
    public enum E_Kind
    {
        MISSING,
        UNKNOWN,
        BAD,
        WORD,
    }

    /// <summary>The short form, the usage after it: "--jobs needs a value; usage..." or "bad option --jobs 0; usage...".</summary>
    public string Line(string usage) => Kind switch
    {
        E_Kind.MISSING => Name + " needs a value; " + usage,
        E_Kind.WORD => Detail,
        _ => "bad option " + Name + " " + Value + "; " + usage,
    };

    /// <summary>The long form, naming what a value must be; the usage follows an unknown name when given.</summary>
    public string Reason(string? usage = null) => Kind switch
    {
        E_Kind.MISSING => Name + " needs a value",
        E_Kind.UNKNOWN => "unknown option " + Name + (usage is null ? string.Empty : "; " + usage),
        E_Kind.BAD => Name + " must be " + Detail + ", got '" + Value + "'",
        _ => Detail,
    };
}
