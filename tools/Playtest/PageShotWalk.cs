using System.Collections;

namespace Pralinovia.Playtest;

/// <summary>
/// The last part of the shot walk: the templates that no screen of the game opens by itself, each placed on
/// the lobby's canvas from its template and shot: the shop, ranking, team, "more" and test pages, the notice
/// panel, and one sheet of the small widgets (the dragon, an item row, a goal, the three kinds of item slot).
/// </summary>
public static class PageShotWalk
{
    private const float SETTLE = 0.8f;
    private const string CANVAS = "LobbyCanvas";
    private static readonly Vector2 SheetSize = new(640, 760);

    private static readonly (E_Resource id, string shot)[] Pages =
    [
        (E_Resource.ShopPage, "page_shop"),
        (E_Resource.RankingPage, "page_ranking"),
        (E_Resource.TeamPage, "page_team"),
        (E_Resource.EtcPage, "page_more"),
        (E_Resource.TestPanel, "page_test_panel"),
        (E_Resource.Commom, "notice_panel"),
    ];

    private static readonly (E_Resource id, Vector2 at)[] Widgets =
    [
        (E_Resource.Dragon, new(0, 300)),
        (E_Resource.ItemTemp, new(0, 110)),
        (E_Resource.Target, new(-200, -60)),
        (E_Resource.UIIngameItemSlot, new(-60, -60)),
        (E_Resource.UIBoosterItemSlot, new(90, -60)),
        (E_Resource.UIIngameADBoosterSlot, new(230, -60)),
    ];

    public static IEnumerator Walk(Func<string, IEnumerator> shot)
    {
        var canvas = Quorvint.Lobby.Instance.transform.Find(CANVAS);
        if (canvas is null)
        {
            Quorvint.Debug.LogError("the lobby has no canvas named " + CANVAS);
            yield break;
        }
        // Each page stands alone in the shot, as it would over a quiet lobby.
        UISelectBoost.Instance.Hide();
        yield return Wait(SETTLE);
        foreach (var (id, name) in Pages)
        {
            var page = Place(id, canvas, Vector2.Zero);
            yield return Wait(SETTLE);
            yield return shot(name);
            EngineObject.Destroy(page);
            yield return null;
        }

        var sheet = new GameObject("WidgetSheet", rect: true) { layer = Layers.UI };
        sheet.transform.SetParent(canvas, false);
        ((RectTransform)sheet.transform).Stretch();
        LobbyKit.Blocker(sheet.transform);
        var panel = Kit.Panel(sheet.transform, "Panel", SheetSize).transform;
        foreach (var (id, at) in Widgets)
        {
            Place(id, panel, at);
        }
        // The slots show an item once they are set up, as their bars do.
        panel.GetComponentInChildren<IngameItemSlot>(true)?.SetIndex(GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER, 0, true);
        panel.GetComponentInChildren<BoosterItemSlot>(true)?.SetIndex(GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_WILD, 0, true);
        yield return Wait(SETTLE);
        yield return shot("widgets");
        EngineObject.Destroy(sheet);
    }

    private static GameObject? Place(E_Resource id, Transform parent, Vector2 at)
    {
        var prototype = ResourceManager.Instance.Get(id);
        if (prototype is null)
        {
            Quorvint.Debug.LogError("no template " + id);
            return null;
        }
        var copy = EngineObject.Instantiate(prototype);
        copy.transform.SetParent(parent, false);
        if (copy.transform is RectTransform rt && rt.anchorMin == rt.anchorMax)
        {
            rt.anchoredPosition = at;
        }
        copy.SetActive(true);
        return copy;
    }

    private static WaitForSeconds Wait(float seconds) => new(seconds);
}
