namespace Quorvint;

/// <summary>A marker component kept in the first scene; unhandled errors are already logged by the engine.</summary>
public sealed class ExceptionHandler : Behaviour
{
}
