namespace Pralinovia.Playtest;

/// <summary>
/// The obstacles the strips show, each on a tiny board in the middle of the grid. Board rows are written from
/// the top, cells apart by spaces: r y g v o b are candies of the six colours, H V X P W the line across, the line
/// down, the bomb, the plane and the colour bomb, "_" an empty floor cell, "." a cell not in play, anything else a
/// level token as it stands. After the obstacles come the specials, each set off alone, and every pair of them
/// swapped together, on a field of candies so the blast shows.
/// </summary>
public static class StripCases
{
    private const int SIDE = GameEngineConfig.MAX_BOARD_COLUMN;
    private const string CANDIES = "rygvob";
    private const string SPECIALS = "HVXPW";
    private static readonly string[] SpecialTokens = ["TA:BC", "TA:BD", "TA:BE", "TA:BB", "TA:BH"];
    private static readonly string[] SpecialNames = ["line_across", "line_down", "bomb", "plane", "colourbomb"];

    /// <summary>Six columns, five rows, no three alike in a line; the specials go on the middle two cells.</summary>
    private static readonly string[] Field = ["r y g v o b", "g v o b r y", "o b r y g v", "r y g v o b", "g v o b r y"];
    private const string SPAWNER = "TA.S1:BA.C";
    public const int FIELD_COL = 2;
    public const int FIELD_ROW = 2;
    private const int MOVES = 30;
    private const string DROPS = "10,10,10,10,10,10";

    /// <summary>
    /// Pies, and none on the field: no blast ends the level and starts the finale, and no popped candy flies off
    /// to a goal across the frames.
    /// </summary>
    private const string FIELD_GOALS = "BG:9";
    // Long enough for a colour bomb's combinations, short enough that a strip stays under 16384 pixels wide,
    // which is as wide as common picture tools open.
    private const int BLAST_FRAMES = 35;
    private const float BLAST_GAP = 0.1f;
    private const float HIT_GAP = 0.07f;
    private const int HIT_FRAMES = 6;
    private const float TURN_GAP = 0.12f;
    private const int TURN_FRAMES = 10;

    public static readonly StripCase[] All =
    [
        Case("pie", ["r y r", "g TA:BG.L3 g", "b y b"], "BG:1", "", Hits(1, 1, 3)),
        Case("woodbox", ["r y r", "g TA:BI.L3 g", "b y b"], "BI:1", "", Hits(1, 1, 3)),
        Case("candyshield", ["r y r", "g TA:BJ.L3 g", "b y b"], "BJ:1", "", Hits(1, 1, 3)),
        Case("donutbox", ["r y g r", "g TA:BM.L7 TA y", "b TA TA r", "y r g y"], "BM:7", "", Hits(1, 1, 7)),
        Case("chocofloor", ["r y r", "g TA:BK.L2 g", "b y b"], "BK:1", "", Hits(1, 1, 2)),
        Case("chocofloor_spread", ["r _ y", "TA:BK y g", "g r b"], "BK:9", "", [Spread(), Spread(), Spread()]),
        Case("liquorice", ["r y g r", "TA:BN.C1.L2 TA:BN.C1 TA:BN.C1 TA:BN.C2", "y g r y"], "BN:1", "",
            [.. Hits(0, 1, 2), Hit(3, 1, TURN_FRAMES, HIT_GAP)]),
        Case("truck_right", ["TA:BL.S1 r y", "y g r"], "BL:1", "", TruckSteps(2)),
        Case("truck_left", ["r y TA:BL.S3", "y g r"], "BL:1", "", TruckSteps(2, 2)),
        Case("truck_down", ["TA:BL.S0 g", "r b", "y r"], "BL:1", "", TruckSteps(2)),
        Case("truck_up", ["r y", "g b", "TA:BL.S2 r"], "BL:1", "", TruckSteps(2, 0, 2)),
        Case("macaron_ice", ["r y r", "g TA:BF.C2:LC.L3 g", "b y b"], "LC:1", "", Hits(1, 1, 3)),
        Case("pretzel", ["r y r", "g TA:BA.C5:LA.L3 g", "b y b"], "LA:1", "", Hits(1, 1, 4)),
        Case("biscuit", ["r y r", "g TA:BA.C5:LB.L2 g", "b y b"], "LB:1", "", Hits(1, 1, 3)),
        Case("ice", ["r y r", "g TA:BA.C5:LC.L3 g", "b y b"], "LC:1", "", Hits(1, 1, 4)),
        Case("caramel_chocobar", ["TA:YA.L2 TA:YA.L1 r", "r y g", "g b y"], "MA:1", "C=3.3:2:1",
            [.. Hits(0, 0, 2), Hit(1, 0, TURN_FRAMES, TURN_GAP)]),
        .. Singles(),
        .. Pairs(),
        // Effects and figures no turn of play sets off, placed by name on an empty middle cell.
        Case("spare_effects", ["_ _ _", "_ _ _", "_ _ _"], "BA:1", "",
        [
            Spawn("BombXBombPopEff", true), Spawn("FX_BlockCrushO", true), Spawn("star_eff", true),
            Spawn("eff_topui_collect", true), Spawn("ITEMBTNEFFECT", true), Spawn("PlaneTrailNormal", true),
            Spawn("POWERUPTRAIL", true), Spawn("BOOSTER2", true),
        ]),
        Case("spare_figures", ["_ _ _", "_ _ _", "_ _ _"], "BA:1", "",
            [Spawn("BOOMERANG", true, 0, 0), Spawn("COLORBOMB", false, 1, 0), Spawn("ITEMBOX", false, 2, 0),
                Spawn("CAT", false, 1, 2, SPAWN_FRAMES * 2)]),
    ];

    private const string SPAWN_HOLDER = "StripSpawns";
    private const int SPAWN_FRAMES = 6;
    private const float SPAWN_GAP = 0.08f;
    private const float SPAWN_Z = -70f;

    /// <summary>
    /// Places a copy of a named template on a cell, in front of the pieces, as the game places its effects. The
    /// copies of earlier steps are cleared away first, or kept with <paramref name="clear"/> false so figures
    /// stand side by side.
    /// </summary>
    private static StripStep Spawn(string template, bool clear, int col = 1, int row = 1, int frames = SPAWN_FRAMES) => new((_, at) =>
    {
        var effects = GameSceneEffectManager.Instance.transform;
        var holder = effects.Find(SPAWN_HOLDER);
        if (holder is null)
        {
            var go = new GameObject(SPAWN_HOLDER);
            go.transform.SetParent(effects, false);
            holder = go.transform;
        }
        if (clear)
        {
            for (var i = holder.childCount - 1; i >= 0; i--)
            {
                EngineObject.Destroy(holder.GetChild(i).gameObject);
            }
        }
        var prototype = ResourceManager.Instance.GetByStr(template);
        if (prototype is null || prototype.name != template)
        {
            Quorvint.Debug.LogError("no template named " + template);
            return;
        }
        var copy = EngineObject.Instantiate(prototype);
        copy.transform.SetParent(holder, false);
        copy.transform.localScale = new Vector3(GameEngineConfig.TEST_SCALE);
        var p = at(col, row).GetWorldPosition();
        copy.transform.localPosition = new Vector3(p.X, p.Y, SPAWN_Z);
        copy.SetActive(true);
    }, frames, SPAWN_GAP);

    private static StripCase Case(string name, string[] rows, string goals, string mission, StripStep[] steps)
        => new(name, rows, goals, mission, steps);

    /// <summary>The hammer's pop on a cell: its block's, or its tile cover's when it has no block.</summary>
    private static StripStep Hit(int col, int row, int frames = HIT_FRAMES, float gap = HIT_GAP) => new((_, at) =>
    {
        var cell = at(col, row);
        if (cell.block is { } block)
        {
            block.SetPopByHammer();
        }
        else
        {
            cell.tile?.SetPopByHammer();
        }
    }, frames, gap);

    private static StripStep[] Hits(int col, int row, int count)
    {
        var steps = new StripStep[count];
        for (var i = 0; i < count; i++)
        {
            steps[i] = Hit(col, row);
        }
        return steps;
    }

    private static StripStep Turn() => new((engine, _) => engine.board!.RunObstacle(), TURN_FRAMES, TURN_GAP);

    private static StripStep Spread() => new((engine, _) =>
    {
        engine.board!.ResetObstacles();
        engine.board.RunPreUserTurnObstacles();
    }, HIT_FRAMES, HIT_GAP);

    /// <summary>
    /// Two hits and the obstacle turn drive the truck two cells to the edge; a third hit there collects it, and the
    /// next obstacle turn drives it off. <paramref name="col"/> and <paramref name="row"/> are where it stands.
    /// </summary>
    private static StripStep[] TruckSteps(int cells, int col = 0, int row = 0)
    {
        var steps = new List<StripStep>(Hits(col, row, cells)) { Turn() };
        steps.Add(new StripStep((engine, _) =>
        {
            foreach (var truck in engine.board!.GetBlocksByType(E_Blocktype.TRUCK))
            {
                truck.SetPopByHammer();
            }
        }, HIT_FRAMES, HIT_GAP));
        steps.Add(Turn());
        return [.. steps];
    }

    /// <summary>
    /// Each special set off alone: the line, bomb and plane by the player's double tap, the colour bomb by swapping
    /// it with the candy beside it.
    /// </summary>
    private static StripCase[] Singles()
    {
        var cases = new StripCase[SPECIALS.Length];
        for (var i = 0; i < SPECIALS.Length; i++)
        {
            var alone = SPECIALS[i] != 'W';
            cases[i] = Case(SpecialNames[i], FieldWith(SPECIALS[i], null), FIELD_GOALS, "",
                [Blast((engine, at) =>
                {
                    if (alone)
                    {
                        engine.PopBlock(at(FIELD_COL, FIELD_ROW));
                    }
                    else
                    {
                        engine.HandleSwap(at(FIELD_COL, FIELD_ROW), at(FIELD_COL + 1, FIELD_ROW));
                    }
                })]);
        }
        return cases;
    }

    /// <summary>Every pair of specials, the first swapped onto the second, as a player drags one onto the other.</summary>
    private static StripCase[] Pairs()
    {
        var cases = new List<StripCase>();
        for (var a = 0; a < SPECIALS.Length; a++)
        {
            for (var b = a; b < SPECIALS.Length; b++)
            {
                cases.Add(Case(SpecialNames[a] + "+" + SpecialNames[b], FieldWith(SPECIALS[a], SPECIALS[b]), FIELD_GOALS, "",
                    [Blast((engine, at) => engine.HandleSwap(at(FIELD_COL, FIELD_ROW), at(FIELD_COL + 1, FIELD_ROW)))]));
            }
        }
        return [.. cases];
    }

    private static StripStep Blast(Action<GameEngine, Func<int, int, BoardCell>> act) => new(act, BLAST_FRAMES, BLAST_GAP, true);

    /// <summary>
    /// The candy field with one special in the middle, and a second to its right when given. New candies drop in
    /// from the top row, so a blast does not leave the field without a move and set a shuffle going.
    /// </summary>
    private static string[] FieldWith(char first, char? second)
    {
        var rows = (string[])Field.Clone();
        var top = rows[0].Split(' ');
        for (var c = 0; c < top.Length; c++)
        {
            top[c] = SPAWNER + (CANDIES.IndexOf(top[c][0]) + 1);
        }
        rows[0] = string.Join(' ', top);
        var cells = rows[FIELD_ROW].Split(' ');
        cells[FIELD_COL] = first.ToString();
        if (second is { } other)
        {
            cells[FIELD_COL + 1] = other.ToString();
        }
        rows[FIELD_ROW] = string.Join(' ', cells);
        return rows;
    }

    /// <summary>The case's top-left cell as (column, row from the bottom), centring the case on the grid.</summary>
    public static (int col, int row) Origin(string[] rows)
    {
        var width = rows[0].Split(' ').Length;
        return ((SIDE - width) / 2, SIDE - 1 - (SIDE - rows.Length) / 2);
    }

    /// <summary>The case as a level: its board, goals and hidden bars, with moves to spare and every colour dropping.</summary>
    public static Quorvint.PacketGameInfo Level(StripCase strip) => new()
    {
        gid = 1,
        move_cnt = MOVES,
        clear_condition = strip.goals,
        drop_data = DROPS,
        board_data = BoardData(strip.rows),
        mission_data = strip.mission,
    };

    /// <summary>The level's board string: every cell not in the case is out of play.</summary>
    public static string BoardData(string[] rows)
    {
        var tokens = new string[SIDE * SIDE];
        Array.Fill(tokens, BoardCellData.NOT_USING_TOKEN);
        var (left, top) = Origin(rows);
        for (var r = 0; r < rows.Length; r++)
        {
            var cells = rows[r].Split(' ');
            for (var c = 0; c < cells.Length; c++)
            {
                var col = left + c;
                var row = top - r;
                tokens[col * SIDE + (SIDE - 1 - row)] = Token(cells[c]);
            }
        }
        return string.Join(Board.SYSTEM_ITEM_SEPARATOR, tokens);
    }

    private static string Token(string cell)
    {
        if (cell == "_")
        {
            return "TA";
        }
        if (cell == ".")
        {
            return BoardCellData.NOT_USING_TOKEN;
        }
        var special = cell.Length == 1 ? SPECIALS.IndexOf(cell[0]) : -1;
        if (special >= 0)
        {
            return SpecialTokens[special];
        }
        var colour = cell.Length == 1 ? CANDIES.IndexOf(cell[0]) : -1;
        return colour >= 0 ? "TA:BA.C" + (colour + 1) : cell;
    }
}
