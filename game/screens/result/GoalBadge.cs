/*
 * Builds goal badges and keeps each in step with one CollectData. BuildRow creates a fixed set of
 * badges, and BindAll later releases them all and gives the first ones a goal each through Init.
 * Init subscribes to the goal's VALUE_CHANGED, which runs Refresh until Clear or OnDestroy
 * unsubscribes. A badge follows one goal at a time, held in _data.
 */
namespace Pralinovia;

/// <summary>
/// One goal on the start slide and the fail screen: its icon and the count still to collect, a check mark
/// once none is left. It follows the goal while bound.
/// </summary>
public sealed class GoalBadge : Behaviour
{
    public Image? icon;
    public TextLabel? count;
    public GameObject? check;

    private CollectData? _data;
    private Action? _onChanged;

    /// <summary>
    /// Releases the earlier goal first, so a reused badge never listens to two.
    /// </summary>
    public void Init(CollectData data)
    {
        Clear();
        _data = data;
        if (icon is not null)
        {
            icon.sprite = data.GetTargetIcon();
        }
        _onChanged ??= Refresh;
        data.VALUE_CHANGED += _onChanged;
        // The event reports only later changes, so the current count is drawn by hand.
        Refresh();
    }

    /// <summary>
    /// Stops following the goal but leaves the icon, count and check as they were; BindAll hides
    /// the badge separately.
    /// </summary>
    public void Clear()
    {
        if (_data is not null && _onChanged is not null)
        {
            _data.VALUE_CHANGED -= _onChanged;
        }
        _data = null;
    }

    private void Refresh()
    {
        if (_data is null)
        {
            return;
        }
        int left = _data.currentcount;
        // A count below zero, from collecting more than was asked, also counts as done.
        bool done = left <= 0;
        check?.SetActive(done);
        if (count is not null)
        {
            count.gameObject.SetActive(!done);
            count.text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void OnDestroy() => Clear();

    /// <summary>Shows the goals of the level in the badges, in order; spare badges are hidden.</summary>
    public static void BindAll(List<GoalBadge> badges, List<CollectData>? goals, List<GoalBadge>? inUse = null)
    {
        // All badges are released before any is bound, so those beyond the number of goals stay
        // hidden and unsubscribed.
        foreach (var b in badges)
        {
            b.Clear();
            b.gameObject.SetActive(false);
        }
        inUse?.Clear();
        if (goals is null)
        {
            return;
        }
        // Goals beyond the number of badges are not shown.
        int n = Math.Min(goals.Count, badges.Count);
        for (int i = 0; i < n; i++)
        {
            badges[i].gameObject.SetActive(true);
            badges[i].Init(goals[i]);
            inUse?.Add(badges[i]);
        }
    }

    public const float SIZE = 104f;
    private const float ICON_SIZE = 76f;
    private const float CHECK_SIZE = 44f;
    private const float COUNT_HEIGHT = 40f;
    public const string SPRITE_CHECK = "ui_check";
    public const string SPRITE_SLOT = "ui_goal_slot";

    /// <summary>A row of <paramref name="n"/> badges centred on a point.</summary>
    public static List<GoalBadge> BuildRow(Transform parent, int n, Vector2 centre, float spacing)
    {
        var list = new List<GoalBadge>(n);
        for (int i = 0; i < n; i++)
        {
            // Subtracting half of n - 1 centres the row: three badges spaced 120 apart sit at
            // -120, 0 and 120 from the centre, two at -60 and 60. BindAll does not move them when
            // fewer are used.
            float x = centre.X + (i - (n - 1) * 0.5f) * spacing;
            list.Add(Build(parent, "Goal" + i, new Vector2(x, centre.Y)));
        }
        return list;
    }

    public static GoalBadge Build(Transform parent, string name, Vector2 position)
    {
        var slot = Kit.Picture(parent, name, SPRITE_SLOT, new Vector2(SIZE), position);
        // Without the slot sprite the picture is tinted cream, so a plain backing still shows.
        if (slot.sprite is null)
        {
            slot.color = Theme.CreamDeep;
        }
        var badge = slot.gameObject.AddComponent<GoalBadge>();
        // The candy is only a placeholder; Init replaces it with the goal's own icon.
        badge.icon = Kit.Picture(slot.rectTransform, "Icon", CandySprite, new Vector2(ICON_SIZE), new Vector2(0, 6));
        var label = Kit.Label(slot.rectTransform, "Count", new Vector2(SIZE, COUNT_HEIGHT), new Vector2(0, -SIZE * 0.42f),
            Theme.FontHeading, true, 0, "0", FontFace.ExtraBold);
        badge.count = label;
        var check = Kit.Picture(slot.rectTransform, "Check", SPRITE_CHECK, new Vector2(CHECK_SIZE),
            new Vector2(SIZE * 0.3f, -SIZE * 0.3f));
        // Hidden until Refresh finds nothing left to collect.
        check.gameObject.SetActive(false);
        badge.check = check.gameObject;
        return badge;
    }

    private const string CandySprite = "candy_1";
}
