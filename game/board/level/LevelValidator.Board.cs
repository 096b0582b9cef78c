/*
 * Turns the raw board string into a grid of CellInfo and refuses a board the game could not play.
 * CheckBoard splits the string and hands each cell token to CheckCell, which passes every object
 * in it to CheckObjectToken. Only when the whole grid is filled do the checks that look across
 * cells run, for donut boxes and then drop routes; generator presets come last. Faults are
 * reported through Fail with the field and the cell or preset, and the code after a Fail relies on
 * the checked condition holding. The finished grid is what later checks such as CheckRefill walk
 * over.
 */
namespace Pralinovia;

// The board string: 81 cell tokens, then optionally the generator presets.
public static partial class LevelValidator
{
    private const string CELL_CATEGORIES = "TYBL";

    /// <summary>What the other checks need to know of one cell of a sound board.</summary>
    private sealed class CellInfo
    {
        public bool used;
        public E_Tiletype tile;
        public E_Blocktype block;
        /// <summary>
        /// Step in columns and rows to the cell a piece falls to next; row 0 is the bottom, so (0,
        /// -1) is straight down. A tile object replaces it.
        /// </summary>
        public (int x, int y) drop = (0, -1);
        /// <summary>
        /// Set by CheckDonutBoxes on all four cells of a box, so that no cell belongs to two boxes.
        /// </summary>
        public bool donutPart;
        public bool generator;
        public E_TileLayeredType cover;
        /// <summary>The next cell of the belt the cell lies on; a belt is a ring, even an open one.</summary>
        public (int c, int r)? beltNext;
    }

    private static CellInfo[,] CheckBoard(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Fail(FIELD_BOARD, "is missing");
        }
        var sections = text.Split(GameLevelData.SECTION_SEPARATOR);
        if (sections.Length > 2)
        {
            Fail(FIELD_BOARD, "has " + sections.Length + " \"^\" sections; a board is its cells, then optionally presets");
        }
        var tokens = sections[0].Split(Board.SYSTEM_ITEM_SEPARATOR);
        // The index arithmetic below stays inside the grid only because the count is exact.
        if (tokens.Length != CELL_COUNT)
        {
            Fail(FIELD_BOARD, "has " + tokens.Length + " cell tokens, not " + CELL_COUNT);
        }
        var cells = new CellInfo[COLS, ROWS];
        for (int k = 0; k < tokens.Length; k++)
        {
            // Tokens run column by column, each from the top down: token 0 is column 0, row ROWS -
            // 1, and token ROWS is the top of column 1.
            int col = k / ROWS;
            int row = ROWS - 1 - k % ROWS;
            cells[col, row] = CheckCell(tokens[k], FIELD_BOARD, "cell " + col + "," + row);
        }
        // Both checks look at neighbouring cells, so they need the full grid. CheckRefill later
        // follows the same drop steps and counts on loops having been refused here.
        CheckDonutBoxes(cells);
        CheckStraightRoutes(cells);
        if (sections.Length == 2)
        {
            CheckPresets(sections[1]);
        }
        return cells;
    }

    private static CellInfo CheckCell(string token, string field, string where)
    {
        var info = new CellInfo();
        // A cell out of play keeps used false and no tile, which ends drop routes and keeps donut
        // boxes off it.
        if (token == BoardCellData.NOT_USING_TOKEN)
        {
            return info;
        }
        info.used = true;
        // Splitting an empty token still yields one empty part, so without this test the message
        // would complain about a missing category letter instead.
        if (token.Length == 0)
        {
            Fail(field, where + " is empty; a cell not in play is \"O\"");
        }
        // Collects the category letters met so far; the objects may come in any order, but each
        // category only once.
        var seen = string.Empty;
        foreach (var part in token.Split(BoardCellData.OBJECT_SEPARATOR))
        {
            var (category, letter, param) = CheckObjectToken(part, CELL_CATEGORIES, field, where);
            if (seen.Contains(category))
            {
                Fail(field, where + " names two objects of category \"" + category + "\"");
            }
            seen += category;
            // A layered block has no case: its token has been checked, but nothing about it is
            // kept in the cell.
            switch (category)
            {
                case BoardCellData.CATEGORY_TILE:
                    info.tile = BoardCellData.ConvertServerTokenToClientEnumForTile(letter);
                    // Without a D parameter DropOf is given -1, the value for absent.
                    info.drop = BoardCell.DropOf(param.D).step;
                    info.generator = param.S is BoardCell.GENERATOR_TILE or BoardCell.GENERATOR_TILE_ALT;
                    break;
                case BoardCellData.CATEGORY_TILELAYERED:
                    info.cover = BoardCellData.ConvertServerTokenToClientEnumForTileLayered(letter);
                    break;
                case BoardCellData.CATEGORY_BLOCK:
                    info.block = BoardCellData.ConvertServerTokenToClientEnumForBlock(letter);
                    break;
            }
        }
        // Unknown tile letters were refused already, so NONE here means that the token has no tile
        // object.
        if (info.tile == E_Tiletype.NONE)
        {
            Fail(field, where + " is in play but has no tile (\"TA\" or \"TB\")");
        }
        // Done after the loop because the block or cover may be named before the tile.
        if (info.tile != E_Tiletype.NORMAL)
        {
            // The board puts neither a piece nor a floor cover on a pipe.
            info.block = E_Blocktype.NONE;
            info.cover = E_TileLayeredType.NONE;
        }
        return info;
    }

    /// <summary>Checks one object token such as "BA.C1" and returns its category, type letter and parameters.</summary>
    private static (char category, char letter, GameBoardObjectParameter param) CheckObjectToken(
        string token, string categories, string field, string where)
    {
        // "BA.C1" splits into "BA" and "C1", giving category B, letter A and a C of 1, with L, D
        // and S left at -1.
        var pieces = token.Split(BoardCellData.PARAMETER_SEPARATOR);
        var head = pieces[0];
        if (head.Length != 2)
        {
            Fail(field, where + ": \"" + token + "\" needs a category letter and a type letter");
        }
        char category = head[0], letter = head[1];
        if (!categories.Contains(category))
        {
            Fail(field, where + ": \"" + token + "\" has the category \"" + category + "\"; allowed are " + categories);
        }
        bool known = category switch
        {
            BoardCellData.CATEGORY_TILE => BoardCellData.ConvertServerTokenToClientEnumForTile(letter) != E_Tiletype.NONE,
            BoardCellData.CATEGORY_TILELAYERED =>
                BoardCellData.ConvertServerTokenToClientEnumForTileLayered(letter) != E_TileLayeredType.NONE,
            BoardCellData.CATEGORY_BLOCK => BoardCellData.ConvertServerTokenToClientEnumForBlock(letter) != E_Blocktype.NONE,
            BoardCellData.CATEGORY_BLOCKLAYERED =>
                BoardCellData.ConvertServerTokenToClientEnumForBlockLayered(letter) != E_BlockLayeredType.NONE,
            _ => BoardCellData.ConvertServerTokenToClientEnumForETC(letter) != E_MissionType.NONE,
        };
        if (!known)
        {
            Fail(field, where + ": \"" + token + "\" has an unknown type letter \"" + letter + "\"");
        }
        for (int i = 1; i < pieces.Length; i++)
        {
            var p = pieces[i];
            // The length is tested first so that both characters can be read; a trailing separator
            // gives an empty piece and is refused too.
            if (p.Length != 2 || !"LCDS".Contains(p[0]) || p[1] is < '0' or > '9')
            {
                Fail(field, where + ": \"" + token + "\" has the parameter \"" + p + "\"; a parameter is L, C, D or S and one digit");
            }
        }
        // Must follow the loop above, as it reads the digit of every parameter without testing the
        // length again.
        CheckPieceParameters(token, category, letter, pieces.AsSpan(1), field, where);
        return (category, letter, new GameBoardObjectParameter(pieces.AsSpan(1).ToArray()));
    }

    /// <summary>A donut box fills the 2 by 2 square to the right of and below its own cell.</summary>
    private static void CheckDonutBoxes(CellInfo[,] cells)
    {
        for (int col = 0; col < COLS; col++)
        {
            // Going left to right and top down meets a box's upper left cell first. With a box at
            // 2,5 the cells 2,4 and 3,5 and 3,4 are marked, so they may name the donut box as well
            // and are skipped.
            for (int row = ROWS - 1; row >= 0; row--)
            {
                if (cells[col, row].block != E_Blocktype.DONUTBOX || cells[col, row].donutPart)
                {
                    continue;
                }
                ReadOnlySpan<(int c, int r)> square = [(col, row), (col, row - 1), (col + 1, row), (col + 1, row - 1)];
                foreach (var (c, r) in square)
                {
                    // The bounds come first to protect the array reads. Other blocks named inside
                    // the square are not refused.
                    bool fits = c < COLS && r >= 0 && cells[c, r].used && cells[c, r].tile == E_Tiletype.NORMAL
                        && !cells[c, r].donutPart;
                    if (!fits)
                    {
                        Fail(FIELD_BOARD, "cell " + col + "," + row + ": the donut box does not fit in its 2 by 2 square");
                    }
                    cells[c, r].donutPart = true;
                }
            }
        }
    }

    /// <summary>Straight drop routes must end somewhere; a loop would make pieces (and the walks) run forever.</summary>
    private static void CheckStraightRoutes(CellInfo[,] cells)
    {
        for (int col = 0; col < COLS; col++)
        {
            for (int row = 0; row < ROWS; row++)
            {
                int c = col, r = row;
                for (int steps = 0; cells[c, r].used; steps++)
                {
                    // A route that never repeats a cell has at most CELL_COUNT cells, so going
                    // beyond that proves a loop, such as two cells dropping into each other. The
                    // cell reported is where the walk began, which may only lead into the loop.
                    if (steps > CELL_COUNT)
                    {
                        Fail(FIELD_BOARD, "cell " + col + "," + row + ": the drop directions form a loop");
                    }
                    var (dx, dy) = cells[c, r].drop;
                    int nc = c + dx, nr = r + dy;
                    if (nc < 0 || nr < 0 || nc >= COLS || nr >= ROWS)
                    {
                        break;
                    }
                    (c, r) = (nc, nr);
                }
            }
        }
    }

    private static void CheckPresets(string text)
    {
        // A board ending in "^" has an empty preset section, which counts as no presets.
        if (text.Length == 0)
        {
            return;
        }
        foreach (var entry in text.Split(Board.PRESET_ENTRY_SEPARATOR))
        {
            int cut = entry.IndexOf(Board.PRESET_COLUMN_SEPARATOR);
            if (cut < 0)
            {
                Fail(FIELD_BOARD, "preset \"" + entry + "\" needs \"{column}:{tokens}\"");
            }
            int col = ReadNumber(entry[..cut], FIELD_BOARD, "preset column");
            if (col >= COLS)
            {
                Fail(FIELD_BOARD, "preset column " + col + " is off the board");
            }
            foreach (var token in entry[(cut + 1)..].Split(Board.PRESET_TOKEN_SEPARATOR))
            {
                if (token == BoardCellData.NOT_USING_TOKEN)
                {
                    continue;
                }
                foreach (var part in token.Split(BoardCellData.OBJECT_SEPARATOR))
                {
                    // Preset tokens skip CheckCell, since they need no tile.
                    var (category, letter, _) = CheckObjectToken(part, CELL_CATEGORIES, FIELD_BOARD, "preset " + col);
                    // CheckDonutBoxes looks only at boxes placed on the board, so a generated one
                    // would never have its 2 by 2 square checked.
                    if (category == BoardCellData.CATEGORY_BLOCK
                        && BoardCellData.ConvertServerTokenToClientEnumForBlock(letter) == E_Blocktype.DONUTBOX)
                    {
                        Fail(FIELD_BOARD, "preset " + col + ": a donut box cannot be generated");
                    }
                }
            }
        }
    }
}
