using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

/// <summary>
/// A popup over the lobby's play panel hides the panel's level ribbon under its own title or panel, so the
/// dimmed ribbon never peeks out around the popup's and two ribbons never seem stacked; a popup panel that
/// reaches the booster row hides it whole rather than leaving its captions showing beneath.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class PopupRibbonTests
{
    // Anti-aliased edges may differ by a fraction of a unit.
    private const float TOLERANCE = 0.5f;
    private const double SETTLE_SECONDS = 1.0;

    [Theory]
    [InlineData(E_Resource.UIGoldShop, true)]
    [InlineData(E_Resource.UIBoostshop, true)]
    [InlineData(E_Resource.PopupRewardNotice, true)]
    [InlineData(E_Resource.PopupRewardClaim, true)]
    [InlineData(E_Resource.UIBonusSpin, true)]
    [InlineData(E_Resource.UIADBoost, true)]
    [InlineData(E_Resource.PopupCoinShop, true)]
    [InlineData(E_Resource.PopupLevelPlay, true)]
    [InlineData(E_Resource.PopupLevelPlayTestMode, true)]
    [InlineData(E_Resource.PopupLevelFailRetry, true)]
    [InlineData(E_Resource.PopupOutOfMoves, true)]
    [InlineData(E_Resource.UISettings, true)]
    // The prize shows on a veil with no panel: only its title has to lie over the level ribbon.
    [InlineData(E_Resource.UIReward, false)]
    public void A_popup_over_the_play_panel_covers_its_level_ribbon_and_any_booster_row_it_reaches(E_Resource id,
        bool hidesBoosterRow)
    {
        using var app = new LobbyApp(9, LobbyTestKit.ClaimedToday);
        var panel = UISelectBoost.Instance.transform.Find("Panel")!;
        var hidden = new List<string> { "Title" };
        if (hidesBoosterRow)
        {
            hidden.AddRange(["Boosters/Slot0/Caption", "Boosters/Slot1/Caption", "Boosters/Slot2/Caption"]);
        }

        var popup = ScreenPopups.Open<AbstractPopup>(id)!;
        app.Run(SETTLE_SECONDS);
        Assert.True(PopupManager.Instance.IsShow(id));
        var covers = new List<RectTransform>();
        Collect(popup.transform, covers);
        Assert.NotEmpty(covers);

        foreach (var path in hidden)
        {
            var part = (RectTransform)panel.Find(path)!;
            Assert.True(part.gameObject.activeInHierarchy, path);
            var (min, max) = Box(part);
            Assert.True(Covered(min, max, covers), $"{id} leaves the play panel's {path} {min}..{max} showing");
        }
    }

    /// <summary>The popup's panels and title ribbons that are shown: what can hide the play panel's ribbon.</summary>
    private static void Collect(Transform t, List<RectTransform> into)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.gameObject.activeInHierarchy)
            {
                continue;
            }
            if (child is RectTransform rt && child.gameObject.name is "Panel" or "Title")
            {
                into.Add(rt);
            }
            Collect(child, into);
        }
    }

    private static (Vector2 min, Vector2 max) Box(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    /// <summary>True when the shapes that span the box's whole width together span its whole height.</summary>
    private static bool Covered(Vector2 min, Vector2 max, List<RectTransform> covers)
    {
        var spans = new List<(float low, float high)>();
        foreach (var rt in covers)
        {
            var (cmin, cmax) = Box(rt);
            if (cmin.X <= min.X + TOLERANCE && cmax.X >= max.X - TOLERANCE)
            {
                spans.Add((cmin.Y, cmax.Y));
            }
        }
        spans.Sort();
        float reached = min.Y;
        foreach (var (low, high) in spans)
        {
            if (low > reached + TOLERANCE)
            {
                break;
            }
            reached = MathF.Max(reached, high);
        }
        return reached >= max.Y - TOLERANCE;
    }
}
