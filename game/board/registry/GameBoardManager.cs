namespace Pralinovia;

/// <summary>
/// The one place where board objects are made and where they live. The factory turns a layer and a type number
/// into an object of its kind; the registry keeps every live tile, tile cover, block and block cover of the level,
/// steps them once per fixed step (tile covers, then blocks, then block covers), destroys the ones that report
/// ready to dispose at the end of the step, and answers whether the board is at rest.
/// </summary>
public sealed class GameBoardManager : Singleton<GameBoardManager>
{
    private const int DEV_RANDOM_COLOR_COUNT = 5;

    private bool _bInited;
    private List<TileBase> _listTile = new();
    private List<TileLayeredBase> _listTileLayered = new();
    private List<TileLayeredBase> _listTileLayeredToDispose = new();
    private List<BlockBase> _listBlock = new();
    private List<BlockBase> _listBlockToDispose = new();
    private List<BlockLayeredBase> _listBlockLayered = new();
    private List<BlockLayeredBase> _listBlockLayeredToDispose = new();
    private bool _bStable;

    /// <summary>Kinds that a level may name but that this build does not make yet; each is reported once.</summary>
    private readonly HashSet<string> _reportedMissingKinds = new(StringComparer.Ordinal);

    public bool IsInited => _bInited;

    public IReadOnlyList<TileBase> Tiles => _listTile;

    public IReadOnlyList<TileLayeredBase> TileLayereds => _listTileLayered;

    public IReadOnlyList<BlockBase> Blocks => _listBlock;

    public IReadOnlyList<BlockLayeredBase> BlockLayereds => _listBlockLayered;

    public void Init()
    {
        if (_bInited)
        {
            return;
        }
        _listTile = new List<TileBase>();
        _listTileLayered = new List<TileLayeredBase>();
        _listTileLayeredToDispose = new List<TileLayeredBase>();
        _listBlock = new List<BlockBase>();
        _listBlockToDispose = new List<BlockBase>();
        _listBlockLayered = new List<BlockLayeredBase>();
        _listBlockLayeredToDispose = new List<BlockLayeredBase>();
        _bInited = true;
    }

    /// <summary>
    /// Destroys every live object, layer by layer in creation order. Each display object goes back to the pool
    /// once, even where a tile or a block destroys its own cover first.
    /// </summary>
    public void Clear()
    {
        if (!_bInited)
        {
            return;
        }
        foreach (var tile in _listTile)
        {
            tile.Destroy();
        }
        _listTile.Clear();
        foreach (var cover in _listTileLayered)
        {
            cover.Destroy();
        }
        _listTileLayered.Clear();
        foreach (var block in _listBlock)
        {
            block.Destroy();
        }
        _listBlock.Clear();
        foreach (var cover in _listBlockLayered)
        {
            cover.Destroy();
        }
        _listBlockLayered.Clear();
    }

    public TileBase? AllocTile(E_Tiletype type, GameBoardObjectParameter? param) => AllocTile((int)type, param);

    public TileLayeredBase? AllocTileLayeredBase(E_TileLayeredType type, GameBoardObjectParameter? param)
        => AllocTileLayeredBase((int)type, param);

    public BlockBase? AllocBlock(E_Blocktype type, GameBoardObjectParameter? param) => AllocBlock((int)type, param);

    public BlockLayeredBase? AllocBlockLayeredBase(E_BlockLayeredType type, GameBoardObjectParameter? param)
        => AllocBlockLayeredBase((int)type, param);

    public TileBase? AllocTile(int type, GameBoardObjectParameter? param)
    {
        TileBase? tile = (E_Tiletype)type switch
        {
            E_Tiletype.NORMAL => new NormalTile(),
            E_Tiletype.PIPE => new PipeTile(),
            _ => null,
        };
        if (tile is null)
        {
            return null;
        }
        tile.SetParam(param);
        tile.SetSkin();
        _listTile.Add(tile);
        return tile;
    }

    public TileLayeredBase? AllocTileLayeredBase(int type, GameBoardObjectParameter? param)
    {
        TileLayeredBase? cover = (E_TileLayeredType)type switch
        {
            E_TileLayeredType.CARAMEL => new CaramelTileLayered(),
            E_TileLayeredType.PINKFLOOR => new PinkFloorTileLayered(),
            _ => null,
        };
        if (cover is null)
        {
            return null;
        }
        if (cover.type == E_TileLayeredType.PINKFLOOR)
        {
            GameState.Instance.DecreaseCollectTileLayeredCount((int)E_TileLayeredType.PINKFLOOR, CollectData.ANY_COLOR, 1);
        }
        cover.SetParam(param);
        cover.SetSkin();
        _listTileLayered.Add(cover);
        return cover;
    }

    public BlockBase? AllocBlock(int type, GameBoardObjectParameter? param)
    {
        var kind = (E_Blocktype)type;
        BlockBase? block = kind switch
        {
            E_Blocktype.NORMAL => new NormalBlock(),
            E_Blocktype.VERTICAL => new VerticalBlock(),
            E_Blocktype.HORIZONTAL => new HorizontalBlock(),
            E_Blocktype.BOMB => new BombBlock(),
            E_Blocktype.BONUSBOMB => new BonusBombBlock(),
            E_Blocktype.WILD => new WildBlock(),
            E_Blocktype.BOOMERANG => new PlaneBlock(),
            E_Blocktype.BIGBONUSBOMB => new BigBonusBombBlock(),
            E_Blocktype.MAKALON => new MakalonBlock(),
            E_Blocktype.PIE => new PieBlock(),
            E_Blocktype.WOODBOX => new WoodBoxBlock(),
            E_Blocktype.CANDY => new CandyBlock(),
            E_Blocktype.CHOCOFLOOR => new ChocoFloorBlock(),
            E_Blocktype.TRUCK => new TruckBlock(),
            E_Blocktype.DONUTBOX => new DonutBoxBlock(),
            E_Blocktype.GAMCHO => new GamchoBlock(),
            _ => null,
        };
        if (block is null)
        {
            ReportMissingKind(kind is >= E_Blocktype.MAKALON and <= E_Blocktype.GAMCHO, "block", kind.ToString());
            return null;
        }
        if (kind == E_Blocktype.MAKALON)
        {
            var state = GameState.Instance;
            state.bringdownCountOnBoard += 1;
            state.bringdownRemain -= 1;
        }
        else if (kind == E_Blocktype.CHOCOFLOOR)
        {
            // Every piece of chocolate made, at level start or by spreading, is one more to clear.
            GameState.Instance.IncreaseCollectBlockCount((int)E_Blocktype.CHOCOFLOOR, CollectData.ANY_COLOR, 1);
        }
        block.SetParam(param);
        block.SetSkin();
        _listBlock.Add(block);
        return block;
    }

    public BlockLayeredBase? AllocBlockLayeredBase(int type, GameBoardObjectParameter? param)
    {
        var kind = (E_BlockLayeredType)type;
        BlockLayeredBase? cover = kind switch
        {
            E_BlockLayeredType.PRETZEL => new PretzelBlockLayered(),
            E_BlockLayeredType.BISCIUT => new BisciutBlockLayered(),
            E_BlockLayeredType.ICE => new IceBlockLayered(),
            _ => null,
        };
        if (cover is null)
        {
            ReportMissingKind(kind is >= E_BlockLayeredType.PRETZEL and <= E_BlockLayeredType.ICE, "block cover", kind.ToString());
            return null;
        }
        cover.SetParam(param);
        cover.SetSkin();
        _listBlockLayered.Add(cover);
        return cover;
    }

    /// <summary>
    /// One fixed step: every tile cover, block and block cover is stepped in order, noted for disposal once it is
    /// ready, and the board counts as at rest only when all of them are, and no block was made during the step.
    /// </summary>
    public void UpdateMe(float delta)
    {
        _bStable = true;
        foreach (var cover in _listTileLayered)
        {
            cover.UpdateMe(delta);
            if (cover.IsReadyToDisposeState() && !_listTileLayeredToDispose.Contains(cover))
            {
                _listTileLayeredToDispose.Add(cover);
            }
            if (!cover.IsStableState())
            {
                _bStable = false;
            }
        }
        // By index: blocks made during the walk (by pops and skills) wait for the next step.
        var n = _listBlock.Count;
        for (var i = 0; i < n && i < _listBlock.Count; i++)
        {
            var block = _listBlock[i];
            block.UpdateMe(delta);
            if (block.IsReadyToDisposeState() && !_listBlockToDispose.Contains(block))
            {
                _listBlockToDispose.Add(block);
            }
            if (!block.IsStableState())
            {
                _bStable = false;
            }
        }
        if (_listBlock.Count != n)
        {
            _bStable = false;
        }
        foreach (var cover in _listBlockLayered)
        {
            cover.UpdateMe(delta);
            if (cover.IsReadyToDisposeState() && !_listBlockLayeredToDispose.Contains(cover))
            {
                _listBlockLayeredToDispose.Add(cover);
            }
            if (!cover.IsStableState())
            {
                _bStable = false;
            }
        }
        Dispose();
    }

    /// <summary>Destroys what the step noted, tile covers, then blocks (with the covers they carry), then block covers.</summary>
    public void Dispose()
    {
        foreach (var cover in _listTileLayeredToDispose)
        {
            cover.Destroy();
            _listTileLayered.Remove(cover);
        }
        _listTileLayeredToDispose.Clear();
        foreach (var block in _listBlockToDispose)
        {
            var cover = block.layered;
            block.Destroy();
            _listBlock.Remove(block);
            if (cover is not null)
            {
                // The block destroyed its cover; it must not stay listed to be stepped or destroyed again.
                _listBlockLayered.Remove(cover);
                _listBlockLayeredToDispose.Remove(cover);
            }
        }
        _listBlockToDispose.Clear();
        foreach (var cover in _listBlockLayeredToDispose)
        {
            cover.Destroy();
            _listBlockLayered.Remove(cover);
        }
        _listBlockLayeredToDispose.Clear();
    }

    /// <summary>The last step found the board at rest and every tile cover, block and block cover still is.</summary>
    public bool IsStable()
    {
        if (!_bStable)
        {
            return false;
        }
        foreach (var cover in _listTileLayered)
        {
            if (!cover.IsStableState())
            {
                return false;
            }
        }
        foreach (var block in _listBlock)
        {
            if (!block.IsStableState())
            {
                return false;
            }
        }
        foreach (var cover in _listBlockLayered)
        {
            if (!cover.IsStableState())
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Developer aid: pops every live block of a colour as a match would.</summary>
    public void PopColor(int color)
    {
        var snapshot = _listBlock.ToArray();
        foreach (var block in snapshot)
        {
            if (block.color == color)
            {
                block.SetPop(true, false);
            }
        }
    }

    public void PopRandom() => PopColor(Rng.Range(0, DEV_RANDOM_COLOR_COUNT));

    public void PopAll()
    {
        var snapshot = _listBlock.ToArray();
        foreach (var block in snapshot)
        {
            block.SetPop(true, false);
        }
    }

    private void ReportMissingKind(bool isKnownKind, string layer, string name)
    {
        if (!isKnownKind)
        {
            return;
        }
        var key = layer + ":" + name;
        if (_reportedMissingKinds.Add(key))
        {
            EngineLog.Warning($"[GameBoardManager] the {layer} kind {name} is not in this build yet; its pieces are left off the board");
        }
    }
}
