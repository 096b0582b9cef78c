namespace Pralinovia.Engine;

/// <summary>
/// A subsystem that lives as long as one running app (tweens, animation, physics, sound...). Made on first use
/// through <see cref="EngineRuntime.Service{T}"/> and ticked by the frame loop in this order each frame:
/// <see cref="FixedStep"/> after every fixed step's behaviours, <see cref="AfterUpdate"/> after the frame's
/// updates and routines, <see cref="AfterLateUpdate"/> after the late updates; <see cref="Shutdown"/> at the end.
/// </summary>
public abstract class EngineService
{
    public virtual void FixedStep(float dt) { }

    public virtual void AfterUpdate(float dt) { }

    public virtual void AfterLateUpdate(float dt) { }

    public virtual void Shutdown() { }
}
