namespace Pralinovia;

/// <summary>
/// One short picture on the board: a pop, a blast, a glow. It only shows; nothing of the board's state changes
/// inside it. The manager calls, in this order: <see cref="Init"/>, <see cref="Play"/>, then
/// <see cref="UpdateMe"/> every fixed step until <see cref="isDone"/>, then <see cref="Destroy"/>.
/// </summary>
public abstract class GameEffectBase : ITickedEffect
{
    /// <summary>Carries the effect at its board point; made with the effect and destroyed with it.</summary>
    protected readonly GameObject _goContainer;

    /// <summary>Set by the effect once it has finished; the manager retires it in the same or the next tick.</summary>
    public bool isDone;

    protected GameEffectBase()
    {
        _goContainer = new GameObject(GetType().Name);
    }

    public GameObject container => _goContainer;

    bool ITickedEffect.IsFinished => isDone;

    public virtual void Destroy() => EffectLists.DestroyContainer(_goContainer);

    /// <summary>Places the effect at a board-local point (board units, a cell is 100 by 100).</summary>
    public virtual void Init(float x, float y)
    {
        _goContainer.transform.localPosition = new Vector3(x, y, 0f);
    }

    public abstract void SetDisplayLayer();

    public abstract void Play();

    public abstract void UpdateMe(float dt);
}
