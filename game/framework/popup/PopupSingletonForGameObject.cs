namespace Quorvint;

/// <summary>
/// Base of a popup manager: at most one popup per template number, made from its template on first use and
/// parented under the manager. The shown popups stack by their order among the manager's children; the top
/// active one is <see cref="currentPopup"/>. Made on first use under the active canvas of layer "UI".
/// </summary>
public abstract class PopupSingletonForGameObject<T, POPUP_TYPE_BASE> : SingletonForGameObject<T>
    where T : PopupSingletonForGameObject<T, POPUP_TYPE_BASE>, new()
    where POPUP_TYPE_BASE : AbstractPopup
{
    private readonly Dictionary<E_Resource, POPUP_TYPE_BASE> dicPopups = new();
    private readonly List<POPUP_TYPE_BASE> _scratch = new();

    public Dictionary<E_Resource, POPUP_TYPE_BASE> popups => dicPopups;

    /// <summary>The manager; made on first use on a new object under the last active "UI" canvas.</summary>
    public static new T Instance
    {
        get
        {
            if (HasInstance)
            {
                return SingletonForGameObject<T>.Instance;
            }
            var go = new GameObject(string.Empty, rect: true) { layer = Layers.NameToLayer(GameConfig.CAMERA_UI) };
            Canvas? parent = null;
            foreach (var c in GameObject.FindObjectsOfType<Canvas>())
            {
                if (c.gameObject.layer == go.layer)
                {
                    parent = c;
                }
            }
            if (parent is not null)
            {
                go.transform.SetParent(parent.transform, false);
                ((RectTransform)go.transform).Stretch();
            }
            go.transform.localPosition = Vector3.Zero;
            go.AddComponent<T>();
            return SingletonForGameObject<T>.Instance;
        }
    }

    /// <summary>The popup under the number, made from its template when none is held; null for another type.</summary>
    public POPUP_TYPE? Get<POPUP_TYPE>(E_Resource e) where POPUP_TYPE : class
    {
        if (!dicPopups.TryGetValue(e, out var popup) || !Exists(popup))
        {
            popup = Make(e);
            if (popup is null)
            {
                return null;
            }
        }
        return popup as POPUP_TYPE;
    }

    public void Create<POPUP_TYPE>(E_Resource e) where POPUP_TYPE : class => Get<POPUP_TYPE>(e);

    /// <summary>Makes the popup without showing it; a shown one is hidden at once.</summary>
    public void PreloadAsync<POPUP_TYPE>(E_Resource e) where POPUP_TYPE : class
    {
        Get<POPUP_TYPE>(e);
        if (dicPopups.TryGetValue(e, out var popup))
        {
            popup.HideImmediately();
        }
    }

    /// <summary>Puts the popup on top of the others and shows it.</summary>
    public POPUP_TYPE? Show<POPUP_TYPE>(E_Resource e) where POPUP_TYPE : class
    {
        var result = Get<POPUP_TYPE>(e);
        if (!dicPopups.TryGetValue(e, out var popup))
        {
            return result;
        }
        popup.transform.SetAsLastSibling();
        popup.Show();
        return result;
    }

    public void SetAsLastSibling<POPUP_TYPE>(E_Resource e) where POPUP_TYPE : class
    {
        Get<POPUP_TYPE>(e);
        if (dicPopups.TryGetValue(e, out var popup))
        {
            popup.SetAsLastSibling();
        }
    }

    public void Hide(E_Resource e)
    {
        if (TryGetActive(e, out var popup))
        {
            popup.Hide();
        }
    }

    public void HideImmediately(E_Resource e)
    {
        if (TryGetActive(e, out var popup))
        {
            popup.HideImmediately();
        }
    }

    public bool IsShow(E_Resource e) => TryGetActive(e, out _);

    /// <summary>Hides every popup whose own object is active; the list is taken first, as hiding may remove entries.</summary>
    public void HideAll()
    {
        _scratch.Clear();
        foreach (var popup in dicPopups.Values)
        {
            if (Exists(popup) && popup.gameObject.activeSelf)
            {
                _scratch.Add(popup);
            }
        }
        foreach (var popup in _scratch)
        {
            popup.HideImmediately();
        }
        _scratch.Clear();
    }

    public void Remove(E_Resource e) => dicPopups.Remove(e);

    /// <summary>Drops the entry under the number only when it is this popup (a popup placed by hand holds none).</summary>
    public void RemoveIfHeld(E_Resource e, AbstractPopup popup)
    {
        if (dicPopups.TryGetValue(e, out var held) && held == popup)
        {
            dicPopups.Remove(e);
        }
    }

    /// <summary>The active held popup that stands last among its siblings; with equal places the first met stays.</summary>
    public POPUP_TYPE_BASE? currentPopup
    {
        get
        {
            POPUP_TYPE_BASE? top = null;
            var topIndex = -1;
            foreach (var popup in dicPopups.Values)
            {
                if (!Exists(popup) || !popup.gameObject.activeSelf)
                {
                    continue;
                }
                var index = popup.transform.GetSiblingIndex();
                if (index > topIndex)
                {
                    top = popup;
                    topIndex = index;
                }
            }
            return top;
        }
    }

    private bool TryGetActive(E_Resource e, out POPUP_TYPE_BASE popup)
    {
        return dicPopups.TryGetValue(e, out popup!) && Exists(popup) && popup.gameObject.activeInHierarchy;
    }

    private POPUP_TYPE_BASE? Make(E_Resource e)
    {
        var template = ResourceManager.Instance.Get(e);
        if (template is null)
        {
            Debug.LogError("No template for popup " + e);
            return null;
        }
        var at = template.transform.localPosition;
        var copy = Instantiate(template, transform, false);
        var popup = copy.GetComponent<POPUP_TYPE_BASE>();
        if (popup is null)
        {
            Debug.LogError("Template " + e + " carries no popup");
            Destroy(copy);
            return null;
        }
        popup.eResource = e;
        copy.transform.localPosition = new Vector3(at.X, at.Y, 0);
        copy.transform.localScale = Vector3.One;
        dicPopups[e] = popup;
        return popup;
    }
}
