namespace Pralinovia;

/// <summary>
/// The notice of the boosters being placed: the chosen ones are shown for two seconds while the board
/// places them, then the engine is told. The back key is ignored so the engine's wait always ends.
/// </summary>
public sealed partial class UIBooster : AbstractPopup, IEnginePopup
{
    public const float SHOW_SECONDS = 2f;

    public GameObject? boosterWild;
    public GameObject? boosterBomb;
    public GameObject? boosterPlane;
    public Action? callback;

    private Tween _timer;

    public void Set(Action callback_) => callback = callback_;

    public override void AndroidBackButton() { }

    public override void Show()
    {
        base.Show();
        var state = GameState.Instance;
        boosterWild?.SetActive(state.booster_1);
        boosterBomb?.SetActive(state.booster_2);
        boosterPlane?.SetActive(state.booster_3);
        CentreShown();
        _timer.Kill();
        _timer = Tween.After(SHOW_SECONDS, OnTimer).Bind(this);
    }

    /// <summary>The boosters shown stand as a centred row, whichever of the three they are.</summary>
    private void CentreShown()
    {
        int n = 0;
        n += boosterWild is { activeSelf: true } ? 1 : 0;
        n += boosterBomb is { activeSelf: true } ? 1 : 0;
        n += boosterPlane is { activeSelf: true } ? 1 : 0;
        int i = 0;
        Place(boosterWild, n, ref i);
        Place(boosterBomb, n, ref i);
        Place(boosterPlane, n, ref i);
    }

    private static void Place(GameObject? booster, int n, ref int i)
    {
        if (booster is not { activeSelf: true })
        {
            return;
        }
        ((RectTransform)booster.transform).anchoredPosition = new Vector2((i - (n - 1) * 0.5f) * SPACING, 0);
        i++;
    }

    private void OnTimer()
    {
        var d = callback;
        callback = null;
        d?.Invoke();
        Hide();
    }

    public void Close() => Hide();
}
