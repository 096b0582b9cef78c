namespace Pralinovia;

/// <summary>
/// The level-start slide: the level's goals slide in, rest and slide out, and the engine is told. It takes
/// no input; the back key is ignored so the engine's wait always ends.
/// </summary>
public sealed partial class UIPrePlay : AbstractPopup, IEnginePopup
{
    public GameObject? slidePanel;
    public TextLabel? txtLevel;
    public List<ClearCondition> _listClearConditions = new();
    public readonly List<ClearCondition> _listClearCondtionsInUse = new();

    private Action? _onClose;

    public void Set(Action onClose) => _onClose = onClose;

    public override void AndroidBackButton() { }

    protected override void Start()
    {
        var state = GameState.Instance;
        GoalRow.BindAll(_listClearConditions, state.collectTargets, GOAL_SPACING, _listClearCondtionsInUse);
        if (txtLevel is not null)
        {
            txtLevel.text = LevelText.Of(state.CurrentLevel);
        }
        if (slidePanel is not null)
        {
            StartCoroutine(SlideMotion.Run(this, slidePanel.transform, 1f, PlaySlideSound, Close));
        }
        else
        {
            Close();
        }
    }

    private static void PlaySlideSound() => ScreenPopups.PlayInGame(E_SoundType.LEVELSTARTSLIDE);

    public void Close()
    {
        var d = _onClose;
        _onClose = null;
        d?.Invoke();
        Hide();
    }

    protected override void QuorvintOnDestroy()
    {
        base.QuorvintOnDestroy();
        foreach (var badge in _listClearCondtionsInUse)
        {
            badge.Clear();
            badge.gameObject.SetActive(false);
        }
        _listClearCondtionsInUse.Clear();
    }
}
