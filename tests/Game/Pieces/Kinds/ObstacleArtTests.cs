/*
 * Checks obstacle art at two levels: that a picture file exists for each look a level may ask for,
 * and that built figures show the right parts for a size or a health. The file names are generated
 * from the same limits the skins declare, so raising a limit without drawing the picture fails
 * here. The figure tests pose a skeleton or hit a piece and then read its slots and animation
 * tracks.
 */
using System.Numerics;
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;
using static Pralinovia.Tests.Game.Pieces.Obstacles.ObstaclePlay;

namespace Pralinovia.Tests.Game.Pieces.Kinds;

/// <summary>Every look a level may ask of an obstacle is drawn, and the pictures follow what the piece is.</summary>
[Collection(AppCollection.Name)]
public sealed class ObstacleArtTests
{
    /// <summary>
    /// Worked out once when the class is first used; if the root is not found, the tests here fail
    /// with a type initialisation error.
    /// </summary>
    private static readonly string ArtFolder = Path.Combine(RepoRoot(), "content", "art", "pieces");

    /// <summary>
    /// The pictures of every health the level check lets through (its limits are these counts), every heading
    /// of the truck and every colour of the macaron.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var names = new TheoryData<string>();
        // Both ends are included: from 1 to 3 gives name_1, name_2 and name_3.
        void Healths(string name, int from, int most)
        {
            for (var h = from; h <= most; h++)
            {
                names.Add(name + "_" + h);
            }
        }
        Healths("obstacle_pie", 1, PieSkin.DRAWN_HEALTH);
        Healths("obstacle_woodbox", 1, WoodBoxSkin.DRAWN_HEALTH);
        Healths("obstacle_candy", 1, CandyShieldSkin.DRAWN_HEALTH);
        Healths("obstacle_chocofloor", 1, ChocoFloorSkin.DRAWN_HEALTH);
        Healths("obstacle_liquorice", 1, GamchoSkin.DRAWN_HEALTH);
        // Starts at 0, unlike the others, so the box needs a picture for a count of zero too.
        Healths("obstacle_donutbox", 0, DonutBoxSkin.DRAWN_DONUTS);
        Healths("cover_pretzel", 1, CoverSkins.PRETZEL_DRAWN_HEALTH);
        Healths("cover_biscuit", 1, CoverSkins.BISCUIT_DRAWN_HEALTH);
        Healths("cover_ice", 1, CoverSkins.ICE_DRAWN_HEALTH);
        Healths("tile_caramel", 1, CaramelSkin.DRAWN_HEALTH);
        // The number here is a colour and not a health.
        Healths("macaron", 1, GameLevelData.COLOR_COUNT);
        foreach (var name in new[] { "obstacle_truck", "obstacle_truck_down", "obstacle_truck_up", "truck_ready",
                     ChocoBarSkin.PIECE_SPRITE, "icon_chocobar" })
        {
            names.Add(name);
        }
        return names;
    }

    /// <summary>
    /// Looks only for the file and does not open it; each name is its own test case, so each
    /// missing picture is reported by itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_look_a_level_can_ask_for_is_drawn(string picture)
        => Assert.True(File.Exists(Path.Combine(ArtFolder, picture + ".svg")), picture + " is not drawn");

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 1)]
    [InlineData(9, 9)]
    public void A_hidden_bar_shows_one_square_per_cell_centred_on_the_bar(int w, int h)
    {
        using var app = new TestApp();
        var picture = TemplateCatalog.BuildPrototype(ChocoBar.SKIN_NAME)!.GetComponent<SkeletonAnimation>()!;
        // Another size first: the pooled picture is reused by bars of every size.
        Pose(picture, ChocoBarSkin.ClipName(9, 9));
        Pose(picture, ChocoBarSkin.ClipName(w, h));
        // Squares the 9 by 9 pose left visible would be counted here: a 2 by 3 bar must show
        // exactly 6.
        var shown = picture.skeleton!.slots.Where(s => s.color.a > 0f).ToList();
        Assert.Equal(w * h, shown.Count);
        // A square's centre is its attachment's offset carried through its bone's world matrix.
        var centres = shown.Select(s => Vector2.Transform(s.attachment!.offset, s.bone.worldMatrix)).ToList();
        var cell = GameEngineConfig.BOARDCELL_WIDTH;
        // Centres span one cell less than the bar: a 2 by 3 bar spreads 1 cell across and 2 up. An
        // average of 0 on both axes means it is centred.
        Assert.Equal((w - 1) * cell, centres.Max(p => p.X) - centres.Min(p => p.X), 0.01f);
        Assert.Equal((h - 1) * cell, centres.Max(p => p.Y) - centres.Min(p => p.Y), 0.01f);
        Assert.Equal(0f, centres.Average(p => p.X), 0.01f);
        Assert.Equal(0f, centres.Average(p => p.Y), 0.01f);
    }

    [Fact]
    public void A_chocolate_slab_shows_its_layers_and_loses_one_with_each_hit()
    {
        using var level = PieceBoard.Start("R K G");
        var slab = level.BlockAt(1, 0);
        slab.health = 2;
        // Health was set by hand, so the idle animation is started again to bring the layers in
        // line with it.
        slab.PlayIdleAnimation();
        Assert.Equal("CHOCOFLOORLAYERS_2", Layers(slab));
        Assert.Equal("CHOCOFLOORIDLE", ClipOf(slab));

        slab.SetPopByHammer();
        // The layer is gone at the hit itself, before any time passes; after 0.4 s the slab is
        // stable again with one health left.
        Assert.Equal("CHOCOFLOORLAYERS_1", Layers(slab));
        For(level, 0.4f);
        Assert.Equal((1, E_BlockState.STABLE), (slab.health, slab.GeneralState));
        Assert.Equal("CHOCOFLOORLAYERS_1", Layers(slab));
    }

    /// <summary>
    /// The layers play on a track of their own, so they can be read apart from the slab's idle or
    /// hit clip. An empty track gives an empty string.
    /// </summary>
    private static string Layers(BlockBase block)
        => block.skeletonSkin!.AnimationState.GetCurrent(ChocoFloorBlock.LAYERS_TRACK)?.animation?.name ?? "";

    /// <summary>
    /// Puts the figure into a clip's first frame without letting time pass. The order matters: the
    /// clip is set, applied to the bones and slots, and only then are the world matrices worked out
    /// that the test reads.
    /// </summary>
    private static void Pose(SkeletonAnimation picture, string clip)
    {
        picture.AnimationState.SetAnimation(0, clip, false);
        picture.AnimationState.Update(0f);
        picture.AnimationState.Apply(picture.skeleton!);
        picture.skeleton!.UpdateWorldTransform();
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file, so the tests do
    /// not depend on the working directory.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pralinovia.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("The repository root was not found.");
    }
}
