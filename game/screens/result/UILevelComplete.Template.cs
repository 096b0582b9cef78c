namespace Pralinovia;

// The level-complete screen as a template too, so the resource manager can hand out a copy by name; the
// in-game scene builds its own in place.
public sealed partial class UILevelComplete
{
    [Template(nameof(E_Resource.UILevelComplete))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UILevelComplete), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        Build(root.transform);
        return root;
    }
}
