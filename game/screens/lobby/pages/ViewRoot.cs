namespace Pralinovia;

/// <summary>
/// The holder the lobby's pages are placed in: it fills the screen, and shows one page at a time, hiding the
/// others, so opening a page never stacks it on another.
/// </summary>
public sealed class ViewRoot : Behaviour
{
    /// <summary>Shows the page (a child of this holder) and hides its other pages.</summary>
    public void Show(GameObject page)
    {
        var rt = transform;
        for (var i = 0; i < rt.childCount; i++)
        {
            var child = rt.GetChild(i).gameObject;
            child.SetActive(child == page);
        }
    }

    /// <summary>Hides every page.</summary>
    public void HideAll()
    {
        var rt = transform;
        for (var i = 0; i < rt.childCount; i++)
        {
            rt.GetChild(i).gameObject.SetActive(false);
        }
    }

    [Template(nameof(E_Resource.ViewRoot))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.ViewRoot), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        root.AddComponent<ViewRoot>();
        return root;
    }
}
