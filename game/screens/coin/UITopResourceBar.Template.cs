namespace Pralinovia;

// The top bar as a template too (it is never shown by number); the in-game scene builds its own in place.
public sealed partial class UITopResourceBar
{
    [Template(nameof(E_Resource.UITopResourceBar))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UITopResourceBar), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        Build(root.transform);
        return root;
    }
}
