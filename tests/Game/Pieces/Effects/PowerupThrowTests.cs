namespace Pralinovia.Tests.Game.Pieces.Effects;

/// <summary>A thrown power-up piece lands on its candy and leaves a special there, wearing the candy's cover.</summary>
[Collection(Pralinovia.Tests.Engine.AppCollection.Name)]
public sealed class PowerupThrowTests
{
    private const int LevelWithoutTutorial = 8;

    private const string Board = """
        Y G V O B
        G V R B Y
        V O B Y G
        """;

    [Theory]
    [InlineData(E_Blocktype.BOMB)]
    [InlineData(E_Blocktype.BOOMERANG)]
    [InlineData(E_Blocktype.VERTICAL)]
    public void The_candy_is_reserved_in_flight_and_replaced_on_landing_with_its_cover_kept(E_Blocktype kind)
    {
        // A level past the tutorials, so the board is in play at once.
        var record = TestLevel.Record(Board);
        record.gid = LevelWithoutTutorial;
        using var level = TestLevel.Start(record);
        var candy = level.BlockAt(2, 1);
        // The cover kinds come later; a bare cover of the ice record is enough to see it change hands.
        var cover = new BlockLayeredBase(E_BlockLayeredType.ICE, Properties.ICE_BLOCKLAYERED);
        candy.AttachBlockLayered(cover);
        var scene = GameSceneEffectManager.Instance;

        scene.AddPowerupThrowEffect(level.Board, 0f, 600f, candy, kind);
        var effect = (PowerupThrowEffect)Assert.Single(scene.waitedEffects);
        Assert.Equal(1, candy.countTargeted);
        Assert.False(scene.IsStable());
        level.Run(0.55);
        Assert.Same(candy, level.CellAt(2, 1).block);

        level.Run(0.65);
        var made = level.BlockAt(2, 1);
        Assert.NotSame(candy, made);
        // The piece left is the kind drawn for the throw (a line drawn afresh included), with no colour of its own.
        Assert.Equal((effect.combinedtype, 0), (made.type, made.color));
        if (kind == E_Blocktype.VERTICAL)
        {
            Assert.Contains(made.type, new[] { E_Blocktype.VERTICAL, E_Blocktype.HORIZONTAL });
        }
        else
        {
            Assert.Equal(kind, made.type);
        }
        Assert.Same(cover, made.layered);
        Assert.Same(made, cover.block);
        Assert.Equal(0, candy.countTargeted);
        Assert.True(scene.IsStable());
    }
}
