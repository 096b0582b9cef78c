using System.Reflection;

namespace Quorvint;

/// <summary>
/// Every template builder of the game, found once by its <see cref="TemplateAttribute"/>. Builders run lazily,
/// the first time their template is asked for, and the result is kept as an inert prototype for the app's run.
/// </summary>
public static class TemplateCatalog
{
    private static readonly Lazy<Dictionary<string, Func<GameObject>>> s_builders = new(Discover);

    public static IReadOnlyCollection<string> Names => s_builders.Value.Keys;

    public static bool Has(string name) => s_builders.Value.ContainsKey(name);

    /// <summary>Builds a fresh prototype of the named template, or null when no builder has that name.</summary>
    public static GameObject? BuildPrototype(string name)
    {
        if (!s_builders.Value.TryGetValue(name, out var build))
        {
            return null;
        }
        var go = EngineRuntime.Current.Scenes.BuildPrototype(build);
        go.name = name;
        return go;
    }

    private static Dictionary<string, Func<GameObject>> Discover()
    {
        var found = new Dictionary<string, Func<GameObject>>(StringComparer.Ordinal);
        foreach (var type in typeof(TemplateCatalog).Assembly.GetTypes())
        {
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                foreach (var attr in m.GetCustomAttributes<TemplateAttribute>())
                {
                    if (m.GetParameters().Length != 0 || m.ReturnType != typeof(GameObject))
                    {
                        throw new InvalidOperationException($"Template builder {type.Name}.{m.Name} must be static GameObject M().");
                    }
                    if (!found.TryAdd(attr.Name, m.CreateDelegate<Func<GameObject>>()))
                    {
                        throw new InvalidOperationException($"Two builders for the template \"{attr.Name}\".");
                    }
                }
            }
        }
        return found;
    }
}
