using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

/// <summary>
/// A popup over the lobby's play panel hides the panel's level ribbon under its own title or panel, so the
/// dimmed ribbon never peeks out around the popup's and two ribbons never seem stacked; and its panel ends
/// clear of the play panel's parts below, hiding each one whole or leaving it whole, never a sliver of one.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class PopupRibbonTests
{
    // Anti-aliased edges may differ by a fraction of a unit.
    private const float TOLERANCE = 0.5f;
    private const double SETTLE_SECONDS = 1.0;

    private static readonly string[] PartsBelow =
    [
        "GoalsField", "Boosters/Slot0", "Boosters/Slot1", "Boosters/Slot2", "Boosters/Slot0/Caption",
        "Boosters/Slot1/Caption", "Boosters/Slot2/Caption", "ButtonPlay",
    ];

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
    // The prize shows on a veil with turning rays and no panel: only its title has to lie over the level ribbon.
    [InlineData(E_Resource.UIReward, false)]
    public void A_popup_over_the_play_panel_covers_its_level_ribbon_and_cuts_across_none_of_its_parts(E_Resource id,
        bool hasPanel)
    {
        using var app = new LobbyApp(9, LobbyTestKit.ClaimedToday);
        var panel = UISelectBoost.Instance.transform.Find("Panel")!;

        var popup = ScreenPopups.Open<AbstractPopup>(id)!;
        app.Run(SETTLE_SECONDS);
        Assert.True(PopupManager.Instance.IsShow(id));
        var covers = new List<RectTransform>();
        Collect(popup.transform, covers);
        Assert.NotEmpty(covers);

        var (min, max) = Part(panel, "Title");
        Assert.True(Covered(min, max, covers), $"{id} leaves the level ribbon {min}..{max} showing");
        if (!hasPanel)
        {
            return;
        }
        foreach (var path in PartsBelow)
        {
            (min, max) = Part(panel, path);
            Assert.True(Covered(min, max, covers) || Clear(min, max, covers),
                $"{id} ends across the play panel's {path} {min}..{max}");
        }
    }

    private static (Vector2 min, Vector2 max) Part(Transform panel, string path)
    {
        var part = (RectTransform)panel.Find(path)!;
        Assert.True(part.gameObject.activeInHierarchy, path);
        return Box(part);
    }

    /// <summary>The popup's panels and title ribbons that are shown: what can hide the play panel's parts.</summary>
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

    /// <summary>True when no shape overlaps the box.</summary>
    private static bool Clear(Vector2 min, Vector2 max, List<RectTransform> covers)
    {
        foreach (var rt in covers)
        {
            var (cmin, cmax) = Box(rt);
            if (cmin.X < max.X - TOLERANCE && cmax.X > min.X + TOLERANCE && cmin.Y < max.Y - TOLERANCE
                && cmax.Y > min.Y + TOLERANCE)
            {
                return false;
            }
        }
        return true;
    }
}
