/*
 * Runs one declared generator from its level text to its removal. SetData parses the entries,
 * claims the cell and has SetSkins put the oven, mark and icons on display. BoardCell.setNewBlock
 * then calls GenerateBlock for each refill not covered by a preset, and a null result makes it
 * fall back to a plain piece. Remaining counts live in the entries and the bring-down limits in
 * GameState, so what is delivered depends on both. Destroy unlinks the cell and gives the pooled
 * objects back.
 */
using System.Globalization;

namespace Pralinovia;

/// <summary>
/// A declared generator: an oven on its cell that delivers weighted entries (blocks, or plain pieces with an ice
/// cover) and the level's bring-down pieces, each entry only as often as its count allows.
/// </summary>
public partial class Generator
{
    public const string POOL_OVEN = "OVEN";
    public const string POOL_ACTION = "GENERATORACTION";
    public const string ANIM_IDLE = "OVENIDLE";
    public const string ANIM_START = "OVENSTART";
    public const char ENTRY_SEPARATOR = ':';
    public const char POSITION_SEPARATOR = '.';
    public const int DRAW_RANGE = 100;
    private const float EFFECT_OFFSET = 60f;
    private const float EFFECT_Z = -10f;
    private const float ICON_Y = 75f;
    private const float ICON_Z = -5f;
    private const float ICON_SCALE = 0.4f;
    private static readonly float[] TwoIconX = [-18f, 18f];
    private static readonly float[] ThreeIconX = [-25f, 0f, 25f];

    public BoardCell? _bc;
    /// <summary>
    /// Order matters: GenerateBlock adds the weights up in this order, and SetSkins places the
    /// icons by the same index.
    /// </summary>
    public List<GeneratorProb> _listProb = new();
    public bool _bBringdownGenerator;
    public GeneratorProb? bringdownProb;
    public PoolItemContainer? _picGenerator;
    public GameObject? _goGenerator;
    public SkeletonAnimation? _skelGenerator;
    public PoolItemContainer? _picEffect;
    public GameObject? _goEffect;
    public List<GameObject> _listIcons = new();

    /// <summary>Reads "{col}.{row from top}:{entry}:{entry}..." and takes its cell.</summary>
    public void SetData(Board board, string item)
    {
        var pieces = item.Split(ENTRY_SEPARATOR);
        var position = pieces[0].Split(POSITION_SEPARATOR);
        int col = ReadInt(position[0]);
        int rowFromTop = position.Length > 1 ? ReadInt(position[1]) : 0;
        // The text counts rows from the top while the board counts from the bottom, so the row is
        // turned round before the lookup. "3.0:BE,1,50" means column 3, top row, one entry; a
        // missing row also reads as the top.
        var (c, r) = IngameUtility.ReverseYBoardCoordinate(col, rowFromTop);
        _bc = board.getBoardCellByPos(c, r);
        for (int i = 1; i < pieces.Length; i++)
        {
            var prob = new GeneratorProb();
            prob.SetData(pieces[i]);
            _listProb.Add(prob);
            if (prob.isbringdown)
            {
                // With several bring-down entries the last one is kept for the deliveries that are
                // due; all of them still take part in the weighted draw.
                bringdownProb = prob;
                _bBringdownGenerator = true;
            }
        }
        // Without a cell the entries stay parsed but nothing is displayed. SetSkins relies on this
        // check, as it uses _bc without testing it.
        if (_bc is null)
        {
            return;
        }
        _bc.generator = this;
        _bc.isGenerator = true;
        SetSkins();
    }

    public void SetSkins()
    {
        var cell = _bc!;
        var (dx, dy) = cell.v2DropDirectionVector;
        float angle = cell.dropDirection switch
        {
            BoardDefine.GRAVITY_NORTH => 180f,
            BoardDefine.GRAVITY_WEST => -90f,
            BoardDefine.GRAVITY_EAST => 90f,
            _ => 0f,
        };
        var pool = IngameObjectPoolManager.Instance;
        var display = GameBoardDisplayManager.Instance;

        _picEffect = pool.GetItem(POOL_ACTION);
        _goEffect = _picEffect.GetItem();
        display.AddOuterEffect(_goEffect);
        _goEffect.transform.localAngle = angle;
        // Subtracting the drop vector moves the mark upstream: with a vector of (0, -1) it sits 60
        // above the cell's centre.
        _goEffect.transform.localPosition = new Vector3(
            cell.displayX - EFFECT_OFFSET * dx, cell.displayY - EFFECT_OFFSET * dy, EFFECT_Z);

        _picGenerator = pool.GetItem(POOL_OVEN);
        _goGenerator = _picGenerator.GetItem();
        display.AddOuterEffect(_goGenerator);
        _goGenerator.transform.localAngle = angle;
        _goGenerator.transform.localPosition = new Vector3(cell.displayX, cell.displayY, 0f);
        _skelGenerator = _goGenerator.GetComponentInChildren<SkeletonAnimation>();
        PlaySkeleton(ANIM_IDLE, true);

        // Two icons stand at -18 and 18, three at -25, 0 and 25; any other number is placed at x =
        // 0. As children of the oven they turn with its angle.
        var xs = _listProb.Count switch
        {
            2 => TwoIconX,
            3 => ThreeIconX,
            _ => null,
        };
        for (int i = 0; i < _listProb.Count; i++)
        {
            var icon = new GameObject("GeneratorIcon");
            var renderer = icon.AddComponent<SpriteRenderer>();
            renderer.sprite = _listProb[i].GetIconSprite();
            icon.transform.SetParent(_goGenerator.transform, false);
            icon.transform.localPosition = new Vector3(xs is null ? 0f : xs[i], ICON_Y, ICON_Z);
            icon.transform.localScale = new Vector3(ICON_SCALE, ICON_SCALE, ICON_SCALE);
            _listIcons.Add(icon);
        }
    }

    private void PlaySkeleton(string clip, bool loop)
    {
        // Does nothing when there is no valid skeleton or the clip is unknown, so a delivery never
        // depends on the animation. Track 0 is used for each clip, so a new one takes over from
        // the one playing.
        if (_skelGenerator is { valid: true } skel && skel.AnimationState.FindAnimation(clip) is not null)
        {
            skel.AnimationState.SetAnimation(0, clip, loop);
        }
    }

    /// <summary>One delivery: a bring-down piece when one is due, otherwise a weighted draw; none when the drawn
    /// entry is used up or refused, and the cell then gets a plain piece.</summary>
    public BlockBase? GenerateBlock()
    {
        GameSoundManager.Instance.PlaySFX(E_SoundType.OBSTACLE_GENERATOR_PLAY, 0);
        PlaySkeleton(ANIM_START, false);
        if (_goEffect is not null)
        {
            // Switching the object off and on restarts its self-playing flash, even when the last
            // one has not finished.
            _goEffect.SetActive(false);
            _goEffect.SetActive(true);
        }
        if (_listProb.Count == 0)
        {
            return null;
        }
        var state = GameState.Instance;
        var factory = GameBoardManager.Instance;
        // A due piece skips the draw: the board holds no bring-down piece, the level still needs
        // some, and none was collected this turn. This path neither checks nor lowers remaincount.
        if (_bBringdownGenerator && bringdownProb is not null && state.isBringDownLevel
            && state.bringdownCountOnBoard == 0 && state.bringdownRemain > 0 && !state.bringdownCollectedAtThisTurn)
        {
            return factory.AllocBlock(bringdownProb.blocktype, bringdownProb.param);
        }

        int draw = Rng.Range(0, DRAW_RANGE);
        int sum = 0;
        foreach (var prob in _listProb)
        {
            sum += prob.prob;
            // Picks the first entry whose running total reaches the draw. With weights 50 and 30,
            // a draw of 50 takes the first, 51 to 80 the second, and a higher one leaves the loop
            // with null, which becomes a plain piece.
            if (sum < draw)
            {
                continue;
            }
            // A used-up entry keeps its share of the draw: its turns give null and so plain
            // pieces, and the other entries do not become more likely.
            if (prob.remaincount <= 0)
            {
                return null;
            }
            BlockBase? block;
            if (prob.category == BoardCellData.CATEGORY_BLOCK)
            {
                if (!FilterBlock(prob.blocktype))
                {
                    return null;
                }
                block = factory.AllocBlock(prob.blocktype, prob.param);
            }
            else if (prob.category == BoardCellData.CATEGORY_BLOCKLAYERED)
            {
                // The cover is ice whatever letter the entry names; the letter only picks the icon.
                block = factory.AllocBlock(E_Blocktype.NORMAL, null);
                var cover = factory.AllocBlockLayeredBase(E_BlockLayeredType.ICE, prob.param);
                if (block is not null && cover is not null)
                {
                    block.AttachBlockLayered(cover);
                }
            }
            else
            {
                // The weight is already in the sum, so the draw passes to the next entry in the
                // list.
                continue;
            }
            prob.remaincount--;
            return block;
        }
        return null;
    }

    /// <summary>Bring-down pieces come only while the board has room for them and the level still wants them.</summary>
    public bool FilterBlock(E_Blocktype kind)
    {
        if (kind != E_Blocktype.MAKALON)
        {
            return true;
        }
        var state = GameState.Instance;
        // The level's remaining need counts only on a bring-down level; elsewhere the limit on the
        // board and the collected flag decide alone.
        return !state.bringdownCollectedAtThisTurn && state.bringdownCountOnBoard < state.bringdownMax
            && (!state.isBringDownLevel || state.bringdownRemain > 0);
    }

    public void Destroy()
    {
        // The link is cleared only if it still points here, so a generator that has since taken
        // over the cell keeps it.
        if (_bc is not null && _bc.generator == this)
        {
            _bc.generator = null;
        }
        _bc = null;
        _listProb.Clear();
        bringdownProb = null;
        // The icons were made for this generator and hang on a pooled oven. They must go before
        // the oven is released, or its next user would receive it with these icons still attached.
        foreach (var icon in _listIcons)
        {
            EngineObject.Destroy(icon);
        }
        _listIcons.Clear();
        // Release goes through the container, not the object, and clearing each reference makes a
        // second Destroy find nothing to give back.
        _picGenerator?.Release();
        _picGenerator = null;
        _goGenerator = null;
        _skelGenerator = null;
        _picEffect?.Release();
        _picEffect = null;
        _goEffect = null;
    }

    private static int ReadInt(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
