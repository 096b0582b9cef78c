using System.Globalization;

namespace Pralinovia.Playtest;

/// <summary>One measured figure with its target; a figure that could not be measured has no value and says why.</summary>
public sealed record BenchFigure(string Name, double? Value, double Target, bool AtMost, string Note)
{
    public bool Measured => Value is not null;

    public bool Pass => Value is { } v && (AtMost ? v <= Target : v >= Target);

    public string Line()
    {
        var value = Value is { } v ? v.ToString("0.###", CultureInfo.InvariantCulture) : "n/a";
        var target = (AtMost ? "<=" : ">=") + Target.ToString("0.###", CultureInfo.InvariantCulture);
        var verdict = !Measured ? "not measured" : Pass ? "pass" : "FAIL";
        return string.Format(CultureInfo.InvariantCulture, "{0,-22} {1,10}   target {2,-7} {3,-12} {4}", Name, value,
            target, verdict, Note);
    }
}
