namespace Pralinovia.Engine;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopMode
{
    /// <summary>Each pass starts again from the start value.</summary>
    Restart,

    /// <summary>Passes alternate direction: there, back, there...</summary>
    PingPong,
}
