namespace Pralinovia.Engine;

/// <summary>Something the animation system advances once a frame while it is enabled.</summary>
internal interface IAnimationTicker
{
    /// <summary>Place in the system's list, -1 when not in it. Kept by the system only.</summary>
    int TickSlot { get; set; }

    void Tick(float deltaTime, float unscaledDeltaTime);
}
