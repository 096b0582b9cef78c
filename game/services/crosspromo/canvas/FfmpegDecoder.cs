using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace Quorvintlabs.CrossPromo.Canvas;

/// <summary>
/// Decodes a local video file with the ffmpeg program into RGBA frames of a fixed size (the picture fitted
/// inside, the rest transparent). A reader thread fills a few pooled buffers; the main thread takes them as they
/// fall due and hands them back, so decoding never holds up a frame and no frame allocates.
/// </summary>
internal sealed class FfmpegDecoder : IDisposable
{
    private const int BufferCount = 3;

    private readonly BlockingCollection<byte[]> _free = new(BufferCount);
    private readonly ConcurrentQueue<byte[]> _ready = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Process _process;
    private readonly int _frameBytes;
    // The program's first complaint: the reason given when no frame came.
    private volatile string _firstError = string.Empty;
    private volatile string? _failure;
    private volatile bool _ended;
    private int _framesRead;

    private FfmpegDecoder(Process process, int frameBytes)
    {
        _process = process;
        _frameBytes = frameBytes;
        for (var i = 0; i < BufferCount; i++)
        {
            _free.Add(new byte[frameBytes]);
        }
    }

    /// <summary>Why decoding stopped before the first frame, once it has; null while all is well.</summary>
    public string? Failure => _failure;

    /// <summary>The stream ended (a video that does not loop, after its last frame).</summary>
    public bool Ended => _ended && _ready.IsEmpty;

    /// <summary>Starts the program on a file, or returns null with the reason when it cannot be started.</summary>
    public static FfmpegDecoder? Start(string program, string path, int width, int height, int framesPerSecond,
        bool loop, out string? problem)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = false,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        var args = info.ArgumentList;
        args.Add("-nostdin");
        args.Add("-hide_banner");
        args.Add("-loglevel");
        args.Add("error");
        if (loop)
        {
            args.Add("-stream_loop");
            args.Add("-1");
        }
        // Only the local file is read: no other protocol may be reached through a name inside it.
        args.Add("-protocol_whitelist");
        args.Add("file");
        args.Add("-i");
        args.Add(path);
        args.Add("-an");
        args.Add("-sn");
        args.Add("-vf");
        args.Add(string.Format("fps={0},scale={1}:{2}:force_original_aspect_ratio=decrease,format=rgba," +
            "pad={1}:{2}:(ow-iw)/2:(oh-ih)/2:color=0x00000000", framesPerSecond, width, height));
        args.Add("-pix_fmt");
        args.Add("rgba");
        args.Add("-f");
        args.Add("rawvideo");
        args.Add("pipe:1");
        var process = new Process { StartInfo = info };
        try
        {
            if (!process.Start())
            {
                problem = "the program " + program + " did not start";
                process.Dispose();
                return null;
            }
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            problem = "the program " + program + " could not be started (" + e.Message + ")";
            process.Dispose();
            return null;
        }
        problem = null;
        var decoder = new FfmpegDecoder(process, width * height * PixelTexture.BytesPerPixel);
        process.ErrorDataReceived += decoder.OnError;
        process.BeginErrorReadLine();
        var reader = new Thread(decoder.Read) { IsBackground = true, Name = "Video decoder" };
        reader.Start();
        return decoder;
    }

    /// <summary>The next decoded frame, or null; give it back with <see cref="Return"/>.</summary>
    public byte[]? TakeFrame() => _ready.TryDequeue(out var frame) ? frame : null;

    public void Return(byte[] frame)
    {
        if (!_stop.IsCancellationRequested)
        {
            _free.TryAdd(frame);
        }
    }

    private void OnError(object sender, DataReceivedEventArgs e)
    {
        if (!string.IsNullOrWhiteSpace(e.Data) && _firstError.Length == 0)
        {
            _firstError = e.Data.Trim();
        }
    }

    private void Read()
    {
        var stream = _process.StandardOutput.BaseStream;
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var buffer = _free.Take(_stop.Token);
                var read = 0;
                while (read < _frameBytes)
                {
                    var n = stream.Read(buffer, read, _frameBytes - read);
                    if (n == 0)
                    {
                        break;
                    }
                    read += n;
                }
                if (read < _frameBytes)
                {
                    break;
                }
                Interlocked.Increment(ref _framesRead);
                _ready.Enqueue(buffer);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException
            or InvalidOperationException)
        {
            // Stopped, or the program went away; what follows tells which.
        }
        if (!_stop.IsCancellationRequested && Volatile.Read(ref _framesRead) == 0)
        {
            try
            {
                _process.WaitForExit();
            }
            catch (Exception e) when (e is InvalidOperationException or SystemException)
            {
                // Already gone.
            }
            _failure = _firstError.Length > 0 ? _firstError : "the file holds no picture that could be decoded";
        }
        _ended = true;
    }

    /// <summary>Stops the program and the reader; safe to call more than once.</summary>
    public void Dispose()
    {
        if (_stop.IsCancellationRequested)
        {
            return;
        }
        _stop.Cancel();
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(true);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception or NotSupportedException)
        {
            // It ended by itself meanwhile.
        }
        _process.Dispose();
    }
}
