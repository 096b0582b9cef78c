namespace Pralinovia;

/// <summary>
/// Base of every timed action on the board. The runner makes a skill, configures it, ignites it and then ticks
/// it once per fixed step until it sets <see cref="isDone"/>; after that it calls <see cref="Destroy"/> once.
/// Call order: constructor, the class's own configuration call (usually SetSkill), Ignite, UpdateMe per step,
/// Destroy (also without the skill having ended, when the level is released).
/// </summary>
public abstract class GameSkillBase
{
    protected E_SkillType _enumType;
    protected readonly Board _board;

    /// <summary>Set by Ignite in most skills; their UpdateMe waits for it.</summary>
    public bool isIgnited;

    /// <summary>Set once, when the whole action and its waits are over.</summary>
    public bool isDone;

    protected GameSkillBase(Board board)
    {
        _board = board;
    }

    public Board board => _board;

    public abstract void Destroy();

    public abstract void Ignite();

    public abstract void UpdateMe(float dt);
}
