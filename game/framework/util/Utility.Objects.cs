namespace Quorvint;

public static partial class Utility
{
    /// <summary>Copies a template under a parent with local scale 1 and local position 0.</summary>
    public static GameObject InstantiateGameObject(GameObject goTemplate_, Transform? parent_)
    {
        var go = EngineObject.Instantiate(goTemplate_);
        SetTransformState(go.transform, parent_);
        return go;
    }

    public static T InstantiateGameObject<T>(T template_, Transform? parent_) where T : Component
    {
        var copy = EngineObject.Instantiate(template_);
        SetTransformState(copy.transform, parent_);
        return copy;
    }

    private static void SetTransformState(Transform transform_, Transform? parent_)
    {
        transform_.SetParent(parent_, true);
        transform_.localScale = Vector3.One;
        transform_.localPosition = Vector3.Zero;
    }

    /// <summary>Sets the layer of that name on the object and all its children; nothing for an absent object.</summary>
    public static void SetLayerObjAndChild(GameObject? go_, string strLayer_)
    {
        if (go_ is null)
        {
            return;
        }
        SetLayerRecursive(go_, Layers.NameToLayer(strLayer_));
    }

    private static void SetLayerRecursive(GameObject go_, int layer_)
    {
        go_.layer = layer_;
        for (var i = 0; i < go_.transform.childCount; i++)
        {
            SetLayerRecursive(go_.transform.GetChild(i).gameObject, layer_);
        }
    }

    /// <summary>Sets the drawing order of every renderer on the object and its children, inactive ones too.</summary>
    public static void SetOrderInLayerObjAndChild(GameObject? go_, int orderInLayer_)
    {
        if (go_ is null)
        {
            return;
        }
        foreach (var renderer in go_.GetComponentsInChildren<Renderer>(true))
        {
            renderer.sortingOrder = orderInLayer_;
        }
    }
}
