namespace Pralinovia;

/// <summary>
/// The burst that shows two specials fusing: a pooled frame-animated object over the pieces that plays once and
/// is given back at the clip's end. It works on the pool item and display object the pairing holds, so that the
/// pairing alone decides when they go. A template without the clip ends at once, so nothing waits on it for ever.
/// </summary>
public static class CombineBurst
{
    public const string TEMPLATE = "SPECIALBLOCKCOMBINE";
    public const string CLIP = "PLAY";

    /// <summary>
    /// Plays the burst at the point; <paramref name="onClipDone"/> is called at the clip's end and should hand
    /// the burst to <see cref="End"/>. False when there was no clip to play and the burst has already gone.
    /// </summary>
    public static bool Play(float x, float y, ref PoolItemContainer? poolItem, ref GameObject? effect,
        Action onClipDone)
    {
        Release(ref poolItem, ref effect);
        poolItem = IngameObjectPoolManager.Instance.GetItem(TEMPLATE);
        var go = poolItem.GetItem();
        effect = go;
        GameBoardDisplayManager.Instance.AddOuterEffect(go);
        go.transform.localPosition = new Vector3(x, y, 0f);
        var animator = go.GetComponentInChildren<Animator>();
        if (animator is null || !animator.HasState(CLIP) || !animator.gameObject.activeInHierarchy)
        {
            Release(ref poolItem, ref effect);
            return false;
        }
        QuorvintAnimationManager.PlayAnimator(animator, CLIP, onClipDone);
        return true;
    }

    /// <summary>The clip's end gives the burst back; false when it had been given back already.</summary>
    public static bool End(ref PoolItemContainer? poolItem, ref GameObject? effect)
    {
        if (poolItem is null)
        {
            return false;
        }
        Release(ref poolItem, ref effect);
        return true;
    }

    /// <summary>Gives the object back, if it is still held; a clip end still pending then finds nothing.</summary>
    public static void Release(ref PoolItemContainer? poolItem, ref GameObject? effect)
    {
        effect = null;
        if (poolItem is not null)
        {
            var item = poolItem;
            poolItem = null;
            IngameObjectPoolManager.Instance.ReleaseItem(item);
        }
    }
}
