namespace Pralinovia;

/// <summary>The attribution service that is told of the installation.</summary>
public interface IAttributionSdk
{
    void SetDeveloperKey(string key);

    void SetDebug(bool debug);

    void SetAppId(string appId);

    void Start(string developerKey);
}
