namespace Quorvint;

/// <summary>
/// The object templates that code instantiates, by <see cref="E_Resource"/> number or by name. Numbered
/// templates stand at their number in <see cref="arrResouce"/>; templates outside the numbering (the belt pieces,
/// skins without a number) are held by name. An unknown name gives template 0.
/// </summary>
public sealed partial class ResourceManager : SingletonForGameObject<ResourceManager>
{
    public const string RESOURCE_PATH = "Assets/Pralinovia/WorkAssets/Resource";
    public const int TEMPLATE_COUNT = 131;
    private const string UNKNOWN_NAME_ERROR = "No template has the name ";

    public GameObject?[] arrResouce = new GameObject?[TEMPLATE_COUNT];
    private readonly Dictionary<string, GameObject?> _named = new(StringComparer.Ordinal);

    /// <summary>The template of a number, built on first use; null outside 0 to 130 or when none is made.</summary>
    public GameObject? Get(E_Resource eResource_)
    {
        var i = (int)eResource_;
        if (i < 0 || i >= arrResouce.Length)
        {
            return null;
        }
        var t = arrResouce[i];
        if (t is null || !Exists(t))
        {
            t = TemplateCatalog.BuildPrototype(eResource_.ToString());
            arrResouce[i] = t;
        }
        return t;
    }

    public T? Get<T>(E_Resource eResource_) where T : class => Get(eResource_)?.GetComponent<T>();

    /// <summary>
    /// The template named exactly so (case included). A name (or null) that names no template gives template 0,
    /// as callers expect, and is logged as an error: it is a mistake in the code that asked.
    /// </summary>
    public GameObject? GetByStr(string? name)
    {
        if (name is null)
        {
            return Unknown(name);
        }
        if (Utility.TryConvertEnumToEnum(name, out E_Resource e))
        {
            return Get(e);
        }
        if (_named.TryGetValue(name, out var held) && held is not null && Exists(held))
        {
            return held;
        }
        if (TemplateCatalog.Has(name))
        {
            var built = TemplateCatalog.BuildPrototype(name);
            _named[name] = built;
            return built;
        }
        return Unknown(name);
    }

    private GameObject? Unknown(string? name)
    {
        Debug.LogError(UNKNOWN_NAME_ERROR + (name ?? "null"));
        return Get((E_Resource)0);
    }

    public GameObject? Get(string name)
    {
        Debug.LogError("Get(eResource_) 함수를 사용해주세요");
        return null;
    }

    public T? Get<T>() where T : class
    {
        Debug.LogError("Get<T>(eResource_) 함수를 사용해주세요");
        return null;
    }
}
