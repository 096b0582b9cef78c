namespace Pralinovia;

/// <summary>An empty component kept for templates that carry it; it does nothing.</summary>
public sealed class QuorvintAnimation : Behaviour
{
}
