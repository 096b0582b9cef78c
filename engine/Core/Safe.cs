namespace Pralinovia.Engine;

/// <summary>Runs one callback so that its exception is logged and the caller goes on.</summary>
public static class Safe
{
    public static void Run<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    public static void Run(Action? action)
    {
        if (action is null)
        {
            return;
        }
        try
        {
            action();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
