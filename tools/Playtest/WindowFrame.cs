using System.Collections;
using Pralinovia.Desktop;

namespace Pralinovia.Playtest;

/// <summary>The next frame the window draws, read back inside a routine, for the picture-taking verbs.</summary>
public static class WindowFrame
{
    /// <summary>
    /// Waits, a frame at a time, for the window to read back its next frame and hands it to <paramref name="use"/>;
    /// calls <paramref name="failed"/> instead when the read-back was cancelled or failed.
    /// </summary>
    public static IEnumerator Next(WindowHost window, Action<FrameCapture> use, Action failed)
    {
        var capture = window.CaptureNextFrameAsync();
        while (!capture.IsCompleted)
        {
            yield return null;
        }
        if (capture.IsCompletedSuccessfully)
        {
            use(capture.Result);
        }
        else
        {
            failed();
        }
    }
}
