namespace Pralinovia.Tests.Game.Board.Engine;

/// <summary>Stands in for the in-game scene and writes down what the engine asked of it.</summary>
public sealed class RecordingHost : IGameEngineHost
{
    public List<string> Calls { get; } = new();

    public void EnableUI(bool enable) => Calls.Add("ui " + (enable ? "on" : "off"));

    public void EnableItemMode(bool enable) => Calls.Add("item mode " + (enable ? "on" : "off"));

    public void SetNewUserTurn() => Calls.Add("new turn");

    public void PlayBGM() => Calls.Add("music");

    public void PlayFinaleBGM() => Calls.Add("finale music");

    public void CustomHandleClearGame() => Calls.Add("cleared");

    public void CustomHandleFailGame(bool isNoMoreMoves) => Calls.Add(isNoMoreMoves ? "out of moves" : "no possible moves");

    /// <summary>Sets the level up again with this host and plays it to the first rest.</summary>
    public static RecordingHost Restart(TestLevel level)
    {
        var host = new RecordingHost();
        level.Engine.Init(host);
        level.Engine.StartLevel();
        level.RunUntilStable();
        return host;
    }
}
