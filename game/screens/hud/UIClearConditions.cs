/*
 * Hands the level's collect targets out to a fixed pool of goal widgets, first target to first
 * widget. Init hides the pool, then shows, binds and places as many widgets as there are targets
 * to fill them, recording those in the in-use list. Clear walks that list to unbind and hide them,
 * so it belongs between one Init and the next.
 */
namespace Pralinovia;

/// <summary>The HUD's strip of goals: one goal widget per goal of the level, in the level's order.</summary>
public sealed class UIClearConditions : Behaviour
{
    public Transform? ConditionsContainer;
    public List<ClearCondition> _listClearConditions = new();
    public List<ClearCondition>? _listClearConditionsInUse;

    /// <summary>Distance between goal widgets; the goals in use are centred on the strip. 0 leaves them where they are.</summary>
    public float goalSpacing;

    public IReadOnlyList<ClearCondition> inUse => _listClearConditionsInUse ??= new List<ClearCondition>();

    public void Init()
    {
        // The whole pool is hidden first, so a level with fewer goals shows no spare widgets.
        foreach (var widget in _listClearConditions)
        {
            widget.gameObject.SetActive(false);
        }
        _listClearConditionsInUse ??= new List<ClearCondition>();
        _listClearConditionsInUse.Clear();
        var targets = GameState.Instance.collectTargets;
        if (targets is null)
        {
            return;
        }
        // With 5 targets and 4 widgets, the first 4 are shown and the fifth only leads to the
        // error below.
        var count = Math.Min(targets.Count, _listClearConditions.Count);
        if (count < targets.Count)
        {
            EngineLog.Error("The HUD holds " + _listClearConditions.Count + " goal widgets; the level has " + targets.Count);
        }
        for (var i = 0; i < count; i++)
        {
            var widget = _listClearConditions[i];
            widget.gameObject.SetActive(true);
            widget.Init(targets[i]);
            targets[i].targetUI = widget.gameObject;
            _listClearConditionsInUse.Add(widget);
            if (goalSpacing > 0 && widget.transform is RectTransform rt)
            {
                // Offsets are symmetric about zero: at spacing 100, three goals sit at -100, 0 and
                // 100, two at -50 and 50. The height is kept.
                rt.anchoredPosition = new Vector2((i - (count - 1) * 0.5f) * goalSpacing, rt.anchoredPosition.Y);
            }
        }
    }

    public void Clear()
    {
        if (_listClearConditionsInUse is null)
        {
            return;
        }
        foreach (var widget in _listClearConditionsInUse)
        {
            widget.Clear();
            widget.gameObject.SetActive(false);
        }
        _listClearConditionsInUse.Clear();
    }

    public void SetEnable(bool enable) { }

    public void SetEnableItemMode(bool enable) { }
}
