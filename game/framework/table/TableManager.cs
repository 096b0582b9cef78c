using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Quorvint;

/// <summary>
/// Loads the three data tables from the data archives once, maps their rows by id, links the shop to its texts
/// and reports completion. A missing, unreadable or inconsistent table is logged and leaves
/// <see cref="LoadFailed"/> set with a plain reason, so the boot screens can tell the player instead of waiting.
/// </summary>
public sealed class TableManager : SingletonForGameObject<TableManager>
{
    public const int EMPTY = -999;

    public delegate void DelegateLoadComplete();

    private const string TXT_JSON_IS_NULL = "txtJson is null";
    private const string PARSE_ERROR = ".json  Parse error[";
    private const string JSON_CHECKER = "https://www.json.org/json-en.html";
    private const string STACK_TRACE_INFO = ", \nStackTraceInfo\n";
    private const string TABLE_PREFIX = "Table_";

    internal static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public DelegateLoadComplete? delegateLoadComplete;
    public Table_config? config;
    public Table_shop? shop;
    public Table_stringtable? stringtable;
    private bool _bLoadComplete;

    public bool isLoadComplete => _bLoadComplete;

    /// <summary>Set when the last load stopped on a missing, unreadable or inconsistent table.</summary>
    public bool LoadFailed { get; private set; }

    /// <summary>Why the last load failed, for the player's message and the log; empty otherwise.</summary>
    public string LoadFailReason { get; private set; } = string.Empty;

    protected override void QuorvintAwake() { }

    /// <summary>
    /// Loads config, shop and stringtable and calls back; nothing when a load with a callback finished before.
    /// A repeated row id throws <see cref="TableLoadException"/> after logging; the callback then never runs.
    /// </summary>
    public void LoadAllData(DelegateLoadComplete? callback)
    {
        if (_bLoadComplete)
        {
            return;
        }
        delegateLoadComplete = callback;
        LoadFailed = false;
        LoadFailReason = string.Empty;

        config = LoadData<Table_config>();
        shop = LoadData<Table_shop>();
        stringtable = LoadData<Table_stringtable>();
        if (config is null || shop is null || stringtable is null)
        {
            MapStringsAlone();
            Fail("The data table " + MissingName() + " could not be loaded.");
            return;
        }

        try
        {
            config.Reflection();
            shop.Reflection();
            stringtable.Reflection();
        }
        catch (TableLoadException e)
        {
            Fail(e.Message);
            throw;
        }
        shop.SetReference();
        config.Init();
        shop.Init();
        stringtable.Init();

        if (delegateLoadComplete is not null)
        {
            OnComplete();
        }
    }

    /// <summary>Marks the load complete and runs the held callback once.</summary>
    public void OnComplete()
    {
        var callback = delegateLoadComplete;
        if (callback is null)
        {
            return;
        }
        _bLoadComplete = true;
        delegateLoadComplete = null;
        callback();
    }

    /// <summary>One table from the data archives, or null (logged) when it is missing or does not parse.</summary>
    public T? LoadData<T>() where T : Table_Base => LoadJson<T>(typeof(T).Name.Replace(TABLE_PREFIX, string.Empty, StringComparison.Ordinal));

    internal static T? LoadJson<T>(string assetName) where T : class
    {
        var loader = AssetBundleManager.HasInstance ? AssetBundleManager.Instance.assetBundleLoaderJsonData : null;
        var asset = loader?.GetAssetFromAssetBundle<TextAsset>(assetName, true, false);
        if (asset is null)
        {
            Debug.LogError(TXT_JSON_IS_NULL);
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(asset.text, JsonOptions)
                ?? throw new JsonException("the document is null");
        }
        catch (JsonException)
        {
            Debug.LogError(assetName + PARSE_ERROR + JSON_CHECKER + "]");
            return null;
        }
    }

    public Table_config? Getconfig() => config;

    public Table_shop? Getshop() => shop;

    public Table_stringtable? Getstringtable() => stringtable;

    public Table_configRow? GetconfigRow(int id) => Lookup(config?.dicconfigRow, id, "Table_config is null [ id = ");

    public Table_shopRow? GetshopRow(int id) => Lookup(shop?.dicshopRow, id, "Table_shop is null [ id = ");

    public Table_stringtableRow? GetstringtableRow(int id) =>
        Lookup(stringtable?.dicstringtableRow, id, "Table_stringtable is null [ id = ");

    public Table_configRow[] GetAllconfigRow() => config is null ? [] : [.. config.listconfigRow];

    public Table_shopRow[] GetAllshopRow() => shop is null ? [] : [.. shop.listshopRow];

    public Table_stringtableRow[] GetAllstringtableRow() => stringtable is null ? [] : [.. stringtable.liststringtableRow];

    // Id 0 is never a real row, so asking for it points at a caller that forgot to set one: always logged.
    private static TRow? Lookup<TRow>(Dictionary<int, TRow>? map, int id, string missingPrefix) where TRow : class
    {
        TRow? row = null;
        var found = map is not null && map.TryGetValue(id, out row);
        if (id != 0 && (id == EMPTY || found))
        {
            return row;
        }
        Debug.LogError(missingPrefix + id.ToString(CultureInfo.InvariantCulture) + STACK_TRACE_INFO
            + new StackTrace(2, true));
        return row;
    }

    // When only another table failed, the texts still serve the screens that tell the player so.
    private void MapStringsAlone()
    {
        try
        {
            stringtable?.Reflection();
        }
        catch (TableLoadException)
        {
            stringtable = null;
        }
    }

    private string MissingName() =>
        config is null ? "config" : shop is null ? "shop" : "stringtable";

    private void Fail(string reason)
    {
        LoadFailed = true;
        LoadFailReason = reason;
        delegateLoadComplete = null;
        Debug.LogError("Data tables not loaded: " + reason);
    }
}
