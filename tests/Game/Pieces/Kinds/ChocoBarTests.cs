using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Kinds;

/// <summary>A hidden chocolate bar under caramel, through the real turn engine.</summary>
[Collection(AppCollection.Name)]
public sealed class ChocoBarTests
{
    // The bar lies under the two caramel cells of the bottom row; its pivot is written from the top of the grid.
    private const string BOARD = """
        G Y R
        R! B! G
        """;

    [Fact]
    public void A_bar_is_freed_by_its_last_cover_pops_what_lies_on_it_and_gives_its_picture_back_once()
    {
        using var level = TestLevel.Start(BOARD, goals: "MA:1", mission: "C=0.8:2:1", generators: false);
        level.RunUntilStable();
        var bar = level.Board._missionChocoBar!.GetChocoBars()[0].GetChocoBar()[0];
        Assert.Equal(2, bar.BoardCells.Count);
        var onBar = level.BlockAt(0, 0);

        level.CellAt(1, 0).tile!.SetPopByHammer();
        level.RunUntilStable();
        Assert.False(bar.IsReleased);
        Assert.True(bar.isPartiallyAppered);
        Assert.Same(onBar, level.CellAt(0, 0).block);

        level.CellAt(0, 0).tile!.SetPopByHammer();
        level.RunUntilStable();
        Assert.True(bar.IsReleased);
        Assert.Equal(0, level.State.collectTargets[0].currentRealCount);
        Assert.Equal(E_BlockState.READYTODISPOSE, onBar.GeneralState);
        Assert.Null(level.CellAt(0, 0).chocoBar);

        // The level's release destroys the bar again; its picture must not go back to the pool twice.
        var errors = new List<string>();
        void OnLog(LogLevel lvl, string message)
        {
            if (lvl == LogLevel.Error)
            {
                errors.Add(message);
            }
        }
        EngineLog.MessageLogged += OnLog;
        try
        {
            level.Engine.Clear();
        }
        finally
        {
            EngineLog.MessageLogged -= OnLog;
        }
        Assert.Empty(errors);
        var pictures = IngameObjectPoolManager.Instance.groups[ChocoBar.SKIN_NAME];
        Assert.Equal(pictures.freeCount, pictures.freeItems.Distinct().Count());
        Assert.Equal(pictures.madeCount, pictures.freeCount);
    }
}
