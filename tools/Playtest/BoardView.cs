namespace Pralinovia.Playtest;

/// <summary>
/// What a player sees at the start of a turn: the pieces on the board (kind, colour, the cover on a piece and on
/// its floor, whether the floor is a pipe, the bring-down arrows and the drop directions the gravity preview
/// showed), and the goals and moves on the HUD. The bots read only this: no queue, no refill, no random source.
/// </summary>
public sealed class BoardView
{
    public const int COLS = GameEngineConfig.MAX_BOARD_COLUMN;
    public const int ROWS = GameEngineConfig.MAX_BOARD_ROW;

    public readonly struct Piece
    {
        public Piece(bool inPlay, bool floor, E_Blocktype kind, int color, E_BlockLayeredType cover,
            E_TileLayeredType floorCover, bool destination, (int x, int y) drop)
        {
            InPlay = inPlay;
            Floor = floor;
            Kind = kind;
            Color = color;
            Cover = cover;
            FloorCover = floorCover;
            Destination = destination;
            Drop = drop;
        }

        public bool InPlay { get; }

        /// <summary>A plain floor a piece can stand on (not a pipe).</summary>
        public bool Floor { get; }

        public E_Blocktype Kind { get; }

        public int Color { get; }

        /// <summary>The cover lying on the piece (ice, pretzel, biscuit), NONE when bare.</summary>
        public E_BlockLayeredType Cover { get; }

        /// <summary>The cover lying on the floor under the piece (caramel, pink floor), NONE when bare.</summary>
        public E_TileLayeredType FloorCover { get; }

        /// <summary>The floor shows the bring-down arrow: a macaron that rests here is collected.</summary>
        public bool Destination { get; }

        /// <summary>The way pieces fall out of this cell, as a (column, row) step.</summary>
        public (int x, int y) Drop { get; }

        public bool Covered => Cover != E_BlockLayeredType.NONE;

        public bool Empty => Kind == E_Blocktype.NONE;

        public bool IsCandy => Kind == E_Blocktype.NORMAL;

        /// <summary>A candy that joins lines: a biscuit keeps the one under it out of every match.</summary>
        public bool Matches => IsCandy && Cover != E_BlockLayeredType.BISCIUT;

        public bool IsSpecial => Kind is E_Blocktype.VERTICAL or E_Blocktype.HORIZONTAL or E_Blocktype.BOMB
            or E_Blocktype.WILD or E_Blocktype.BOOMERANG;

        /// <summary>Pieces a player learns can be dragged: candies, specials, macarons, candy shields and the toy
        /// ball, as long as no cover holds them down.</summary>
        public bool Movable => !Covered && (IsCandy || IsSpecial || Kind is E_Blocktype.MAKALON or E_Blocktype.CANDY
            or E_Blocktype.TOYBALL);

        /// <summary>Pieces that stand still and take the knock of a pop beside them.</summary>
        public bool IsObstacle => Kind is E_Blocktype.PIE or E_Blocktype.WOODBOX or E_Blocktype.CANDY
            or E_Blocktype.CHOCOFLOOR or E_Blocktype.TRUCK or E_Blocktype.DONUTBOX or E_Blocktype.GAMCHO;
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
                    block?.type ?? E_Blocktype.NONE, block?.color ?? 0, block?.layered?.type ?? E_BlockLayeredType.NONE,
                    cell.tile?.layered?.type ?? E_TileLayeredType.NONE, cell.isBringdownDestination,
                    cell.v2DropDirectionVector);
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

    /// <summary>A goal still wants pieces of this kind (any colour): obstacles, macarons, specials.</summary>
    public bool WantsKind(E_Blocktype kind) => Wants(CollectData.CATEGORY_BLOCK, (int)kind);

    /// <summary>A goal still wants this cover on a piece broken.</summary>
    public bool WantsCover(E_BlockLayeredType cover) =>
        cover != E_BlockLayeredType.NONE && Wants(CollectData.CATEGORY_BLOCKLAYERED, (int)cover);

    /// <summary>Caramel is worth clearing for the chocolate bars it hides; broken caramel itself counts for nothing.</summary>
    public bool WantsCaramelCleared => Wants(CollectData.CATEGORY_MISSION, (int)E_MissionType.CHOCOBAR);

    /// <summary>Caramel itself counted: each broken caramel floor serves the goal.</summary>
    public bool WantsCaramel => Wants(CollectData.CATEGORY_TILELAYERED, (int)E_TileLayeredType.CARAMEL);

    public bool WantsPinkFloor => Wants(CollectData.CATEGORY_TILELAYERED, (int)E_TileLayeredType.PINKFLOOR);

    private bool Wants(char category, int type)
    {
        foreach (var goal in Goals)
        {
            if (goal.Shown > 0 && goal.Category == category && goal.Type == type)
            {
                return true;
            }
        }
        return false;
    }
}
