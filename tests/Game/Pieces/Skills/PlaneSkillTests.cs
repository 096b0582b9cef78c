/*
 * Checks which cells plane specials empty when one pops alone, when two are swapped together and
 * when one is swapped with a bomb or a line; one further test checks the drawn heading in flight.
 * A test lays out the pieces, starts the skill and hands a callback to SkillBoard.RunSkills, which
 * calls it after each frame until skills and board are stable. Flights gathers targets through
 * that callback, because finished skills leave liveSkills and could not be asked afterwards. The
 * expected cells are built from these records, so the clearing tests need not know in advance
 * which target a plane picks.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Skills;

/// <summary>
/// Planes on a one-row board, where nothing can fall: each plane's target is read while it flies, and the row
/// must then be empty exactly where the take-off, the landings and what the planes carried reach.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class PlaneSkillTests
{
    private const int COLS = 9;

    /// <summary>Every plane's target (and carried kind) as it flies, by plane.</summary>
    private sealed class Flights
    {
        /// <summary>
        /// Keyed by skill instance and overwritten on each frame, so an entry ends up with the last
        /// target seen and outlives the skill's place in liveSkills.
        /// </summary>
        public readonly Dictionary<GameSkillBase, (int col, E_Blocktype carried, string key)> planes = [];
        public readonly List<int> lineOrigins = [];
        /// <summary>
        /// A line stays live over several frames; this set lets its origin into lineOrigins once.
        /// </summary>
        private readonly HashSet<GameSkillBase> _seen = [];

        public void Watch()
        {
            foreach (var skill in GameSkillManager.Instance.liveSkills)
            {
                switch (skill)
                {
                    case SkillTwoByTwoProjectile p when p.target is { } t:
                        // A plain plane carries nothing, so it is stored as NORMAL, which is how
                        // the follower is later told from the carrier.
                        planes[p] = (t.Col, E_Blocktype.NORMAL, p.animationKey);
                        break;
                    case SkillTwoByTwoCombinationProjectile2 p when p.target is { } t:
                        planes[p] = (t.Col, p.combinedType, p.animationKey);
                        break;
                    case SkillLineRemove line when _seen.Add(line):
                        lineOrigins.Add(line.origin!.Col);
                        break;
                }
            }
        }

        /// <summary>
        /// Planes that share a column collapse into one entry, so comparing this count with
        /// planes.Count shows whether the targets are distinct.
        /// </summary>
        public SortedSet<int> Targets => new(planes.Values.Select(v => v.col));
    }

    private static TestLevel Row(params (int c, string code)[] pieces) =>
        SkillBoard.Start(SkillBoard.Text(COLS, 1, pieces.Select(p => (p.c, 0, p.code)).ToArray()));

    [Fact]
    public void A_popped_plane_clears_its_neighbours_and_one_homing_target()
    {
        using var level = Row((4, "R^"));
        var flights = new Flights();

        level.BlockAt(4, 0).SetPopBySkill();
        Assert.True(SkillBoard.RunSkills(level, flights.Watch));

        var (target, _, key) = Assert.Single(flights.planes.Values);
        Assert.Equal("", key);
        // Needed beside the set comparison below: a target inside 3 to 5 would merge into the set
        // and go unnoticed.
        Assert.DoesNotContain(target, new[] { 3, 4, 5 });
        Assert.Equal(new SortedSet<int> { 3, 4, 5, target }, SkillBoard.EmptyColumns(level, COLS));
    }

    [Theory]
    [InlineData("R^", "Y^")]
    [InlineData("R|", "Y^")]
    public void A_flying_plane_points_its_nose_where_it_flies(string first, string second)
    {
        // The plane's picture is drawn nose to the right; in flight it must lead with its nose, not its tail.
        using var level = SkillBoard.Start(SkillBoard.Text(COLS, 5, (3, 2, first), (4, 2, second)));
        // Counts one per plane and frame, and guards against a pass in which the assertion inside
        // the callback was never reached.
        int checkedSteps = 0;

        SkillBoard.Swap(level, (3, 2), (4, 2));
        Assert.True(SkillBoard.RunSkills(level, () =>
        {
            foreach (var skill in GameSkillManager.Instance.liveSkills)
            {
                var flight = (skill as SkillTwoByTwoProjectile)?.flight ?? (skill as SkillTwoByTwoCombinationProjectile2)?.flight;
                // Skips skills that are no plane, planes without a skeleton or piece bone, and
                // planes whose start effect is still playing.
                if (flight?.plane?.skeleton?.skeleton.FindBone(SkinRig.PIECE) is not { } piece || !flight.isStartEffectDone)
                {
                    continue;
                }
                // The bone's x axis in world space is the nose as drawn; the figure's own angle is
                // applied on top to get the heading on screen.
                var nose = PlaneFlight.Rotate(Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitX, piece.worldMatrix)),
                    flight.plane.angle);
                // Both vectors have length 1, so the dot product is the cosine of the angle
                // between them: above 0.8 allows about 37 degrees off course.
                Assert.True(Vector2.Dot(nose, Vector2.Normalize(flight.moveVector)) > 0.8f,
                    $"nose {nose} while flying {flight.moveVector} in step {flight.step}");
                checkedSteps++;
            }
        }));
        Assert.True(checkedSteps > 10, "the planes were watched in flight");
    }

    [Fact]
    public void Two_planes_clear_the_meeting_cell_s_neighbours_and_launch_three_planes_at_three_cells()
    {
        using var level = Row((3, "R^"), (4, "Y^"));
        var flights = new Flights();
        bool frozen = false;

        SkillBoard.Swap(level, (3, 0), (4, 0));
        Assert.True(SkillBoard.RunSkills(level, () =>
        {
            flights.Watch();
            // Latches the flag, since the freeze is over by the time RunSkills returns.
            frozen |= level.State.IsBoardFreeze;
        }));

        Assert.True(frozen, "the board is held while the planes combine");
        Assert.False(level.State.IsBoardFreeze);
        Assert.Equal(3, flights.planes.Count);
        // Three planes with three distinct columns means no two fly at the same cell.
        Assert.Equal(3, flights.Targets.Count);
        // The drag ends on column 4, so 3, 4 and 5 go at the meeting cell; with targets 0, 6 and 8
        // the empty columns would be 0, 3, 4, 5, 6 and 8.
        var expected = new SortedSet<int>(flights.Targets) { 3, 4, 5 };
        Assert.Equal(expected, SkillBoard.EmptyColumns(level, COLS));
    }

    [Theory]
    [InlineData("R@", E_Blocktype.BOMB, "3")]
    [InlineData("R|", E_Blocktype.VERTICAL, "2")]
    [InlineData("R-", E_Blocktype.HORIZONTAL, "2")]
    public void A_plane_with_another_special_carries_it_to_its_target_and_a_plain_plane_follows(string partner,
        E_Blocktype carried, string key)
    {
        // Whichever side the plane is on, it carries the other special.
        using var level = Row((3, partner), (4, "Y^"));
        var flights = new Flights();

        SkillBoard.Swap(level, (3, 0), (4, 0));
        Assert.True(SkillBoard.RunSkills(level, flights.Watch));

        Assert.Equal(2, flights.planes.Count);
        var carrier = Assert.Single(flights.planes.Values, p => p.carried == carried);
        var follower = Assert.Single(flights.planes.Values, p => p.carried == E_Blocktype.NORMAL);
        Assert.Equal(key, carrier.key);
        Assert.Equal("", follower.key);
        var expected = new SortedSet<int> { 3, 4, 5, carrier.col, follower.col };
        if (carried == E_Blocktype.BOMB)
        {
            // A popped bomb's blast reaches two cells either way along the row.
            for (int c = carrier.col - 2; c <= carrier.col + 2; c++)
            {
                // Clips the blast to the row: a carrier landing on column 7 reaches 5 to 9, and 9
                // is dropped.
                if (c is >= 0 and < COLS)
                {
                    expected.Add(c);
                }
            }
        }
        else
        {
            // A line runs as two halves, each a skill of its own, so the carrier's column is
            // recorded twice. A vertical line adds no further column, as the board has one row.
            Assert.Equal([carrier.col, carrier.col], flights.lineOrigins);
            if (carried == E_Blocktype.HORIZONTAL)
            {
                // Along the only row nothing stops the line.
                expected.UnionWith(Enumerable.Range(0, COLS));
            }
        }
        Assert.Equal(expected, SkillBoard.EmptyColumns(level, COLS));
    }
}
