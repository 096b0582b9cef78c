using System.Collections;

namespace Quorvint;

/// <summary>
/// A lives counter that refills one life per charge period through one timer of <see cref="TimerManager"/>.
/// The count is kept in the settings store under the user's "life_count".
/// </summary>
public sealed class LifeManager : SingletonForGameObject<LifeManager>
{
    public const int TIMER_ID = 1999999997;

    private float _nChargeTotalSeconds;
    private int _nMaxLife;
    private int _nCurrentLife;
    private bool _bReady;

    public int currentLife => _nCurrentLife;

    public bool isReady => _bReady;

    /// <summary>Sets the limits, then reads the count once the timer service is ready and starts refilling.</summary>
    public void StartTimer(int nMaxLife_, float fChargeSeconds_)
    {
        _nMaxLife = nMaxLife_;
        _nChargeTotalSeconds = fChargeSeconds_;
        StartCoroutine(StartRoutine());
    }

    private IEnumerator StartRoutine()
    {
        while (!TimerManager.Instance.isReady)
        {
            yield return null;
        }
        _bReady = true;
        _nCurrentLife = PlayerPrefsManager.GetInt(PlayerPrefsManager.LIFE, _nMaxLife);
        if (_nCurrentLife < _nMaxLife && !TimerManager.Instance.IsUse(TIMER_ID))
        {
            TimerManager.Instance.Regist(TIMER_ID, GetNextChargeSeconds());
        }
    }

    public void Increase(int nCount_)
    {
        _nCurrentLife += nCount_;
        PlayerPrefsManager.SetInt(PlayerPrefsManager.LIFE, _nCurrentLife);
        var timers = TimerManager.Instance;
        if (_nCurrentLife >= _nMaxLife)
        {
            timers.Unregist(TIMER_ID);
        }
        else if (!timers.IsUse(TIMER_ID) || timers.GetRemainSeconds(TIMER_ID) <= 0)
        {
            timers.Unregist(TIMER_ID);
            timers.Regist(TIMER_ID, _nChargeTotalSeconds);
        }
    }

    public void Decrease(int nCount_)
    {
        if (_nCurrentLife > 0)
        {
            var wasFull = _nCurrentLife >= _nMaxLife;
            _nCurrentLife = Math.Max(0, _nCurrentLife - nCount_);
            if (wasFull && _nCurrentLife < _nMaxLife)
            {
                TimerManager.Instance.Regist(TIMER_ID, _nChargeTotalSeconds);
            }
        }
        PlayerPrefsManager.SetInt(PlayerPrefsManager.LIFE, _nCurrentLife);
    }

    public bool IsFreeChargeMax() => _nCurrentLife >= _nMaxLife;

    public float GetNextChargeSeconds() => TimerManager.Instance.GetRemainSeconds(TIMER_ID);

    /// <summary>Starts the next charge with the time already run past the last refill counted toward it.</summary>
    public void RefreshChargeSeconds(float fOverSeconds_) =>
        TimerManager.Instance.Modify(TIMER_ID, _nChargeTotalSeconds + fOverSeconds_);

    /// <summary>The refill step: adds every life whose charge time has passed, up to the maximum.</summary>
    public void SetLifeAndRefreshSeconds()
    {
        if (_nCurrentLife >= _nMaxLife)
        {
            return;
        }
        var r = GetNextChargeSeconds();
        if (r > 0)
        {
            return;
        }
        var count = 1;
        if (r < 0)
        {
            count = Math.Max(1, (int)Math.Abs(Math.Floor(r / _nChargeTotalSeconds)));
        }
        float over;
        if (_nCurrentLife + count < _nMaxLife)
        {
            over = r % _nChargeTotalSeconds;
        }
        else
        {
            count = _nMaxLife - _nCurrentLife;
            if (count <= 0)
            {
                return;
            }
            over = 0;
        }
        Increase(count);
        if (over < 0 && _nCurrentLife < _nMaxLife)
        {
            RefreshChargeSeconds(over);
        }
    }
}
