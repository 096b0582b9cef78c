using System.Globalization;

namespace Pralinovia.Engine;

/// <summary>
/// The app's stored settings: key to int, float or string, kept in <c>settings.json</c> in the persistent
/// folder. Read on first use. A change is committed once changes pause for <see cref="QuietSeconds"/> of
/// game time, and no later than <see cref="MaxDelaySeconds"/> after the first one while changes keep coming;
/// <see cref="Flush"/> commits at once (the host calls it on close and on signals), and so does the app's end.
/// A commit writes a temporary file in the same folder, flushes it to the disk and renames it over the old
/// file, so a crash leaves either the old or the new file whole; the committed bytes are then kept as
/// <c>settings.json.bak</c>. A damaged file is moved aside as <c>settings.json.damaged-&lt;time&gt;</c> and the
/// backup is used. When the disk refuses a write, that is logged once and play goes on with the values in
/// memory, retrying every <see cref="RetrySeconds"/>. Every member may be called from any thread.
/// </summary>
public sealed class SettingsStore : EngineService
{
    public override int Order => ServiceOrder.Storage;

    public const string FileName = "settings.json";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string DamagedMark = ".damaged-";
    public const string LockFileName = ".lock";
    public const double QuietSeconds = 0.5;
    public const double MaxDelaySeconds = 2.0;
    public const double RetrySeconds = 2.0;

    // Error codes of a file locked by another process: EWOULDBLOCK on Unix, sharing and lock violations on Windows.
    private const int UnixWouldBlock = 11;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly object _gate = new();
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private string? _folder;
    private bool _loaded;
    private bool _dirty;
    private bool _failing;
    private bool _holdCommits;
    private double _now;
    private double _firstChange;
    private double _lastChange;
    private double _retryAt;
    private FileStream? _lock;

    /// <summary>A store on the running app's persistent folder.</summary>
    public SettingsStore() { }

    /// <summary>A store on a folder of its own (for tools); it commits on <see cref="Flush"/> only.</summary>
    public SettingsStore(string folder) => _folder = folder;

    public static SettingsStore Instance => EngineRuntime.Current.Service<SettingsStore>();

    public string Folder
    {
        get
        {
            lock (_gate)
            {
                return _folder ??= Application.persistentDataPath;
            }
        }
    }

    public string FilePath => Path.Combine(Folder, FileName);

    public string BackupPath => FilePath + BackupSuffix;

    /// <summary>Changes not yet on disk.</summary>
    public bool HasPendingChanges
    {
        get
        {
            lock (_gate)
            {
                return _dirty;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            EnsureLoaded();
            return _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
        {
            EnsureLoaded();
            return _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            EnsureLoaded();
            return _values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.Text! : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    /// <summary>Stores a float; NaN and the infinities have no JSON form and are refused with a warning.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            EngineLog.Warning($"Setting \"{key}\" was not stored: {value} cannot be saved.");
            return;
        }
        Set(key, SettingValue.Of(value));
    }

    public void SetString(string key, string value) => Set(key, SettingValue.Of(value ?? string.Empty));

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            EnsureLoaded();
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            EnsureLoaded();
            if (_values.Remove(key))
            {
                Touch();
            }
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            EnsureLoaded();
            if (_values.Count > 0)
            {
                _values.Clear();
                Touch();
            }
        }
    }

    /// <summary>Commits now. The same as <see cref="Flush"/>.</summary>
    public void Save() => Flush();

    /// <summary>Commits pending changes now; safe from a signal handler while the main thread plays on.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (_dirty)
            {
                Commit();
            }
        }
    }

    private void Set(string key, SettingValue value)
    {
        lock (_gate)
        {
            EnsureLoaded();
            if (_values.TryGetValue(key, out var old) && old == value)
            {
                return;
            }
            _values[key] = value;
            Touch();
        }
    }

    private void Touch()
    {
        _now = ClockNow();
        if (!_dirty)
        {
            _dirty = true;
            _firstChange = _now;
        }
        _lastChange = _now;
    }

    // Only the main thread reads the app's clock; a flush from elsewhere uses the last time seen.
    private double ClockNow()
    {
        if (Environment.CurrentManagedThreadId != _mainThread)
        {
            return _now;
        }
        return EngineRuntime.IsRunning ? EngineRuntime.Current.Clock.UnscaledTime : _now;
    }

    public override void AfterUpdate(float dt)
    {
        lock (_gate)
        {
            _now = ClockNow();
            if (!_dirty || (_failing && _now < _retryAt))
            {
                return;
            }
            if (_now - _lastChange >= QuietSeconds || _now - _firstChange >= MaxDelaySeconds)
            {
                Commit();
            }
        }
    }

    public override void Shutdown()
    {
        Flush();
        ReleaseInstanceLock();
    }

    private void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }
        _loaded = true;
        _folder ??= Application.persistentDataPath;
        var path = Path.Combine(_folder, FileName);
        TryDelete(path + TempSuffix);
        if (!File.Exists(path))
        {
            return;
        }
        byte[] bytes;
        string? readError = null;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read may still hold the player's progress: never write over it.
            bytes = Array.Empty<byte>();
            readError = e.Message;
        }
        var reason = readError;
        if (readError is null)
        {
            if (SettingsFile.TryRead(bytes, _values, out var parseError))
            {
                return;
            }
            reason = parseError;
        }
        var aside = SetAside(path);
        if (aside is null && readError is not null)
        {
            _holdCommits = true;
        }
        var backup = path + BackupSuffix;
        var restored = false;
        try
        {
            restored = File.Exists(backup) && SettingsFile.TryRead(File.ReadAllBytes(backup), _values, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            restored = false;
        }
        var kept = aside is null
            ? _holdCommits ? "it could not be moved aside, so nothing is saved over it this run" : "it could not be moved aside"
            : "it was kept as " + aside;
        var next = restored ? "the last good copy is used" : "there is no good copy, so the defaults are used";
        EngineLog.Error($"The settings file was damaged ({reason}); {kept}, and {next}.");
        if (restored)
        {
            // Put the good values back in place soon.
            Touch();
        }
    }

    /// <summary>Moves a damaged file to a name of its own, never over an earlier one; null when it cannot.</summary>
    private static string? SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + DamagedMark + stamp;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{path}{DamagedMark}{stamp}-{n}";
        }
        try
        {
            File.Move(path, target, overwrite: false);
            return Path.GetFileName(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Commit()
    {
        if (_holdCommits)
        {
            _dirty = false;
            return;
        }
        var bytes = SettingsFile.Write(_values);
        var path = Path.Combine(_folder!, FileName);
        try
        {
            Directory.CreateDirectory(_folder!);
            WriteReplacing(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(path + TempSuffix);
            _retryAt = _now + RetrySeconds;
            if (!_failing)
            {
                _failing = true;
                EngineLog.Warning($"Could not save the settings ({e.Message}); play goes on with them in memory.");
            }
            return;
        }
        _dirty = false;
        if (_failing)
        {
            _failing = false;
            EngineLog.Info("The settings are saved again.");
        }
        try
        {
            WriteReplacing(path + BackupSuffix, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The settings themselves are safe; the copy is refreshed by the next commit.
            TryDelete(path + BackupSuffix + TempSuffix);
        }
    }

    /// <summary>Temporary file, flushed to the disk, renamed over the target.</summary>
    private static void WriteReplacing(string path, byte[] bytes)
    {
        var temp = path + TempSuffix;
        using (var s = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            s.Write(bytes);
            s.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file does no harm; the next commit writes over it.
        }
    }

    /// <summary>
    /// Claims the folder for this process for as long as the app runs, by holding <c>.lock</c> open with no
    /// sharing. False, with a reason, when another process holds it. A folder where no lock can be made at
    /// all (read-only) is not taken as a second copy: that is logged and play goes on.
    /// </summary>
    public bool TryAcquireInstanceLock(out string reason)
    {
        lock (_gate)
        {
            reason = string.Empty;
            if (_lock is not null)
            {
                return true;
            }
            _folder ??= Application.persistentDataPath;
            var path = Path.Combine(_folder, LockFileName);
            try
            {
                Directory.CreateDirectory(_folder);
                _lock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                _lock.SetLength(0);
                // The holder's process id, for a person looking into who holds the folder.
                var pid = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
                _lock.Write(System.Text.Encoding.ASCII.GetBytes(pid));
                _lock.Flush();
                return true;
            }
            catch (IOException e) when (e.HResult is UnixWouldBlock or WindowsSharingViolation or WindowsLockViolation)
            {
                _lock?.Dispose();
                _lock = null;
                reason = $"Another copy is already running with the save folder {_folder}.";
                return false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _lock?.Dispose();
                _lock = null;
                EngineLog.Warning($"Could not lock the save folder ({e.Message}); a second copy would not be noticed.");
                return true;
            }
        }
    }

    public void ReleaseInstanceLock()
    {
        lock (_gate)
        {
            _lock?.Dispose();
            _lock = null;
        }
    }
}
