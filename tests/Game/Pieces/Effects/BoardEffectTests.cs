/*
 * Exercises the effect manager on a small board set up afresh for each test: effects are added,
 * moved on by UpdateMe and the app's frames, and must end with their pictures back in the pool.
 * The pool check compares how many pictures a group has made with how many are free. Warnings and
 * errors logged on the way are gathered in a list that the template test expects to be empty. The
 * last tests cover the board shake, whose strength builds up inside the manager from call to call.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Effects;

/// <summary>Board effects show and leave: each plays its picture to the end, gives it back, and never holds a turn.</summary>
[Collection(AppCollection.Name)]
public sealed class BoardEffectTests : IDisposable
{
    private const float Step = 0.02f;
    /// <summary>
    /// Field initialisers run from top to bottom, so the app exists before the manager's instance
    /// is fetched below. Keep this order.
    /// </summary>
    private readonly TestApp _app = new();
    private readonly List<string> _problems = [];
    private readonly GameEffectManager _effects = GameEffectManager.Instance;

    /// <summary>
    /// The display layers are given their board object before the effect manager is set up, so
    /// effects have somewhere to be shown.
    /// </summary>
    public BoardEffectTests()
    {
        GameBoardDisplayManager.Instance.Init();
        GameBoardDisplayManager.Instance.SetDisplayHierachy(new GameObject("Board"));
        _effects.Init();
        EngineLog.MessageLogged += OnLog;
    }

    public void Dispose()
    {
        // The event is static and would keep this object and its handler alive into later tests.
        // It is let go before the app, so messages from the teardown aren't gathered.
        EngineLog.MessageLogged -= OnLog;
        _app.Dispose();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning)
        {
            _problems.Add(message);
        }
    }

    /// <summary>
    /// Each row pairs the template name the picture must carry with the call that adds it. Names
    /// may repeat, as both line directions share one template, and a number can choose the
    /// template: 3 and 2 give the chain and the wood of the box.
    /// </summary>
    public static TheoryData<string, Action<GameEffectManager>> Adds() => new()
    {
        { "POPEFFECT_3", m => m.AddNormalPopEffect(0, 0, 3) },
        { "LINEEFFECT", m => m.AddVerticalEffect(0, 0) },
        { "LINEEFFECT", m => m.AddHorizontalEffect(0, 0) },
        { "BOMBEFFECT", m => m.AddBombEffect(0, 0, 1f) },
        { "BONUSBOMBEFFECT", m => m.AddBonusBombEffect(0, 0) },
        { "PLANEFINALPOP", m => m.AddPlaneFinalPopEffect(0, 0) },
        { "WILD_SKELETON", m => m.AddPlaneTakeOffEffect(0, 0, false) },
        { "WILD_SKELETON", m => m.AddPlaneTakeOffEffect(0, 0, true) },
        { "SPECIALBLOCKMERGE", m => m.AddSpecialBlockMergeEffect(0, 0) },
        { "WILDORIGINPOP", m => m.AddWildOriginPopEffect(0, 0) },
        { "WILDTARGETPOP", m => m.AddWildTargetPopEffect(0, 0) },
        { "WILDWILDBG", m => m.AddWildWildBGEffect(0, 0) },
        { "COLORBOMBPOP", m => m.AddColorBombPopEffect(0, 0) },
        { "ROPELAYEREDPOP", m => m.AddRopeLayeredPopEffect(0, 0) },
        { "JELLYPOP", m => m.AddJellyPopEffect(0, 0) },
        { "CUSIONPOP", m => m.AddShieldPopEffect(0, 0) },
        { "WOODBOX_CHAINPOP", m => m.AddWoodBoxPopEffect(0, 0, 3) },
        { "WOODBOX_WOODPOP", m => m.AddWoodBoxPopEffect(0, 0, 2) },
        { "ICEPOP", m => m.AddIcePopEffect(0, 0) },
        { "GRASSPOPEFFECT", m => m.AddGrassPopEffect(0, 0) },
        { "SCISSOR_START", m => m.AddScissorStartEffect(0, 0) },
        { "SCISSOR_POP", m => m.AddScissorPopEffect(0, 0) },
        { "HIDDENTILEPOP", m => m.AddHiddenTilePopEffect(0, 0) },
    };

    [Theory]
    [MemberData(nameof(Adds))]
    public void An_effect_plays_its_own_template_to_the_end_and_gives_it_back(string template, Action<GameEffectManager> add)
    {
        add(_effects);

        var effect = Assert.Single(_effects.runningEffects);
        Assert.False(effect.isDone);
        var skin = Assert.IsAssignableFrom<PooledEffect>(effect).skin!;
        Assert.Equal(template, skin.name);
        // The manager counts as stable while the effect is still running, which is what lets a
        // turn go on.
        Assert.True(_effects.IsStable());
        var group = IngameObjectPoolManager.Instance.groups[template];
        // Nothing is free while the effect runs, so equal counts at the end can only mean that the
        // picture came back.
        Assert.Equal(0, group.freeCount);

        // Frames carry the clip and tween callbacks; the engine's fixed step carries the timers.
        for (int frame = 0; frame < 180 && _effects.runningEffects.Count > 0; frame++)
        {
            // Both calls are needed, since clips and tweens end through the app and timers through
            // the manager. The loop gives up after 180 ticks of 1/60 s, 3 s in all, so an effect
            // that never ends fails the check below instead of hanging.
            _app.Step();
            _effects.UpdateMe(1f / 60);
        }

        Assert.Empty(_effects.runningEffects);
        Assert.Equal(group.madeCount, group.freeCount);
        Assert.Empty(_problems);
    }

    [Theory]
    [InlineData("pop", 0.8f)]
    [InlineData("ice", 1f)]
    public void A_timed_effect_is_retired_in_the_tick_its_time_runs_out(string kind, float seconds)
    {
        // Only the manager is ticked here, not the app, so both kinds must end by their own
        // timers.
        if (kind == "pop")
        {
            _effects.AddNormalPopEffect(0, 0, 1);
        }
        else
        {
            _effects.AddIcePopEffect(0, 0);
        }
        // Rounded because the float division may fall just short of a whole number, and a cast
        // alone would then lose a step. For 0.8 s this gives 40, and the loop below runs 39 of
        // them.
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 1; i < steps; i++)
        {
            _effects.UpdateMe(Step);
        }
        // One step before its time is up the effect must still be there, which catches a timer
        // that ends early.
        Assert.Single(_effects.runningEffects);

        // Float steps may leave a sliver of time over; the next tick takes it.
        _effects.UpdateMe(Step);
        if (_effects.runningEffects.Count > 0)
        {
            _effects.UpdateMe(Step);
        }
        Assert.Empty(_effects.runningEffects);
    }

    [Fact]
    public void Clear_destroys_every_running_effect_and_frees_its_picture()
    {
        _effects.AddIcePopEffect(0, 0);
        _effects.AddBombEffect(0, 0, 2f);
        _effects.AddNormalPopEffect(0, 0, 6);

        _effects.Clear();

        Assert.Empty(_effects.runningEffects);
        // These are the templates behind the three calls above; the pop's name ends in the number
        // it was given.
        foreach (var key in new[] { "ICEPOP", "BOMBEFFECT", "POPEFFECT_6" })
        {
            var group = IngameObjectPoolManager.Instance.groups[key];
            Assert.Equal(group.madeCount, group.freeCount);
        }
    }

    [Fact]
    public void A_bomb_blast_is_drawn_at_the_scale_it_was_asked_for()
    {
        _effects.AddBombEffect(0, 0, 2.5f);
        var skin = ((PooledEffect)_effects.runningEffects[0]).skin!;
        Assert.Equal(new Vector3(2.5f), skin.transform.localScale);
    }

    [Fact]
    public void Shakes_within_a_second_compound_up_to_the_cap_and_a_quiet_second_starts_over()
    {
        var board = new GameObject("BoardContainer");
        GameEngine.BOARD_CONTAINER = board;
        GameEngineConfig.BOARD_POSITION_OFFSET_X = 12f;
        GameEngineConfig.BOARD_POSITION_OFFSET_Y = 30f;
        // The resting height is the configured offset plus a fixed one, so both belong in the
        // expected position.
        var rest = new Vector3(12f, 30f + GameEngineConfig.GAMEBOARD_POSITION_OFFSET_Y, 0f);

        _effects.ShakeBoard(false, 5f);
        _effects.ShakeBoard(false, 5f);
        Assert.Equal(10f, _effects.lastShakeStrength);
        _app.Run(0.5);
        _effects.ShakeBoard(false, 5f);
        // Half a second is still within the window, so this call adds its 5 to the 10 already
        // reached.
        Assert.Equal(15f, _effects.lastShakeStrength);
        // Six more calls would bring 15 to 45 without a cap, well past the limit.
        for (int i = 0; i < 6; i++)
        {
            _effects.ShakeBoard(false, 5f);
        }
        Assert.Equal(GameEffectManager.SHAKE_MAX_STRENGTH, _effects.lastShakeStrength);

        // Clearing the effects leaves the shake to end by itself, and the board comes back to rest.
        _effects.Clear();
        Assert.True(_effects.isShaking);
        _app.Run(1.1);
        Assert.False(_effects.isShaking);
        // Strength builds up only while the count runs, so it must be back at 0 before the next
        // shake can start over at 5.
        Assert.Equal(0, _effects.shakeCount);
        Assert.Equal(rest, board.transform.localPosition);

        _effects.ShakeBoard(false, 5f);
        Assert.Equal(5f, _effects.lastShakeStrength);
    }

    [Fact]
    public void A_line_piece_with_its_effect_shakes_at_ten_because_piece_and_effect_each_ask()
    {
        GameEngine.BOARD_CONTAINER = new GameObject("BoardContainer");
        _effects.AddHorizontalEffect(0, 0);
        // Adding the effect has already asked for a shake, and this is the piece's own request on
        // top. Dropping either one would leave the strength below 10.
        _effects.ShakeBoard(false, GameEffectManager.BLAST_SHAKE_STRENGTH);
        Assert.Equal(10f, _effects.lastShakeStrength);
    }
}
