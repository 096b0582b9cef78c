using Raylib_cs;

namespace Pralinovia.Desktop;

public sealed partial class WindowHost
{
    private const int FallbackRefreshRate = 60;
    private const int RefreshCheckFrames = 60;
    private const double FirstFrameSeconds = 1.0 / FallbackRefreshRate;

    private int _refreshRate = FallbackRefreshRate;
    private int _framesSinceRefreshCheck = RefreshCheckFrames;

    /// <summary>
    /// One display frame after another: input, the engine's frame, drawing, the swap (vsync), then a wait
    /// for the frame rate the game asked for, polling input meanwhile.
    /// </summary>
    private void Loop(EngineRuntime runtime, DrawListRenderer renderer, InputPump pump, RaylibAudioOutput audio)
    {
        var focused = Application.isFocused;
        var last = RealtimeSeconds - FirstFrameSeconds;
        var deadline = RealtimeSeconds;
        var first = true;
        while (true)
        {
            var started = RealtimeSeconds;
            pump.Poll();
            if (_quit || pump.CloseRequested)
            {
                return;
            }
            UpdateScreen();
            pump.Drain(ScreenHeight);
            if (pump.Focused != focused)
            {
                focused = pump.Focused;
                runtime.NotifyFocus(focused);
            }
            var now = RealtimeSeconds;
            var dt = now - last;
            last = now;

            // The engine catches what game callbacks throw; a fault of its own is logged too, and play goes on.
            try
            {
                runtime.Frame(dt);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
            DrawList list;
            try
            {
                list = RenderPass.Instance.Build();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                list = RenderPass.Instance.LastList;
            }
            var recording = Interlocked.Exchange(ref _recording, null);
            if (recording is not null)
            {
                renderer.Recording = new QuadRecording(ScreenWidth, ScreenHeight);
            }
            renderer.Draw(list, ScreenWidth, ScreenHeight);
            LastFrameStats = renderer.Stats;
            if (recording is not null)
            {
                recording.TrySetResult(renderer.Recording!);
                renderer.Recording = null;
            }
            var capture = Interlocked.Exchange(ref _capture, null);
            if (capture is not null)
            {
                capture.TrySetResult(ReadBack(list));
            }
            audio.Update();

            Raylib.SwapScreenBuffer();
            LastFrameWorkSeconds = RealtimeSeconds - started;
            if (first)
            {
                first = false;
                _options.FirstFrameShown?.Invoke(this);
            }
            if (runtime.QuitRequested)
            {
                return;
            }

            var period = 1.0 / FrameRate(runtime.TargetFrameRate);
            deadline += period;
            now = RealtimeSeconds;
            if (deadline < now - period)
            {
                // Far behind (a stall, a slow frame): start counting again rather than rushing to catch up.
                deadline = now;
            }
            if (deadline > now)
            {
                pump.PollUntil(_clock, deadline);
            }
        }
    }

    /// <summary>Frames per second to draw: the display's rate, or less when the game asks for less.</summary>
    private int FrameRate(int target)
    {
        if (++_framesSinceRefreshCheck >= RefreshCheckFrames)
        {
            _framesSinceRefreshCheck = 0;
            var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            _refreshRate = rate > 0 ? rate : FallbackRefreshRate;
        }
        return target > 0 ? Math.Min(target, _refreshRate) : _refreshRate;
    }

    private unsafe FrameCapture ReadBack(DrawList list)
    {
        int w = ScreenWidth, h = ScreenHeight;
        var pixels = Rlgl.ReadScreenPixels(w, h);
        var copy = new byte[w * h * 4];
        new ReadOnlySpan<byte>(pixels, copy.Length).CopyTo(copy);
        Raylib.MemFree(pixels);
        return new FrameCapture(w, h, copy, DrawShape.Of(list));
    }
}
