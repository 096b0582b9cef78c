namespace Pralinovia;

/// <summary>The record of every return from a level to the lobby.</summary>
public sealed class LobbySceneParam : SceneParameterBase
{
}
