using System.Collections;

namespace Pralinovia;

/// <summary>
/// Completion bookkeeping of one frame animator: a one-shot callback per play and persistent callbacks that
/// fire at the end of every one-shot play (never for loops). A play counts as complete once the normalized time
/// of layer 0 passes <see cref="_fNextNormalizeTime"/>, polled once per frame on the framework object while
/// something is pending. The manager drops the wrapper when nothing is pending any more.
/// </summary>
public sealed class QuorvintAnimator
{
    private const float COMPLETE_NORMALIZED_TIME = 1f;

    private readonly Animator _animator;
    private bool _bDestroyed;
    private readonly List<Action> _listPersistentCallback = new();
    private bool _bPresistentCallBackCompleted;
    private Coroutine? _currentCallbackCoroutine;
    private Action? _callbackByParam;
    private bool _bCallBackFired = true;
    private float _fNextNormalizeTime = COMPLETE_NORMALIZED_TIME;
    private readonly List<Action> _firing = new();

    public QuorvintAnimator(Animator animator) => _animator = animator;

    public Animator animator => _animator;

    public bool isDestroyed => _bDestroyed;

    /// <summary>A one-shot callback waits, or persistent callbacks wait for the current play.</summary>
    public bool HasPending => !_bCallBackFired || (_listPersistentCallback.Count > 0 && !_bPresistentCallBackCompleted);

    public int persistentCount => _listPersistentCallback.Count;

    public void PlayAnimator(string straniname, Action? callback)
    {
        if (!_animator.gameObject.activeInHierarchy)
        {
            return;
        }
        FirePendingOneShot();
        if (callback is not null)
        {
            _callbackByParam = callback;
            _bCallBackFired = false;
        }
        _animator.enabled = true;
        _bPresistentCallBackCompleted = false;
        _animator.Play(straniname, -1, 0f);
        _fNextNormalizeTime = COMPLETE_NORMALIZED_TIME;
        if (HasPending && _currentCallbackCoroutine is null)
        {
            _currentCallbackCoroutine = QuorvintDK.Instance.StartCoroutine(Poll());
        }
        DropIfIdle();
    }

    public void PlayAnimatorLoop(string straniname)
    {
        if (!_animator.gameObject.activeInHierarchy)
        {
            return;
        }
        FirePendingOneShot();
        _animator.enabled = true;
        _bPresistentCallBackCompleted = true;
        _animator.Play(straniname, -1, 0f);
        _fNextNormalizeTime = COMPLETE_NORMALIZED_TIME;
        StopPolling();
        DropIfIdle();
    }

    public void StopAnimator()
    {
        if (EngineObject.Exists(_animator))
        {
            _animator.enabled = false;
        }
        DropCallbacks();
        StopPolling();
        QuorvintAnimationManager.ClearAnimator(this);
    }

    /// <summary>Adds a persistent callback unless an equal one (same target and method) is listed.</summary>
    public void AddPersistentCompleteCallBack(Action callback)
    {
        if (!_listPersistentCallback.Contains(callback))
        {
            _listPersistentCallback.Add(callback);
        }
    }

    public void RemovePersistentCompleteCallBack(Action callback)
    {
        _listPersistentCallback.Remove(callback);
        DropIfIdle();
    }

    /// <summary>Marks the wrapper dropped; its polling stops and it forgets its callbacks.</summary>
    internal void Destroy()
    {
        _bDestroyed = true;
        StopPolling();
        _listPersistentCallback.Clear();
    }

    private IEnumerator Poll()
    {
        yield return null;
        while (true)
        {
            if (_bDestroyed || !EngineObject.Exists(_animator) || !_animator.gameObject.activeInHierarchy)
            {
                DropCallbacks();
                _currentCallbackCoroutine = null;
                QuorvintAnimationManager.ClearAnimator(this);
                yield break;
            }
            if (_animator.GetCurrentAnimatorStateInfo(0).normalizedTime > _fNextNormalizeTime)
            {
                FirePendingOneShot();
                FirePersistent();
                if (!HasPending)
                {
                    _currentCallbackCoroutine = null;
                    DropIfIdle();
                    yield break;
                }
            }
            yield return null;
        }
    }

    private void FirePendingOneShot()
    {
        if (_bCallBackFired)
        {
            return;
        }
        _bCallBackFired = true;
        var cb = _callbackByParam;
        _callbackByParam = null;
        cb?.Invoke();
    }

    private void FirePersistent()
    {
        if (_bPresistentCallBackCompleted || _listPersistentCallback.Count == 0)
        {
            return;
        }
        _bPresistentCallBackCompleted = true;
        // The listed ones at the start of the firing; a callback may add or remove others.
        _firing.Clear();
        _firing.AddRange(_listPersistentCallback);
        foreach (var cb in _firing)
        {
            cb();
        }
        _firing.Clear();
    }

    private void DropCallbacks()
    {
        _callbackByParam = null;
        _bCallBackFired = true;
        _listPersistentCallback.Clear();
        _bPresistentCallBackCompleted = true;
    }

    private void StopPolling()
    {
        if (_currentCallbackCoroutine is not null)
        {
            if (QuorvintDK.HasInstance)
            {
                QuorvintDK.Instance.StopCoroutine(_currentCallbackCoroutine);
            }
            _currentCallbackCoroutine = null;
        }
    }

    private void DropIfIdle()
    {
        if (_bCallBackFired && _listPersistentCallback.Count == 0)
        {
            QuorvintAnimationManager.ClearAnimator(this);
        }
    }
}
