namespace Pralinovia.Tests.Desktop;

/// <summary>A test that needs a real window; skipped, saying why, only where no X server can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (TestDisplay.Problem is { } problem)
        {
            Skip = problem;
        }
    }
}
