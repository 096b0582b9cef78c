namespace Quorvint;

// The template holder as a template of its own: its array starts empty and fills as each template is first asked for.
public sealed partial class ResourceManager
{
    [Template(nameof(E_Resource.ResourceManager))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.ResourceManager));
        root.AddComponent<ResourceManager>();
        return root;
    }
}
