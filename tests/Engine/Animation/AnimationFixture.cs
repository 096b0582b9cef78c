/*
 * Starts the engine for the animation tests and gives them sprites and a log listener. A test
 * disposes the app it gets from here, and likewise the listener, which hooks a static log event.
 */
namespace Pralinovia.Tests.Engine.Animation;

/// <summary>What the animation tests share: a loaded empty scene, sprites, a warning counter.</summary>
internal static class AnimationFixture
{
    public static TestApp StartApp()
    {
        var app = new TestApp();
        app.LoadScene("anim", _ => { });
        return app;
    }

    public static Sprite MakeSprite(string name, int width = 10, int height = 10)
        => new(name, 0, 0, 0, width, height, new Vector2(0.5f, 0.5f), Vector4.Zero, 1f, 256, 256);

    /// <summary>Counts the warnings logged while it is alive.</summary>
    public sealed class Warnings : IDisposable
    {
        private readonly List<string> _seen = new();

        /// <summary>
        /// Listening starts at construction, so create it before the action whose warnings matter.
        /// </summary>
        public Warnings() => EngineLog.MessageLogged += OnLog;

        public IReadOnlyList<string> Seen => _seen;

        /// <summary>
        /// Counts messages containing the text, case-sensitively, not the number of occurrences
        /// within a message.
        /// </summary>
        public int Count(string part) => _seen.Count(s => s.Contains(part, StringComparison.Ordinal));

        /// <summary>
        /// Without this the static event would keep the listener alive and feed it messages from
        /// later tests.
        /// </summary>
        public void Dispose() => EngineLog.MessageLogged -= OnLog;

        private void OnLog(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
            {
                _seen.Add(message);
            }
        }
    }
}
