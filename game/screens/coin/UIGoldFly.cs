namespace Pralinovia;

/// <summary>
/// The coin-fly popup. Each fly pays its coins and runs its callback exactly once, 1.6 s after it starts;
/// a second fly started meanwhile keeps its own moment, the back key pays every fly at once, and so does
/// the window closing, so coins already won are never lost. The popup hides when no fly is left.
/// </summary>
public sealed partial class UIGoldFly : AbstractPopup
{
    public GameObject? obCoin_x1;
    public Transform? goldHolder;

    private readonly List<PendingFly> _pending = new();
    private bool _settlingAll;

    /// <summary>Flies started and not yet paid.</summary>
    public int pendingCount => _pending.Count;

    public void SetGoldFly(Vector3 startPos, Vector3 destPos, int count, Action? callback)
    {
        gameObject.SetActive(true);
        if (obCoin_x1 is not null && goldHolder is not null)
        {
            CoinFly.Launch(this, obCoin_x1, goldHolder, startPos, destPos, count, CoinFly.PEAK, CoinFly.SCATTER);
        }
        var fly = new PendingFly(count, callback);
        _pending.Add(fly);
        fly.timer = Tween.After(CoinFly.CREDIT_SECONDS, () => Settle(fly)).Bind(this);
    }

    public override void AndroidBackButton() => Hide();

    public override void Hide()
    {
        SettleAll();
        base.Hide();
        if (goldHolder is not null)
        {
            Utilities.RemoveAllChildren(goldHolder);
        }
    }

    private void Settle(PendingFly fly)
    {
        if (!_pending.Remove(fly))
        {
            return;
        }
        fly.timer.Kill();
        CoinFly.Credit(fly.count, fly.callback);
        if (_pending.Count == 0 && !_settlingAll && !IsHide())
        {
            Hide();
        }
    }

    private void SettleAll()
    {
        _settlingAll = true;
        while (_pending.Count > 0)
        {
            Settle(_pending[0]);
        }
        _settlingAll = false;
    }

    // The app's quit callbacks run before the record's last save, so coins won in the closing frame are kept.
    protected override void OnApplicationQuit() => SettleAll();

    protected override void QuorvintOnDestroy()
    {
        SettleAll();
        base.QuorvintOnDestroy();
    }

    private sealed class PendingFly(int count, Action? callback)
    {
        public readonly int count = count;
        public readonly Action? callback = callback;
        public Tween timer;
    }
}
