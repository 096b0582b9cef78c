namespace Pralinovia;

/// <summary>
/// The item slots on their own, for a screen that lays out its own set: an in-game item slot, a pre-game booster
/// slot and the reward-video booster slot, each the very widget its bar builds, on a holder of its size.
/// </summary>
public static class ItemSlotTemplates
{
    [Template(nameof(E_Resource.UIIngameItemSlot))]
    private static GameObject IngameItemSlot()
    {
        var root = Holder(nameof(E_Resource.UIIngameItemSlot), UIItems.SLOT_SIZE);
        UIItems.BuildSlot(root, 0, Vector2.Zero);
        return root.gameObject;
    }

    [Template(nameof(E_Resource.UIBoosterItemSlot))]
    private static GameObject BoosterItemSlot()
    {
        var root = Holder(nameof(E_Resource.UIBoosterItemSlot), UISelectBoost.SLOT_SIZE);
        UISelectBoost.BuildSlot(root, 0, Vector2.Zero);
        return root.gameObject;
    }

    [Template(nameof(E_Resource.UIIngameADBoosterSlot))]
    private static GameObject AdBoosterSlot()
    {
        var root = Holder(nameof(E_Resource.UIIngameADBoosterSlot), UIIngameADBooster.SIZE);
        var booster = UIIngameADBooster.Build(root, Vector2.Zero);
        // Centred on the holder rather than on a screen's lower right corner.
        var rt = (RectTransform)booster.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        return root.gameObject;
    }

    private static RectTransform Holder(string name, float size)
    {
        var go = new GameObject(name, rect: true) { layer = Layers.UI };
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(size);
        return rt;
    }
}
