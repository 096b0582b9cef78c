namespace Pralinovia;

/// <summary>
/// A board effect whose picture is a pooled copy of a template: taken at <see cref="Init"/>, hung under the
/// container, and given back at <see cref="Destroy"/> before the container goes, so the copy survives it.
/// </summary>
public abstract class PooledEffect : GameEffectBase
{
    protected PoolItemContainer? _poolItem;
    protected GameObject? _goSkin;

    /// <summary>The template the picture is copied from.</summary>
    protected abstract string PoolKey { get; }

    /// <summary>True for the layer over the pieces, false for the one under them.</summary>
    protected abstract bool IsOuter { get; }

    public GameObject? skin => _goSkin;

    public override void Init(float x, float y)
    {
        base.Init(x, y);
        _poolItem = IngameObjectPoolManager.Instance.GetItem(PoolKey);
        _goSkin = _poolItem.GetItem();
        _goSkin.transform.SetParent(_goContainer.transform, false);
        SetDisplayLayer();
    }

    public override void SetDisplayLayer()
    {
        var display = GameBoardDisplayManager.Instance;
        if (IsOuter)
        {
            display.AddOuterEffect(_goContainer);
        }
        else
        {
            display.AddInnerEffect(_goContainer);
        }
    }

    public override void Destroy()
    {
        if (_poolItem is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_poolItem);
            _poolItem = null;
            _goSkin = null;
        }
        base.Destroy();
    }

    /// <summary>Marks the effect finished and hides its picture until the manager gives it back.</summary>
    protected virtual void Finish()
    {
        isDone = true;
        _goSkin?.SetActive(false);
    }

    protected static void PlaySound(E_SoundType sound)
    {
        if (sound != E_SoundType.NONE)
        {
            GameSoundManager.Instance.PlaySFX(sound, 0);
        }
    }
}
