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
    private readonly ProcessStartInfo _info;
    private readonly object _lock = new();
    private readonly int _frameBytes;
    private Process? _process;
    // The program's first complaint: the reason given when no frame came.
    private volatile string _firstError = string.Empty;
    private volatile string? _failure;
    private volatile bool _ended;
    private int _framesRead;

    private FfmpegDecoder(ProcessStartInfo info, int frameBytes)
    {
        _info = info;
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

    /// <summary>
    /// Starts decoding a file and returns at once: the program is started on the reader thread, so a slow
    /// start holds up no frame, and a program that cannot be started is reported through <see cref="Failure"/>.
    /// </summary>
    public static FfmpegDecoder Start(string program, string path, int width, int height, int framesPerSecond,
        bool loop)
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
        var decoder = new FfmpegDecoder(info, width * height * PixelTexture.BytesPerPixel);
        var reader = new Thread(decoder.Run) { IsBackground = true, Name = "Video decoder" };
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

    private void Run()
    {
        var process = new Process { StartInfo = _info };
        try
        {
            process.Start();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            process.Dispose();
            _failure = "the program " + _info.FileName + " could not be started (" + e.Message + ")";
            _ended = true;
            return;
        }
        process.ErrorDataReceived += OnError;
        process.BeginErrorReadLine();
        lock (_lock)
        {
            _process = process;
        }
        // Stopped while the program was starting: it goes again at once.
        if (_stop.IsCancellationRequested)
        {
            Kill(process);
            return;
        }
        Read(process);
    }

    private void Read(Process process)
    {
        var stream = process.StandardOutput.BaseStream;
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
                process.WaitForExit();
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
        Process? process;
        lock (_lock)
        {
            process = _process;
        }
        if (process is not null)
        {
            Kill(process);
        }
    }

    private static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(true);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception or NotSupportedException)
        {
            // It ended by itself meanwhile.
        }
        process.Dispose();
    }
}
