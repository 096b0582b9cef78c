namespace Pralinovia.Engine;

/// <summary>
/// A subsystem that lives as long as one running app (tweens, animation, physics, sound...). Made on first use
/// through <see cref="EngineRuntime.Service{T}"/> and ticked by the frame loop in this order each frame:
/// <see cref="FixedStep"/> after every fixed step's behaviours, <see cref="AfterUpdate"/> after the frame's
/// updates and routines, <see cref="AfterLateUpdate"/> after the late updates; <see cref="Shutdown"/> at the end.
/// Within a phase, services run by <see cref="Order"/> (then by first use), so the order never depends on
/// which subsystem the game happened to touch first.
/// </summary>
public abstract class EngineService
{
    /// <summary>Place among the services in each phase; see <see cref="ServiceOrder"/>.</summary>
    public virtual int Order => ServiceOrder.Default;

    public virtual void FixedStep(float dt) { }

    public virtual void AfterUpdate(float dt) { }

    public virtual void AfterLateUpdate(float dt) { }

    public virtual void Shutdown() { }
}

/// <summary>The fixed places of the engine's own services within a phase.</summary>
public static class ServiceOrder
{
    /// <summary>Work posted from other threads, and the timers of the reactive streams.</summary>
    public const int Timers = 100;

    /// <summary>Pointer events for the interface.</summary>
    public const int Pointer = 200;

    public const int Tweens = 300;

    public const int Physics = 350;

    public const int Animation = 400;

    public const int Audio = 450;

    /// <summary>Toasts and alert dialogs.</summary>
    public const int Dialogs = 500;

    /// <summary>Game services without a place of their own.</summary>
    public const int Default = 800;

    /// <summary>Saving goes last, after everything that may change what is saved.</summary>
    public const int Storage = 900;
}
