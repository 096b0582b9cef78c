namespace Pralinovia;

/// <summary>
/// What every scene's root script answers to when the switcher makes its scene current or leaves it:
/// get ready from the record (answering ready or failed), begin, and let go of what it holds.
/// </summary>
public interface ISceneRootScript
{
    void StandbyScene(SceneParameterBase param);

    void StartScene();

    void EndScene();
}
