using System.Text.Json;

namespace Quorvint;

/// <summary>
/// A per-user local save: each record is one JSON file "{folder}/{name}.dat" in
/// "{persistent}/localdata/uid_{id}/{subfolder}". Records are read back only as the type asked for, so a file
/// cannot make any other type. A missing or damaged file reads as no record. Not ready until <see cref="SetUID"/>.
/// Virtual operation: <see cref="SetFolderPath"/>.
/// </summary>
public abstract class LocalManagerBase<T> : Singleton<T> where T : LocalManagerBase<T>, new()
{
    private const string OVERRIDE_IN_CHILD = "자식클래스에서 오버라이드하여 구현하세요.";
    private const string CALL_SETUID_FIRST = "uid에 따라 각 데이터를 저장하기 때문에 SetUID()를 먼저 호출하여야 합니다.";
    private const string FILE_EXTENSION = ".dat";
    private const string TEMP_SUFFIX = ".tmp";

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    protected string _strUID = string.Empty;
    protected string _strSubFolderPath = string.Empty;
    protected string _strFolderPath = string.Empty;

    public bool isReady => !string.IsNullOrEmpty(_strFolderPath);

    public void SetUID(string strUID_)
    {
        _strUID = strUID_;
        SetFolderPath();
        _strFolderPath = Utility.UseStringBuilder("{0}/localdata/uid_{1}/{2}", Application.persistentDataPath, _strUID,
            _strSubFolderPath);
        try
        {
            Directory.CreateDirectory(_strFolderPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Save folder could not be created: " + _strFolderPath + ", " + e.Message);
        }
    }

    protected virtual void SetFolderPath() => Debug.LogError(OVERRIDE_IN_CHILD);

    public void Reset()
    {
        _strUID = string.Empty;
        _strFolderPath = string.Empty;
    }

    /// <summary>The file of a record name; empty (and logged) before <see cref="SetUID"/>.</summary>
    public string GetPath(string strFileName_)
    {
        if (!isReady)
        {
            Debug.LogError(CALL_SETUID_FIRST);
            return string.Empty;
        }
        return Utility.UseStringBuilder("{0}/{1}" + FILE_EXTENSION, _strFolderPath, strFileName_);
    }

    public string Write<R>(R record_) => Write(record_, typeof(R).Name);

    public string Write<R>(R record_, string strFileName_)
    {
        var path = GetPath(strFileName_);
        Write(path, record_);
        return path;
    }

    /// <summary>Replaces the file with the record; a shorter record leaves nothing of a longer one behind.</summary>
    public void Write<R>(string strPath_, R record_)
    {
        if (string.IsNullOrEmpty(strPath_))
        {
            return;
        }
        var temp = strPath_ + TEMP_SUFFIX;
        try
        {
            // On the disk before it takes the record's name, so a crash leaves the old record or the new one whole.
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(JsonSerializer.SerializeToUtf8Bytes(record_, JsonOptions));
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, strPath_, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A save that cannot be written is lost, as a full disk would lose it; the game goes on.
            EngineLog.Warning("Local save not written: " + strPath_ + ", " + e.Message);
        }
    }

    public bool Open<R>(out R? record_) => Open(GetPath(typeof(R).Name), out record_);

    public bool Open<R>(out R? record_, string strFileName_) => Open(GetPath(strFileName_), out record_);

    /// <summary>Reads a record of type R; false and the default when the file is missing, damaged or another type.</summary>
    public bool Open<R>(string strPath_, out R? record_)
    {
        record_ = default;
        if (string.IsNullOrEmpty(strPath_) || !File.Exists(strPath_))
        {
            return false;
        }
        try
        {
            var read = JsonSerializer.Deserialize<R>(File.ReadAllBytes(strPath_), JsonOptions);
            if (read is null)
            {
                return false;
            }
            record_ = read;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException
            or NotSupportedException)
        {
            EngineLog.Warning("Local save unreadable, taken as no record: " + strPath_ + ", " + e.Message);
            return false;
        }
    }

    public void Delete<R>() => Delete(GetPath(typeof(R).Name));

    public void Delete(string strPath_)
    {
        if (string.IsNullOrEmpty(strPath_))
        {
            return;
        }
        try
        {
            if (File.Exists(strPath_))
            {
                File.Delete(strPath_);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("Local save not deleted: " + strPath_ + ", " + e.Message);
        }
    }
}
