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
        _timer.Kill();
        _timer = Tween.After(SHOW_SECONDS, OnTimer).Bind(this);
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
