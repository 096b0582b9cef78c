using Quorrvintlabs.CrossPromo.Util;

namespace Quorvintlabs.CrossPromo.Canvas;

/// <summary>
/// Plays a cached video file, without sound, into a <see cref="PixelTexture"/>: frames of a fixed size (the
/// picture fitted inside), decoded by the ffmpeg program off the main thread. <see cref="Prepare"/> starts the
/// decoder; <see cref="prepareCompleted"/> is raised on the main thread once the first frame is there, and
/// playing goes on by itself (looping unless told otherwise). Without the program, or with a file it cannot
/// read, one line goes to the log and nothing is raised.
/// </summary>
public sealed class PromoVideoPlayer : Behaviour
{
    public const string DefaultProgram = "ffmpeg";
    public const int DefaultFramesPerSecond = 24;
    public const int DefaultSize = 256;

    /// <summary>How long a started decoder may take for its first frame before it is given up.</summary>
    public const float FirstFrameSeconds = 10f;

    /// <summary>The decoding program, looked up on the path.</summary>
    public string program = DefaultProgram;

    /// <summary>A "file://" address of the video; no other kind is played.</summary>
    public string url = string.Empty;

    /// <summary>Size of the frames in pixels.</summary>
    public int width = DefaultSize;

    public int height = DefaultSize;

    public int framesPerSecond = DefaultFramesPerSecond;

    public bool isLooping = true;

    /// <summary>Where each frame goes when it falls due; made again when it was released.</summary>
    public PixelTexture? targetTexture;

    private FfmpegDecoder? _decoder;
    private double _startedAt;
    private float _clock;

    /// <summary>Raised once per <see cref="Prepare"/>, when the first frame has been decoded.</summary>
    public event Action<PromoVideoPlayer>? prepareCompleted;

    public bool isPrepared { get; private set; }

    public bool isPlaying => _decoder is not null && isPrepared;

    /// <summary>Frames shown since the last <see cref="Prepare"/>.</summary>
    public int framesShown { get; private set; }

    /// <summary>Starts decoding the file at <see cref="url"/>; a running video stops first.</summary>
    public void Prepare()
    {
        Stop();
        if (!TryLocalPath(url, out var path))
        {
            PromoLog.LogW("The video " + url + " is not a local file; it is not played.");
            return;
        }
        if (!File.Exists(path))
        {
            PromoLog.LogW("The video " + path + " is missing; it is not played.");
            return;
        }
        _decoder = FfmpegDecoder.Start(program, path, Math.Max(1, width), Math.Max(1, height),
            Math.Max(1, framesPerSecond), isLooping);
        _startedAt = Time.realtimeSinceStartup;
        _clock = 0;
    }

    /// <summary>Stops decoding; the target keeps the last frame shown.</summary>
    public void Stop()
    {
        if (_decoder is not null)
        {
            _decoder.Dispose();
            _decoder = null;
        }
        isPrepared = false;
        framesShown = 0;
    }

    protected override void Update()
    {
        var decoder = _decoder;
        if (decoder is null)
        {
            return;
        }
        if (decoder.Failure is { } failure)
        {
            Stop();
            PromoLog.LogW("The video " + url + " could not be played: " + failure + ".");
            return;
        }
        if (!isPrepared)
        {
            WaitForFirstFrame(decoder);
            return;
        }
        var step = 1f / Math.Max(1, framesPerSecond);
        _clock += Time.unscaledDeltaTime;
        // Frames that fell due meanwhile are skipped to the latest; a late decoder does not pile up time.
        while (_clock >= step)
        {
            var frame = decoder.TakeFrame();
            if (frame is null)
            {
                _clock = Math.Min(_clock, step);
                break;
            }
            _clock -= step;
            Show(decoder, frame);
        }
        if (decoder.Ended)
        {
            // A video that does not loop stays on its last frame.
            decoder.Dispose();
            _decoder = null;
        }
    }

    private void WaitForFirstFrame(FfmpegDecoder decoder)
    {
        var first = decoder.TakeFrame();
        if (first is null)
        {
            if (Time.realtimeSinceStartup - _startedAt > FirstFrameSeconds)
            {
                Stop();
                PromoLog.LogW("The video " + url + " gave no picture in " + FirstFrameSeconds + " s; it is not played.");
            }
            return;
        }
        isPrepared = true;
        prepareCompleted?.Invoke(this);
        if (_decoder == decoder)
        {
            Show(decoder, first);
        }
    }

    private void Show(FfmpegDecoder decoder, byte[] frame)
    {
        targetTexture?.Write(frame);
        framesShown++;
        decoder.Return(frame);
    }

    private static bool TryLocalPath(string address, out string path)
    {
        path = string.Empty;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !uri.IsFile)
        {
            return false;
        }
        path = uri.LocalPath;
        return path.Length > 0;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    protected override void OnApplicationQuit() => Stop();
}
