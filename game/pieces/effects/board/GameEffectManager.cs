namespace Pralinovia;

/// <summary>
/// Runs every board effect and the board shake. The turn engine calls <see cref="Init"/> once, ticks
/// <see cref="UpdateMe"/> every fixed step and calls <see cref="Clear"/> when a level is torn down. Board effects
/// never hold the turn: every add goes to the independent list, so <see cref="IsStable"/> stays true.
/// </summary>
public sealed partial class GameEffectManager : Singleton<GameEffectManager>
{
    public const float BLAST_SHAKE_STRENGTH = 5f;
    public const float BOMB_SCALE = 1f;

    private bool _bInited;
    private List<GameEffectBase> _listEffects = [];
    private List<GameEffectBase> _listEffectsToDispose = [];
    private List<GameEffectBase> _listIndependentEffects = [];
    private List<GameEffectBase> _listIndependentEffectsToDispose = [];

    public bool IsInited => _bInited;

    /// <summary>Effects running now, for checks and tests.</summary>
    public IReadOnlyList<GameEffectBase> runningEffects => _listIndependentEffects;

    public void Init()
    {
        if (_bInited)
        {
            return;
        }
        _listEffects = [];
        _listEffectsToDispose = [];
        _listIndependentEffects = [];
        _listIndependentEffectsToDispose = [];
        _bInited = true;
    }

    public bool IsStable() => _listEffects.Count == 0;

    /// <summary>Ticks each effect and retires the finished ones in the same tick.</summary>
    public void UpdateMe(float dt) =>
        EffectLists.Update(_listEffects, _listEffectsToDispose, _listIndependentEffects, _listIndependentEffectsToDispose, dt);

    /// <summary>Destroys every effect at once. A running shake is left to end on its own.</summary>
    public void Clear()
    {
        if (!_bInited)
        {
            return;
        }
        DestroyAll(_listEffects);
        DestroyAll(_listEffectsToDispose);
        DestroyAll(_listIndependentEffects);
        DestroyAll(_listIndependentEffectsToDispose);
    }

    private static void DestroyAll(List<GameEffectBase> effects)
    {
        foreach (var effect in effects)
        {
            effect.Destroy();
        }
        effects.Clear();
    }

    private void Start(GameEffectBase effect, float x, float y)
    {
        effect.Init(x, y);
        effect.Play();
        _listIndependentEffects.Add(effect);
    }
}
