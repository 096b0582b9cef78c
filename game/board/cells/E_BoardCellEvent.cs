namespace Pralinovia;

/// <summary>Events dispatched on one cell, each with a payload object.</summary>
public enum E_BoardCellEvent
{
    TILELAYERED_REMOVED = 0,
    MISSION_COLLECTED = 1,
    JACKINTHEBOX_REMOVED = 2,
}
