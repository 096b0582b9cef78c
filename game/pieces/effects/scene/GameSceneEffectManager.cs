namespace Pralinovia;

/// <summary>
/// Runs the effects of the in-game scene: goal flights, power-up flights and toasts. It is ticked once a frame.
/// An effect on the waited list holds the turn engine (<see cref="IsStable"/> is false) until it has finished;
/// the others run alongside play. Nothing clears the lists: every effect plays to its end, across the end of a
/// level too, and what it counts goes to the goal or gauge it was made for.
/// </summary>
public sealed partial class GameSceneEffectManager : SingletonForGameObject<GameSceneEffectManager>
{
    // Made with the component so that an add before its first frame has somewhere to go.
    private List<GameSceneEffectBase> _listEffects = [];
    private List<GameSceneEffectBase> _listEffectsToDispose = [];
    private List<GameSceneEffectBase> _listIndependentEffects = [];
    private List<GameSceneEffectBase> _listIndependentEffectsToDispose = [];

    /// <summary>Effects the turn engine waits for.</summary>
    public IReadOnlyList<GameSceneEffectBase> waitedEffects => _listEffects;

    /// <summary>Effects that run alongside play.</summary>
    public IReadOnlyList<GameSceneEffectBase> independentEffects => _listIndependentEffects;

    public bool IsStable() => _listEffects.Count == 0;

    protected override void Update() => UpdateMe(Time.deltaTime);

    /// <summary>Ticks every effect once and retires those that have finished.</summary>
    public void UpdateMe(float dt) =>
        EffectLists.Update(_listEffects, _listEffectsToDispose, _listIndependentEffects, _listIndependentEffectsToDispose, dt);

    /// <summary>Parents and starts an effect, then lists it; the caller has made its count change first.</summary>
    private void Begin(GameSceneEffectBase effect)
    {
        effect.SetParent(gameObject);
        effect.Play();
    }

    private void List(GameSceneEffectBase effect, bool waited)
    {
        (waited ? _listEffects : _listIndependentEffects).Add(effect);
    }
}
