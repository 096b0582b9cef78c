namespace Quorvint;

/// <summary>The local save of plain data records, in the subfolder "data".</summary>
public sealed class LocalDataManager : LocalManagerBase<LocalDataManager>
{
    protected override void SetFolderPath() => _strSubFolderPath = "data";
}
