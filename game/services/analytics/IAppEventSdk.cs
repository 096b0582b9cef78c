namespace Pralinovia;

/// <summary>The social-network service that takes named app events with a table of parameters.</summary>
public interface IAppEventSdk
{
    bool IsInitialized { get; }

    void Init(Action onInitComplete);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, Dictionary<string, object> parameters);
}
