using System.Collections;

namespace Quorvint;

/// <summary>Restarts the app from the first scene one frame after it starts.</summary>
public sealed class Reconnect : Behaviour
{
    protected override void Start() => StartCoroutine(Restart());

    private static IEnumerator Restart()
    {
        yield return null;
        EngineRuntime.Current.Scenes.LoadSceneAsync(SceneLoader.CONTAINER, LoadSceneMode.Single);
    }
}
