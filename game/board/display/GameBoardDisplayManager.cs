namespace Pralinovia;

/// <summary>
/// The four display layers of the board, one behind the other under the board's root: tiles at the back, then
/// effects under the pieces, then the pieces, then effects over everything. A smaller depth lies nearer the
/// viewer, so each layer sits <see cref="_layerZGap"/> in front of the one before it, whatever depths the objects
/// inside a layer have. An object shows in a layer by being parented there with its local placement kept.
/// </summary>
public sealed class GameBoardDisplayManager : Singleton<GameBoardDisplayManager>
{
    public const int LAYER_TILE = 0;
    public const int LAYER_INNEREFFECT = 1;
    public const int LAYER_BLOCK = 2;
    public const int LAYER_OUTEREFFECT = 3;
    private const int LAYER_COUNT = 4;

    private static readonly string[] s_layerNames =
    [
        "TILE_CONTAINER",
        "INNEREFFECT_CONTAINER",
        "BLOCK_CONTAINER",
        "OUTEREFFECT_CONTAINER",
    ];

    /// <summary>Depth step between two layers.</summary>
    public static float _layerZGap = 1000f;

    private bool _bInited;
    private GameObject? _rootContainer;
    private readonly GameObject?[] _displayLayers = new GameObject?[LAYER_COUNT];

    public bool IsInited => _bInited;

    public GameObject? rootContainer => _rootContainer;

    /// <summary>The layer object of an index (0 tiles to 3 outer effects), none before the layers are built.</summary>
    public GameObject? GetLayer(int index) => index is >= 0 and < LAYER_COUNT ? _displayLayers[index] : null;

    public void Init() => _bInited = true;

    /// <summary>Builds the layers under the first root given; later calls keep that root.</summary>
    public void SetDisplayHierachy(GameObject root)
    {
        if (_rootContainer is not null && EngineObject.Exists(_rootContainer))
        {
            return;
        }
        _rootContainer = root;
        InitDisplayLayers();
    }

    public void InitDisplayLayers()
    {
        if (_rootContainer is null)
        {
            return;
        }
        for (var i = 0; i < LAYER_COUNT; i++)
        {
            var layer = new GameObject(s_layerNames[i]);
            layer.transform.SetParent(_rootContainer.transform, true);
            layer.transform.localPosition = new Vector3(0f, 0f, _layerZGap * (LAYER_COUNT - i));
            _displayLayers[i] = layer;
        }
    }

    public void AddTileObject(GameObject obj) => AddTo(LAYER_TILE, obj);

    public void AddInnerEffect(GameObject obj) => AddTo(LAYER_INNEREFFECT, obj);

    public void AddBlockObject(GameObject obj) => AddTo(LAYER_BLOCK, obj);

    public void AddOuterEffect(GameObject obj) => AddTo(LAYER_OUTEREFFECT, obj);

    public void RemoveTileObject(GameObject obj) => Detach(obj);

    public void RemoveBlockObject(GameObject obj) => Detach(obj);

    public void RemoveOuterEffect(GameObject obj) => Detach(obj);

    /// <summary>Takes every child out of every layer, in layer order; the children are not destroyed.</summary>
    public void Clear()
    {
        if (!_bInited)
        {
            return;
        }
        foreach (var layer in _displayLayers)
        {
            if (layer is null || !EngineObject.Exists(layer))
            {
                continue;
            }
            var t = layer.transform;
            while (t.childCount > 0)
            {
                t.GetChild(t.childCount - 1).SetParent(null, true);
            }
        }
    }

    private void AddTo(int index, GameObject obj)
    {
        var layer = _displayLayers[index];
        if (layer is null)
        {
            EngineLog.Warning($"[GameBoardDisplayManager] no layer {s_layerNames[index]} yet for {obj.name}");
            return;
        }
        obj.transform.SetParent(layer.transform, false);
    }

    private static void Detach(GameObject obj)
    {
        if (EngineObject.Exists(obj))
        {
            obj.transform.SetParent(null, true);
        }
    }
}
