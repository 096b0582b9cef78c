namespace Quorvint;

/// <summary>Stand-in root script of the scene "Game" until the in-game scene exists: an empty root, hidden at load.</summary>
public sealed class GamePlaceholder : SceneBase<GamePlaceholder>
{
    public const string SCENE = "Game";

    public static void BuildScene(Scene scene) => new GameObject(SCENE).AddComponent<GamePlaceholder>();
}
