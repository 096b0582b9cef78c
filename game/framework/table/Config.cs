using System.Reflection;
using System.Text.Json;

namespace Quorvint;

/// <summary>
/// A scene-object singleton that fills its own public fields from a JSON asset of the data archives.
/// Virtual operations after the base's: <see cref="ParseJson"/>, <see cref="Clear"/>.
/// </summary>
public abstract class Config<T> : SingletonForGameObject<T> where T : Config<T>, new()
{
    /// <summary>Clears, then fills this object from the asset; a missing asset is logged.</summary>
    public void Load(string assetName)
    {
        Clear();
        var loader = AssetBundleManager.HasInstance ? AssetBundleManager.Instance.assetBundleLoaderJsonData : null;
        var asset = loader?.GetAssetFromAssetBundle<TextAsset>(assetName, true, true);
        if (asset is null)
        {
            Debug.LogError("Config asset is missing: " + assetName);
            return;
        }
        ParseJson(asset.text);
    }

    /// <summary>Overwrites the public fields the text names; fields it does not name keep their values.</summary>
    public virtual void ParseJson(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError("Config JSON is not an object: " + GetType().Name);
                return;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var field = GetType().GetField(property.Name, BindingFlags.Public | BindingFlags.Instance);
                if (field is null || field.IsInitOnly)
                {
                    continue;
                }
                field.SetValue(this, property.Value.Deserialize(field.FieldType, TableManager.JsonOptions));
            }
        }
        catch (JsonException e)
        {
            Debug.LogError("Config JSON could not be read: " + GetType().Name + ", " + e.Message);
        }
    }

    public virtual void Clear() { }
}
