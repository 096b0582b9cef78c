namespace Pralinovia;

/// <summary>
/// The burst that shows two specials fusing: a pooled frame-animated object over the pieces that plays once and
/// gives itself back. A template without the clip ends at once, so nothing waits on it for ever.
/// </summary>
public sealed class CombineBurst
{
    public const string TEMPLATE = "SPECIALBLOCKCOMBINE";
    public const string CLIP = "PLAY";

    private PoolItemContainer? _poolItem;
    private Action? _onDone;
    private readonly Action _onClipDone;

    public CombineBurst()
    {
        _onClipDone = OnEffectDone;
    }

    /// <summary>True from the start of the play until the clip ends or the burst is released.</summary>
    public bool isPlaying => _poolItem is not null;

    public GameObject? gameObject => _poolItem?.gameObject;

    public void Play(float x, float y, Action? onDone)
    {
        Release();
        _onDone = onDone;
        _poolItem = IngameObjectPoolManager.Instance.GetItem(TEMPLATE);
        var go = _poolItem.GetItem();
        GameBoardDisplayManager.Instance.AddOuterEffect(go);
        go.transform.localPosition = new Vector3(x, y, 0f);
        var animator = go.GetComponentInChildren<Animator>();
        if (animator is null || !animator.HasState(CLIP) || !animator.gameObject.activeInHierarchy)
        {
            OnEffectDone();
            return;
        }
        QuorvintAnimationManager.PlayAnimator(animator, CLIP, _onClipDone);
    }

    /// <summary>Gives the object back without telling anyone; a completion still pending then does nothing.</summary>
    public void Release()
    {
        _onDone = null;
        if (_poolItem is not null)
        {
            var item = _poolItem;
            _poolItem = null;
            IngameObjectPoolManager.Instance.ReleaseItem(item);
        }
    }

    private void OnEffectDone()
    {
        if (_poolItem is null)
        {
            return;
        }
        var done = _onDone;
        Release();
        done?.Invoke();
    }
}
