using System.Collections;

namespace Quorvint;

/// <summary>
/// Numbered countdown timers, ticked once per interval (one second by default) while the app has the focus.
/// On losing the focus the running timers and the time are written to the local save; on regaining it they are
/// read back and the time spent away is taken off. A timer that reaches 0 stays registered; callers poll it.
/// </summary>
public sealed class TimerManager : SingletonForGameObject<TimerManager>
{
    private const float DEFAULT_INTERVAL = 1f;
    private const string NEGATIVE_ID = "nID_ 파라미터를 음수로 세팅할 수 없습니다.";
    private const string ID_IN_USE = "는 이미 사용하고 있는 id입니다. 다른 id를 설정해주세요.";

    private List<TimerItem> _listTimerItemPool = new();
    private Dictionary<int, TimerItem> _dicTimerItemUse = new();
    private SerializableList<TimerItem> _listTimerItemSaved = new();
    private float _nInterval = DEFAULT_INTERVAL;
    private Coroutine? _coroutineTimer;
    private bool _bFocus;
    private bool _bReady;

    /// <summary>True once the timers saved at the last focus loss have been read back.</summary>
    public bool isReady => _bReady;

    protected override void QuorvintAwake()
    {
        _dicTimerItemUse = new Dictionary<int, TimerItem>();
        _listTimerItemPool = new List<TimerItem>();
        _listTimerItemSaved = new SerializableList<TimerItem>();
        StartCoroutine(OnFocusInCoroutine());
        _bFocus = true;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            _bFocus = true;
            StartCoroutine(OnFocusInCoroutine());
        }
        else
        {
            _bFocus = false;
            OnFocusOut();
        }
    }

    public void Regist(int nID_, float fSeconds_)
    {
        if (nID_ < 0)
        {
            Debug.LogError(NEGATIVE_ID);
            return;
        }
        if (_dicTimerItemUse.ContainsKey(nID_))
        {
            Debug.LogError(nID_ + ID_IN_USE);
            return;
        }
        if (_dicTimerItemUse.Count == 0)
        {
            StartSafety();
        }
        var item = GetTimerItem();
        item.remainSeconds = fSeconds_;
        item.id = nID_;
        _dicTimerItemUse.Add(nID_, item);
    }

    public void Unregist(int nID_)
    {
        if (_dicTimerItemUse.ContainsKey(nID_))
        {
            ReleaseAtPool(nID_);
        }
    }

    public void Modify(int nID_, float fSeconds_)
    {
        if (_dicTimerItemUse.TryGetValue(nID_, out var item))
        {
            item.remainSeconds = fSeconds_;
        }
    }

    public float GetRemainSeconds(int nID_) => _dicTimerItemUse.TryGetValue(nID_, out var item) ? item.remainSeconds : 0f;

    public bool IsUse(int nID_) => _dicTimerItemUse.ContainsKey(nID_);

    public void SetInterval(float fSeconds_) => _nInterval = fSeconds_;

    /// <summary>Starts ticking when any timer runs; returns whether any runs.</summary>
    public bool StartTimer()
    {
        if (_dicTimerItemUse.Count == 0)
        {
            return false;
        }
        StartSafety();
        return true;
    }

    public void StopTimer()
    {
        if (_coroutineTimer is not null)
        {
            StopCoroutine(_coroutineTimer);
            _coroutineTimer = null;
        }
    }

    /// <summary>Restarts the tick routine, so there is never more than one.</summary>
    public void StartSafety()
    {
        StopTimer();
        _coroutineTimer = StartCoroutine(CheckDateCoroutine());
    }

    private TimerItem GetTimerItem()
    {
        if (_listTimerItemPool.Count == 0)
        {
            return new TimerItem();
        }
        var item = _listTimerItemPool[0];
        _listTimerItemPool.RemoveAt(0);
        return item;
    }

    private void ReleaseAtPool(int nID_)
    {
        var item = _dicTimerItemUse[nID_];
        item.id = -1;
        _listTimerItemPool.Add(item);
        _dicTimerItemUse.Remove(nID_);
        if (_dicTimerItemUse.Count == 0)
        {
            StopTimer();
        }
    }

    private void OnFocusOut()
    {
        var local = LocalDataManager.Instance;
        if (!local.isReady)
        {
            return;
        }
        local.Write(WallClock.UtcNow);
        _listTimerItemSaved.Clear();
        foreach (var item in _dicTimerItemUse.Values)
        {
            _listTimerItemSaved.Add(item);
        }
        local.Write(_listTimerItemSaved);
        StopTimer();
    }

    // Counts by ticks, not by the clock: the wait comes first, so a timer started now loses its first second
    // one interval later.
    private IEnumerator CheckDateCoroutine()
    {
        while (true)
        {
            yield return YieldInstructionCache.WaitForSeconds(_nInterval);
            if (_bFocus)
            {
                DecreaseAll(_nInterval);
            }
        }
    }

    private void DecreaseAll(float seconds)
    {
        foreach (var item in _dicTimerItemUse.Values)
        {
            if (item.remainSeconds > 0)
            {
                item.remainSeconds -= seconds;
            }
        }
    }

    private IEnumerator OnFocusInCoroutine()
    {
        yield return WaitForLocalDataManager();
        var local = LocalDataManager.Instance;
        if (local.Open(out DateTime saved))
        {
            var elapsed = (float)(WallClock.UtcNow - saved.ToUniversalTime()).TotalSeconds;
            if (local.Open(out SerializableList<TimerItem>? list) && list is not null)
            {
                local.Delete<SerializableList<TimerItem>>();
                _dicTimerItemUse.Clear();
                foreach (var item in list)
                {
                    _dicTimerItemUse.TryAdd(item.id, item);
                }
                if (StartTimer())
                {
                    DecreaseAll(elapsed);
                }
            }
        }
        _bReady = true;
    }

    private static IEnumerator WaitForLocalDataManager()
    {
        while (!LocalDataManager.Instance.isReady)
        {
            yield return null;
        }
    }
}
