using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Skills;

/// <summary>
/// A colour bomb swapped with a horizontal line, a bomb or a plane on a still 9 by 9 board where red is the most
/// common colour: every red candy turns into the partner's kind (lines alternate), and the cells emptied in the
/// end are the pair's two cells and what those new specials hit by their own patterns.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class ColourBombPairTests
{
    private const int SIZE = 9;
    private const int RED = 1;
    private static readonly (int c, int r) Bomb = (3, 4);
    private static readonly (int c, int r) Partner = (4, 4);

    // Two yellow cells painted red, where no red stands beside them, so red is met most often.
    private static readonly (int c, int r)[] ExtraRed = [(0, 3), (0, 8)];

    [Theory]
    [InlineData("R-", E_Blocktype.HORIZONTAL)]
    [InlineData("R@", E_Blocktype.BOMB)]
    [InlineData("R^", E_Blocktype.BOOMERANG)]
    public void Every_candy_of_the_most_common_colour_becomes_the_partner_and_goes_off(string partner, E_Blocktype kind)
    {
        var pieces = new List<(int, int, string)> { (Bomb.c, Bomb.r, "*"), (Partner.c, Partner.r, partner) };
        pieces.AddRange(ExtraRed.Select(p => (p.c, p.r, "R")));
        using var level = SkillBoard.Start(SkillBoard.Text(SIZE, SIZE, pieces.ToArray()));
        level.State.IsBoardFreeze = true;
        var reds = level.Board._listBoardCells
            .Where(cell => cell.block is { type: E_Blocktype.NORMAL, color: RED }).Select(cell => (cell.Col, cell.Row)).ToList();
        Assert.Equal(18, reds.Count);

        SkillBoard.Swap(level, Partner, Bomb);
        Assert.True(SkillBoard.RunUntil(level, () =>
        {
            level.State.IsBoardFreeze = true;
            return reds.All(p => level.CellAt(p.Item1, p.Item2).block?.type is not E_Blocktype.NORMAL);
        }), "the lasers did not reach every red candy");

        var made = reds.ToDictionary(p => p, p => level.CellAt(p.Item1, p.Item2).block!.type);
        if (kind == E_Blocktype.HORIZONTAL)
        {
            // One line kind after the other, the partner's own first: as many of each, or one more of the first.
            int across = made.Values.Count(t => t == E_Blocktype.HORIZONTAL);
            int down = made.Values.Count(t => t == E_Blocktype.VERTICAL);
            Assert.Equal(reds.Count, across + down);
            Assert.Equal((reds.Count + 1) / 2, across);
        }
        else
        {
            Assert.All(made.Values, t => Assert.Equal(kind, t));
        }
        Assert.All(level.Board._listBoardCells.Where(cell => !reds.Contains((cell.Col, cell.Row))
            && cell.block is { } b && b.type != E_Blocktype.WILD && b.type != kind), cell => Assert.Equal(E_Blocktype.NORMAL, cell.block!.type));

        SkillBoard.RunStill(level, 8);
        var hit = new bool[SIZE, SIZE];
        hit[Bomb.c, Bomb.r] = hit[Partner.c, Partner.r] = true;
        foreach (var ((c, r), type) in made)
        {
            foreach (var (hc, hr) in Pattern(type, c, r))
            {
                if (hc is >= 0 and < SIZE && hr is >= 0 and < SIZE)
                {
                    hit[hc, hr] = true;
                }
            }
        }
        var emptied = SkillBoard.EmptyCells(level, SIZE, SIZE);
        if (kind == E_Blocktype.BOOMERANG)
        {
            // Each plane also flies to one homing target of its choice: every pattern cell is emptied, and at most
            // one more cell per plane.
            int extra = 0;
            for (int r = 0; r < SIZE; r++)
            {
                for (int c = 0; c < SIZE; c++)
                {
                    bool empty = level.CellAt(c, r).block is null;
                    Assert.True(!hit[c, r] || empty, $"({c}, {r}) was to be hit\n{emptied}");
                    extra += empty && !hit[c, r] ? 1 : 0;
                }
            }
            Assert.InRange(extra, 0, reds.Count);
        }
        else
        {
            Assert.Equal(Text(hit), emptied);
        }
    }

    /// <summary>The cells one special hits from (c, r), by the single-special patterns.</summary>
    private static IEnumerable<(int, int)> Pattern(E_Blocktype type, int c, int r)
    {
        const int BOMB_REACH = 2;
        switch (type)
        {
            case E_Blocktype.HORIZONTAL:
                for (int i = 0; i < SIZE; i++)
                {
                    yield return (i, r);
                }
                break;
            case E_Blocktype.VERTICAL:
                for (int i = 0; i < SIZE; i++)
                {
                    yield return (c, i);
                }
                break;
            case E_Blocktype.BOMB:
                // The 5 by 5 square without its corners.
                for (int dx = -BOMB_REACH; dx <= BOMB_REACH; dx++)
                {
                    for (int dy = -BOMB_REACH; dy <= BOMB_REACH; dy++)
                    {
                        if (Math.Abs(dx) + Math.Abs(dy) < 2 * BOMB_REACH)
                        {
                            yield return (c + dx, r + dy);
                        }
                    }
                }
                break;
            default:
                // A plane clears its own cell and its four neighbours before it flies.
                yield return (c, r);
                yield return (c + 1, r);
                yield return (c - 1, r);
                yield return (c, r + 1);
                yield return (c, r - 1);
                break;
        }
    }

    private static string Text(bool[,] hit)
    {
        var sb = new System.Text.StringBuilder();
        for (int r = SIZE - 1; r >= 0; r--)
        {
            for (int c = 0; c < SIZE; c++)
            {
                sb.Append(c == 0 ? "" : " ").Append(hit[c, r] ? 'x' : '.');
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
