namespace Pralinovia.Playtest;

/// <summary>
/// What a player sees at the start of a turn: the pieces on the board (kind, colour, whether a cover lies on
/// them, whether the floor is a pipe), and the goals and moves on the HUD. The bots read only this.
/// </summary>
public sealed class BoardView
{
    public const int COLS = GameEngineConfig.MAX_BOARD_COLUMN;
    public const int ROWS = GameEngineConfig.MAX_BOARD_ROW;

    public readonly struct Piece
    {
        public Piece(bool inPlay, bool floor, E_Blocktype kind, int color, bool covered)
        {
            InPlay = inPlay;
            Floor = floor;
            Kind = kind;
            Color = color;
            Covered = covered;
        }

        public bool InPlay { get; }

        /// <summary>A plain floor a piece can stand on (not a pipe).</summary>
        public bool Floor { get; }

        public E_Blocktype Kind { get; }

        public int Color { get; }

        public bool Covered { get; }

        public bool Empty => Kind == E_Blocktype.NONE;

        public bool IsCandy => Kind == E_Blocktype.NORMAL;

        public bool IsSpecial => Kind is E_Blocktype.VERTICAL or E_Blocktype.HORIZONTAL or E_Blocktype.BOMB
            or E_Blocktype.WILD or E_Blocktype.BOOMERANG;

        /// <summary>Pieces a player would try to move: candies and specials without a cover.</summary>
        public bool Movable => (IsCandy || IsSpecial) && !Covered;
    }

    public readonly record struct Goal(char Category, int Type, int Color, int Shown);

    private readonly Piece[] _cells = new Piece[COLS * ROWS];

    public List<Goal> Goals { get; } = new();

    public int Moves { get; private set; }

    public Piece At(int col, int row) =>
        col is >= 0 and < COLS && row is >= 0 and < ROWS ? _cells[col + row * COLS] : default;

    public void Read(Board board, GameState state)
    {
        for (int row = 0; row < ROWS; row++)
        {
            for (int col = 0; col < COLS; col++)
            {
                var cell = board.getBoardCellByPos(col, row)!;
                var block = cell.block;
                _cells[col + row * COLS] = new Piece(cell.isUsing, cell.IsTileOccupiable(),
                    block?.type ?? E_Blocktype.NONE, block?.color ?? 0, block is not null && block.IsLayered());
            }
        }
        Goals.Clear();
        foreach (var goal in state.collectTargets)
        {
            Goals.Add(new Goal(goal.GetCartegory(), goal.GetType(), goal.targetcolor, goal.currentcount));
        }
        Moves = state.CurrentMove;
    }

    /// <summary>The board in one line, a letter per cell: '.' not in play, '_' empty, a digit for a candy's colour,
    /// a letter for anything else.</summary>
    public string Picture()
    {
        var text = new char[_cells.Length];
        for (int i = 0; i < _cells.Length; i++)
        {
            var p = _cells[i];
            text[i] = !p.InPlay ? '.' : p.Empty ? '_' : p.IsCandy ? (char)('0' + p.Color) : (char)('a' + (int)p.Kind);
        }
        return new string(text);
    }

    /// <summary>A plain-piece goal still wants this colour.</summary>
    public bool WantsColor(int color)
    {
        foreach (var goal in Goals)
        {
            if (goal.Shown > 0 && goal.Category == CollectData.CATEGORY_BLOCK && goal.Type == (int)E_Blocktype.NORMAL
                && (goal.Color == CollectData.ANY_COLOR || goal.Color == color))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A goal still wants pieces of this kind (any colour): obstacles, covers, specials.</summary>
    public bool WantsKind(E_Blocktype kind)
    {
        foreach (var goal in Goals)
        {
            if (goal.Shown > 0 && goal.Category == CollectData.CATEGORY_BLOCK && goal.Type == (int)kind)
            {
                return true;
            }
        }
        return false;
    }
}
