namespace Pralinovia;

/// <summary>
/// What the turn engine asks of the in-game scene and its HUD. The scene root script implements it and
/// hands itself to <see cref="GameEngine.Init"/>; a level run without a scene (tools, tests) may pass
/// its own, or none, in which case these calls are simply skipped.
/// </summary>
public interface IGameEngineHost
{
    /// <summary>Turns the HUD's buttons on or off.</summary>
    void EnableUI(bool enable);

    /// <summary>Shows or hides the HUD's item mode (the item cover).</summary>
    void EnableItemMode(bool enable);

    /// <summary>A user turn has started; the power-up widget takes note.</summary>
    void SetNewUserTurn();

    void PlayBGM();

    void PlayFinaleBGM();

    /// <summary>The level is cleared and its finale has run.</summary>
    void CustomHandleClearGame();

    /// <summary>The level failed: true when out of moves (five more may be offered), false when no move was possible.</summary>
    void CustomHandleFailGame(bool isNoMoreMoves);
}
