namespace Pralinovia.Engine;

/// <summary>
/// The states an <see cref="Animator"/> can play, by name, shared by every animator that uses it.
/// The first state added is the default (played when the animator is switched on) unless another is named.
/// <code>
/// var ctl = new AnimatorController("piece").State("IDLE", idle).State("LAND", land, next: "IDLE");
/// </code>
/// </summary>
public sealed class AnimatorController : IAsset
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _order = new();

    public AnimatorController(string name) => this.name = name;

    public string name { get; }

    /// <summary>The state played on enable; null for none.</summary>
    public string? defaultState { get; private set; }

    public IReadOnlyList<AnimatorState> states => _order;

    public AnimatorController State(string stateName, AnimationClip clip, float speed = 1f, string? next = null)
    {
        var s = new AnimatorState(stateName, clip, speed, next);
        if (!_states.TryAdd(stateName, s))
        {
            throw new InvalidOperationException($"Controller '{name}' already has a state '{stateName}'.");
        }
        _order.Add(s);
        defaultState ??= stateName;
        return this;
    }

    /// <summary>Names the default state; null for none.</summary>
    public AnimatorController Default(string? stateName)
    {
        if (stateName is not null && !_states.ContainsKey(stateName))
        {
            throw new InvalidOperationException($"Controller '{name}' has no state '{stateName}'.");
        }
        defaultState = stateName;
        return this;
    }

    public AnimatorState? Find(string stateName) => _states.GetValueOrDefault(stateName);

    public bool HasState(string stateName) => _states.ContainsKey(stateName);

    public override string ToString() => $"AnimatorController({name})";
}
