namespace Pralinovia;

/// <summary>
/// What a scene is handed when it becomes current, with its two answers: ready, or failed to get ready.
/// The switcher owns the record until the next switch.
/// </summary>
public class SceneParameterBase
{
    public Action? SCENE_READY;
    public Action? SCENE_FAIL;
    public int targetlevel;
}
