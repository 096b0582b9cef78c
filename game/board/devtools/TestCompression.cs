namespace Pralinovia;

/// <summary>An empty component kept for scenes that still carry it.</summary>
public class TestCompression : Behaviour
{
}
