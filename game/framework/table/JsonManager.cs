namespace Quorvint;

/// <summary>Loads any JSON asset of the data archives into a record of a known type.</summary>
public sealed class JsonManager : Singleton<JsonManager>
{
    /// <summary>The asset parsed into a new T, or null (logged) when it is missing or does not parse.</summary>
    public T? Load<T>(string assetName) where T : class => TableManager.LoadJson<T>(assetName);
}
