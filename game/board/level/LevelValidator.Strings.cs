/*
 * Checks the level texts that come after the board text, throwing through Fail at the first
 * problem, which Check turns into one line. CheckRecord calls CheckDrop, CheckSystem, CheckMission
 * and CheckGoals in that order, once CheckBoard has built the cell array. CheckSystem tests that
 * array and writes belt links and generator marks into it. CheckMission returns its own map of
 * bars, which CheckBarsCovered compares with the cells when the rules of play apply. Numbers go
 * through ReadNumber, which takes digits alone.
 */
namespace Pralinovia;

// The drop table, the systems (belts and generators), the hidden chocolate bars and the goals.
public static partial class LevelValidator
{
    /// <summary>
    /// Only the failure text in CheckBelt uses this; the letters accepted are the Belt constants in
    /// its switch, so a new move has to be added in both places.
    /// </summary>
    private const string MOVE_LETTERS = "LRUD";
    private const string GENERATOR_CATEGORIES = "BL";
    private const string GOAL_CATEGORIES = "BLTYM";
    private const int GENERATOR_FIELDS = 3;
    private const int BAR_FIELDS = 3;

    /// <summary>The colour a plain piece may be given to have the board draw one; no plain piece keeps it.</summary>
    private const int NO_CANDY_COLOR = 0;

    /// <summary>
    /// Requires one weight per colour, then optionally a bring-down maximum with its probability.
    /// Unlike the system and goal texts, this one may not be empty.
    /// </summary>
    private static void CheckDrop(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Fail(FIELD_DROP, "is missing");
        }
        var items = text.Split(GameLevelData.DROP_SEPARATOR);
        if (items.Length < MIN_DROP_ITEMS)
        {
            Fail(FIELD_DROP, "has " + items.Length + " weights; all six colours need one");
        }
        if (items.Length == MIN_DROP_ITEMS + 1)
        {
            Fail(FIELD_DROP, "has seven items; the bring-down maximum needs its probability after it");
        }
        int total = 0;
        for (int i = 0; i < items.Length && i < GameLevelData.FULL_DROP_ITEMS; i++)
        {
            // Only the weights count towards the total; the bring-down values after them are read
            // just to refuse text that is not a number.
            total += i < MIN_DROP_ITEMS ? ReadNumber(items[i], FIELD_DROP, "weight") : 0;
            if (i >= MIN_DROP_ITEMS)
            {
                ReadNumber(items[i], FIELD_DROP, "bring-down value");
            }
        }
        if (total == 0)
        {
            Fail(FIELD_DROP, "gives every colour the weight 0");
        }
    }

    private static void CheckSystem(string? text, CellInfo[,] cells)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        var keys = new List<string>();
        // One array per kind spans the whole text, so a clash between two items is found as well
        // as one within an item. A belt and a generator may share a cell, since neither looks at
        // the other's array.
        var beltCells = new bool[COLS, ROWS];
        var generatorCells = new bool[COLS, ROWS];
        foreach (var entry in text.Split(Board.SYSTEM_ENTRY_SEPARATOR))
        {
            var keyAndItems = entry.Split(Board.SYSTEM_KEY_SEPARATOR);
            if (keyAndItems.Length != 2 || keyAndItems[1].Length == 0)
            {
                Fail(FIELD_SYSTEM, "entry \"" + entry + "\" needs \"{key}={items}\"");
            }
            string key = keyAndItems[0];
            if (keys.Contains(key))
            {
                Fail(FIELD_SYSTEM, "the key \"" + key + "\" stands twice");
            }
            keys.Add(key);
            var items = keyAndItems[1].Split(Board.SYSTEM_ITEM_SEPARATOR);
            // A key that is neither belt nor generator passes without its items being read, though
            // it still needs the entry form and may stand only once.
            if (key == GameEngineConfig.BOARD_SYSTEM_BELT)
            {
                foreach (var item in items)
                {
                    CheckBelt(item, cells, beltCells);
                }
            }
            else if (key == GameEngineConfig.BOARD_SYSTEM_GENERATOR)
            {
                foreach (var item in items)
                {
                    CheckGenerator(item, cells, generatorCells);
                }
            }
        }
    }

    /// <summary>
    /// Turns a position counted from the top into board coordinates, where row 0 is the bottom. The
    /// field and the wording come from the caller so that the failure names the belt, generator or
    /// bar concerned.
    /// </summary>
    private static (int col, int row) ReadPosition(string text, string field, string what)
    {
        var parts = text.Split(Belt.POSITION_SEPARATOR);
        if (parts.Length != 2)
        {
            Fail(field, what + " \"" + text + "\" needs \"{column}.{row from top}\"");
        }
        int col = ReadNumber(parts[0], field, what + " column");
        int rowFromTop = ReadNumber(parts[1], field, what + " row");
        // ReadNumber refuses a minus sign, so only the upper limits need a test.
        if (col >= COLS || rowFromTop >= ROWS)
        {
            Fail(field, what + " \"" + text + "\" is off the board");
        }
        // With nine rows, row 0 from the top becomes 8 and row 8 becomes 0.
        return (col, ROWS - 1 - rowFromTop);
    }

    /// <summary>
    /// Walks the moves into a list of cells first, then tests each cell and links it to the next.
    /// </summary>
    private static void CheckBelt(string item, CellInfo[,] cells, bool[,] beltCells)
    {
        var parts = item.Split(Belt.MOVES_SEPARATOR);
        if (parts.Length != 2 || parts[1].Length == 0)
        {
            Fail(FIELD_SYSTEM, "belt \"" + item + "\" needs \"{column}.{row from top}:{moves}\"");
        }
        var (col, row) = ReadPosition(parts[0], FIELD_SYSTEM, "belt start");
        var path = new List<(int, int)> { (col, row) };
        foreach (char letter in parts[1])
        {
            switch (letter)
            {
                case Belt.LEFT: col--; break;
                case Belt.RIGHT: col++; break;
                case Belt.UP: row++; break;
                case Belt.DOWN: row--; break;
                default:
                    Fail(FIELD_SYSTEM, "belt \"" + item + "\" has the move \"" + letter + "\"; moves are " + MOVE_LETTERS);
                    break;
            }
            // Tested after each move, not just at the end, because the path cells index the array
            // below and a belt may not leave and come back.
            if (col < 0 || row < 0 || col >= COLS || row >= ROWS)
            {
                Fail(FIELD_SYSTEM, "belt \"" + item + "\" leaves the board");
            }
            path.Add((col, row));
        }
        // A belt is closed when its last move returns to the start: right, down, left, up from 0,5
        // gives 0,5 then 1,5 then 1,4 then 0,4 then 0,5. The repeated start is dropped, leaving
        // four cells, or the loop below would report it as passed twice.
        bool closed = path.Count > 1 && path[^1] == path[0];
        if (closed)
        {
            path.RemoveAt(path.Count - 1);
        }
        for (int i = 0; i < path.Count; i++)
        {
            var (c, r) = path[i];
            var cell = cells[c, r];
            if (!cell.used || cell.tile != E_Tiletype.NORMAL)
            {
                Fail(FIELD_SYSTEM, "belt \"" + item + "\" runs over cell " + c + "," + r + ", which holds no pieces");
            }
            if (beltCells[c, r])
            {
                Fail(FIELD_SYSTEM, "belt \"" + item + "\" passes cell " + c + "," + r + " twice or crosses another belt");
            }
            if (cell.donutPart)
            {
                Fail(FIELD_SYSTEM, "belt \"" + item + "\" runs under a donut box at " + c + "," + r);
            }
            beltCells[c, r] = true;
            // An open belt brings its last piece back round to its first cell, so every belt turns as a ring.
            cell.beltNext = path[(i + 1) % path.Count];
        }
    }

    /// <summary>
    /// Checks one generator: its position, then any number of entries for what it makes. With no
    /// entries the loop is skipped and the generator passes.
    /// </summary>
    private static void CheckGenerator(string item, CellInfo[,] cells, bool[,] generatorCells)
    {
        var parts = item.Split(Generator.ENTRY_SEPARATOR);
        var (col, row) = ReadPosition(parts[0], FIELD_SYSTEM, "generator");
        var cell = cells[col, row];
        if (!cell.used || cell.tile != E_Tiletype.NORMAL)
        {
            Fail(FIELD_SYSTEM, "generator " + parts[0] + " stands on a cell that holds no pieces");
        }
        if (generatorCells[col, row])
        {
            Fail(FIELD_SYSTEM, "generator " + parts[0] + " is declared twice");
        }
        generatorCells[col, row] = true;
        cell.generator = true;
        for (int i = 1; i < parts.Length; i++)
        {
            var fields = parts[i].Split(Generator.GeneratorProb.FIELD_SEPARATOR);
            string where = "generator " + parts[0] + " entry \"" + parts[i] + "\"";
            if (fields.Length != GENERATOR_FIELDS)
            {
                Fail(FIELD_SYSTEM, where + " needs \"{token},{maxcount},{prob}\"");
            }
            var (category, letter, _) = CheckObjectToken(fields[0], GENERATOR_CATEGORIES, FIELD_SYSTEM, where);
            // The category comes first because the letter is converted as a block letter, which
            // has meaning only for a block token.
            if (category == BoardCellData.CATEGORY_BLOCK
                && BoardCellData.ConvertServerTokenToClientEnumForBlock(letter) == E_Blocktype.DONUTBOX)
            {
                Fail(FIELD_SYSTEM, where + ": a donut box cannot be generated");
            }
            ReadNumber(fields[1], FIELD_SYSTEM, where + " maxcount");
            ReadNumber(fields[2], FIELD_SYSTEM, where + " prob");
        }
    }

    /// <summary>Checks the bar groups and answers which bar lies on each cell, by its position text.</summary>
    private static string?[,] CheckMission(string? text)
    {
        // Which bar holds each cell, so two bars over one cell are caught whichever groups they are in.
        var barCells = new string?[COLS, ROWS];
        // No mission text means no bars; the caller still gets a full array of nulls, so
        // CheckBarsCovered finds nothing to test.
        if (string.IsNullOrEmpty(text))
        {
            return barCells;
        }
        foreach (var entry in text.Split(Board.SYSTEM_ENTRY_SEPARATOR))
        {
            var keyAndItems = entry.Split(Board.SYSTEM_KEY_SEPARATOR);
            // Other mission keys are skipped before their form is looked at, so an entry without a
            // key separator fails only when it is the bar key itself.
            if (keyAndItems[0] != Board.MISSION_CHOCOBAR)
            {
                continue;
            }
            if (keyAndItems.Length != 2 || keyAndItems[1].Length == 0)
            {
                Fail(FIELD_MISSION, "entry \"" + entry + "\" needs \"C={groups}\"");
            }
            foreach (var group in keyAndItems[1].Split(Board.SYSTEM_ITEM_SEPARATOR))
            {
                CheckBarGroup(group, barCells);
            }
        }
        return barCells;
    }

    /// <summary>
    /// The game looks at a bar only when a caramel cover over it comes off, and frees it once none is left: a bar
    /// hides wholly under caramel, on cells in play. Pink floor is a cover too, but it never comes off.
    /// </summary>
    private static void CheckBarsCovered(string?[,] barCells, CellInfo[,] cells)
    {
        for (int c = 0; c < COLS; c++)
        {
            for (int r = ROWS - 1; r >= 0; r--)
            {
                if (barCells[c, r] is not { } bar)
                {
                    continue;
                }
                var cell = cells[c, r];
                // The order picks the most exact reason: pink floor is also not caramel, so it has
                // to be tested before the general case.
                string? problem = !cell.used ? "is not in play"
                    : cell.cover == E_TileLayeredType.PINKFLOOR ? "is under pink floor, which never comes off"
                    : cell.cover != E_TileLayeredType.CARAMEL ? "has no caramel over it"
                    : null;
                if (problem is not null)
                {
                    Fail(FIELD_MISSION, "bar at " + bar + " lies on cell " + c + "," + r + ", which " + problem +
                        "; a bar is freed when the caramel over it is gone, so it must lie wholly under caramel");
                }
            }
        }
    }

    /// <summary>"{c}.{r},{c}.{r}...:{W}:{H}": bars of W by H cells from each top-left cell, all on the board.</summary>
    private static void CheckBarGroup(string group, string?[,] barCells)
    {
        var fields = group.Split(':');
        if (fields.Length != BAR_FIELDS)
        {
            Fail(FIELD_MISSION, "bar group \"" + group + "\" needs \"{positions}:{width}:{height}\"");
        }
        int w = ReadNumber(fields[1], FIELD_MISSION, "bar width");
        int h = ReadNumber(fields[2], FIELD_MISSION, "bar height");
        // A size of 0 would pass the fit test and run no loop, so the bar would claim no cell and
        // go unseen by the later checks.
        if (w < 1 || h < 1)
        {
            Fail(FIELD_MISSION, "bar group \"" + group + "\" has a width or height below 1");
        }
        foreach (var position in fields[0].Split(','))
        {
            var (col, row) = ReadPosition(position, FIELD_MISSION, "bar");
            // The bar grows right and down from its position. On a nine by nine board a bar 2 wide
            // fits at column 7, since 7 + 2 is 9, but not at 8; one 2 high fits at row 1 but not
            // at row 0.
            if (col + w > COLS || row - h + 1 < 0)
            {
                Fail(FIELD_MISSION, "bar at " + position + " of size " + w + " by " + h + " does not fit on the board");
            }
            for (int c = col; c < col + w; c++)
            {
                for (int r = row; r > row - h; r--)
                {
                    if (barCells[c, r] is { } other)
                    {
                        Fail(FIELD_MISSION, "bar at " + position + " overlaps the bar at " + other + " on cell " + c + "," + r);
                    }
                    // The stored text is the position as written, which lets a later clash or a
                    // missing cover name the bar as the level text does.
                    barCells[c, r] = position;
                }
            }
        }
    }

    /// <summary>Goals that no piece could ever count would hold the level open until the moves run out.</summary>
    private static void CheckGoalCanBeMet(string goal, char category, char letter, GameBoardObjectParameter param)
    {
        if (category == BoardCellData.CATEGORY_TILE)
        {
            Fail(FIELD_GOALS, "goal \"" + goal + "\" asks for tiles, and a tile never leaves the board");
        }
        // Colour 0 is refused for a plain piece alone; a goal for another block type may leave it
        // at 0.
        if (category == BoardCellData.CATEGORY_BLOCK && param.C == NO_CANDY_COLOR
            && BoardCellData.ConvertServerTokenToClientEnumForBlock(letter) == E_Blocktype.NORMAL)
        {
            Fail(FIELD_GOALS, "goal \"" + goal + "\" asks for the colour 0; a piece in play has a colour from 1 to " +
                GameLevelData.COLOR_COUNT);
        }
    }

    /// <summary>
    /// Reads the goals, then optionally the star scores after the section separator. Empty text is
    /// allowed and ends the check at once.
    /// </summary>
    private static void CheckGoals(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        var sections = text.Split(GameLevelData.SECTION_SEPARATOR);
        if (sections.Length > 2)
        {
            Fail(FIELD_GOALS, "has " + sections.Length + " \"^\" sections; it is goals, then optionally scores");
        }
        var goals = sections[0].Split(GameLevelData.ITEM_SEPARATOR);
        if (goals.Length > MAX_GOALS)
        {
            Fail(FIELD_GOALS, "has " + goals.Length + " goals; the screen shows at most " + MAX_GOALS);
        }
        // An empty goals section still yields one empty goal, which fails the two-part test, so
        // scores cannot stand without goals.
        foreach (var goal in goals)
        {
            var parts = goal.Split(CollectData.COUNT_SEPARATOR);
            if (parts.Length != 2)
            {
                Fail(FIELD_GOALS, "goal \"" + goal + "\" needs \"{token}:{count}\"");
            }
            var (category, letter, param) = CheckObjectToken(parts[0], GOAL_CATEGORIES, FIELD_GOALS, "goal");
            CheckGoalCanBeMet(goal, category, letter, param);
            if (ReadNumber(parts[1], FIELD_GOALS, "goal count") < 1)
            {
                Fail(FIELD_GOALS, "goal \"" + goal + "\" asks for nothing");
            }
        }
        if (sections.Length == 2)
        {
            var scores = sections[1].Split(GameLevelData.ITEM_SEPARATOR);
            if (scores.Length != STAR_COUNT)
            {
                Fail(FIELD_GOALS, "has " + scores.Length + " star scores, not " + STAR_COUNT);
            }
            foreach (var score in scores)
            {
                ReadNumber(score, FIELD_GOALS, "star score");
            }
        }
    }
}
