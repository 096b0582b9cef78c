namespace Pralinovia;

/// <summary>The level to play and the pre-game boosters chosen for it: bit 0 colour bomb, bit 1 bomb, bit 2 plane.</summary>
public sealed class GameSceneParam : SceneParameterBase
{
    public int boosterFlag;
}
