namespace Quorvint;

/// <summary>
/// Runs queued work on the main thread: at most one plain action and one action with a parameter table per
/// frame, oldest first. The queue is locked, so other threads may add to it. Its object survives scene changes.
/// </summary>
public sealed class MainThread : SingletonForGameObject<MainThread>
{
    private readonly object _lock = new();
    private List<Action?> _listMainThread = new();
    private List<Action<Dictionary<string, object?>>?> _listMainThreadParam = new();
    private List<Dictionary<string, object?>> _listParameter = new();
    private int _nThreadCount;
    private int _nThreadParamCount;

    protected override void QuorvintAwake()
    {
        _listMainThread = new List<Action?>();
        _listMainThreadParam = new List<Action<Dictionary<string, object?>>?>();
        _listParameter = new List<Dictionary<string, object?>>();
        if (transform.parent is null)
        {
            DontDestroyOnLoad(gameObject);
        }
    }

    public void AddThread(Action callback_)
    {
        lock (_lock)
        {
            _listMainThread.Add(callback_);
            _nThreadCount = _listMainThread.Count;
        }
    }

    public void AddThread(Dictionary<string, object?> param_, Action<Dictionary<string, object?>> callback_)
    {
        lock (_lock)
        {
            _listParameter.Add(param_);
            _listMainThreadParam.Add(callback_);
            _nThreadParamCount = _listMainThreadParam.Count;
        }
    }

    protected override void Update()
    {
        Action? action = null;
        Action<Dictionary<string, object?>>? paramAction = null;
        Dictionary<string, object?>? parameter = null;
        lock (_lock)
        {
            if (_nThreadCount > 0)
            {
                _nThreadCount--;
                action = _listMainThread[0];
                _listMainThread.RemoveAt(0);
            }
            if (_nThreadParamCount > 0)
            {
                _nThreadParamCount--;
                paramAction = _listMainThreadParam[0];
                parameter = _listParameter[0];
                _listMainThreadParam.RemoveAt(0);
                _listParameter.RemoveAt(0);
            }
        }
        // Run outside the lock, so an action may queue more work.
        action?.Invoke();
        if (paramAction is not null && parameter is not null)
        {
            paramAction(parameter);
        }
    }
}
