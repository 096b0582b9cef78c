namespace Pralinovia;

/// <summary>
/// One effect in the in-game scene's space: a goal flight, a power-up flight or a toast. The manager calls, in
/// this order: <see cref="SetParent"/>, <see cref="Play"/>, then <see cref="UpdateMe"/> every frame until
/// <see cref="isDone"/>, then <see cref="Destroy"/>. Scene effects are never cut short.
/// </summary>
public abstract class GameSceneEffectBase : ITickedEffect
{
    public static readonly Vector3 CONTAINER_SCALE = new(1.4f, 1.4f, 0f);

    /// <summary>Carries the effect; made with it and destroyed with it.</summary>
    protected readonly GameObject _goContainer;

    /// <summary>Set by the effect once it has finished; retired by the manager's next tick.</summary>
    public bool isDone;

    protected GameSceneEffectBase()
    {
        _goContainer = new GameObject(GetType().Name);
        _goContainer.transform.localScale = CONTAINER_SCALE;
    }

    public GameObject container => _goContainer;

    bool ITickedEffect.IsFinished => isDone;

    public virtual void Destroy() => EffectLists.DestroyContainer(_goContainer);

    /// <summary>Hangs the container under a scene object, keeping its local values as they are.</summary>
    public virtual void SetParent(GameObject parent)
    {
        _goContainer.transform.SetParent(parent.transform, false);
    }

    public abstract void Play();

    public abstract void UpdateMe(float dt);
}
