/*
 * Checks the link between the names that code asks for and the assets that carry them. Skins lists
 * clip names by template, and the theory plays each clip on a live copy while listening for engine
 * warnings. The other tests look up colour sub-skins, animator states and template names taken
 * from the Properties records. A renamed clip or template then fails here by name.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces;

/// <summary>Every clip a piece or its skill asks for is on its skin, and no clip drives what the rig lacks.</summary>
[Collection(AppCollection.Name)]
public sealed class PieceSkinTests
{
    /// <summary>
    /// Endings joined to each of the four bomb prefixes below, giving 20 names such as VERTICALIDLE
    /// and BONUSBOMBWILD.
    /// </summary>
    private static readonly string[] s_families = ["IDLE", "POP", "MAKE", "HINT", "WILD"];

    /// <summary>
    /// Gives one row per template: its name and the clips that must exist on it. A clip newly asked
    /// for by a piece or skill has to be added here to be checked.
    /// </summary>
    public static TheoryData<string, string[]> Skins()
    {
        var data = new TheoryData<string, string[]>();
        data.Add("NORMAL_SKELETON", ["IDLE", "POP", "MAKE", "BOUNCE", "HINT", "WILD", "SPECIALMATCH"]);
        data.Add("BOMB_SKELETON", new[] { "VERTICAL", "HORIZONTAL", "BOMB", "BONUSBOMB" }
            .SelectMany(p => s_families.Select(f => p + f)).ToArray());
        // The first key is empty because the first pair of clips has no number: PLANEMOVESTART and
        // PLANEMOVE, then PLANEMOVESTART2 and PLANEMOVE2, up to 6.
        var planeKeys = new[] { "", "2", "3", "4", "5", "6" };
        data.Add("WILD_SKELETON", new[] { "WILDIDLE", "WILD", "WILDMAKE", "WILDHINT", "WILDWILD",
                "PLANEIDLE", "PLANE", "PLANEMAKE", "PLANEHINT", "PLANEWILD", "TARGETING", "PLANESTARTEFF",
                "PLANESTARTEFF2", "WILDPOPWILD" }
            .Concat(planeKeys.SelectMany(k => new[] { "PLANEMOVESTART" + k, "PLANEMOVE" + k }))
            .Concat(new[] { "WILDPOP_", "WILDPOPBOMB2_", "WILDPOPBOMB_", "WILDPOPPLANE_" }
                .SelectMany(p => new[] { p + "START", p + "IDLE" }))
            .ToArray());
        data.Add("TILE", ["BGTILE1", "BGTILE2", "HIGHLIGHTTILE"]);
        data.Add("PIPE", ["PIPE_1", "PIPE_UP", "PIPE_DOWN", "PIPE_JOINT"]);
        data.Add("CARAMEL", ["CARAMELIDLE_1", "CARAMELIDLE_2", "CARAMELIDLE_3", "CARAMELIDLE_9", "CARAMELPOP"]);
        data.Add("PINKFLOOR", ["PINKFLOORIDLE", "PINKFLOORSTART"]);
        data.Add("MAKARON", ["ARROW_DOWN", "ARROW_LEFT", "ARROW_UP", "ARROW_RIGHT", "ARROW_"]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void A_skeletal_skin_has_every_clip_asked_of_it_and_each_binds_to_its_rig(string template, string[] clips)
    {
        using var app = new TestApp();
        var warnings = new List<string>();
        // Collects warnings and anything graver, because a clip that doesn't fit its rig is
        // reported in the log and not by an exception.
        void OnLog(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning)
            {
                warnings.Add(message);
            }
        }
        // The event is static and outlives this test, so the handler is taken off in the finally
        // block even when an assertion fails. Otherwise it would go on collecting messages from
        // later tests.
        EngineLog.MessageLogged += OnLog;
        try
        {
            var skin = EngineObject.Instantiate(ResourceManager.Instance.GetByStr(template)!);
            // An instance carries the suffix "(Clone)". Once that is removed, an equal name shows
            // that the lookup returned the template asked for.
            Assert.Equal(template, skin.name.Replace("(Clone)", ""));
            var skeleton = skin.GetComponent<SkeletonAnimation>()!;
            foreach (var clip in clips)
            {
                // Existence is checked before playing, so a missing clip fails with its template
                // and its name.
                Assert.True(skeleton.skeletonData!.FindAnimation(clip) is not null, $"{template} lacks {clip}");
                skeleton.AnimationState.SetAnimation(0, clip, false);
                // The clip has to be advanced to be applied to the rig; setting it alone would not
                // show a part that is missing.
                skeleton.Update(0.1f);
            }
            Assert.Empty(warnings);
        }
        finally
        {
            EngineLog.MessageLogged -= OnLog;
        }
    }

    [Fact]
    public void The_candy_skin_has_a_sub_skin_for_every_colour_and_the_fallback()
    {
        using var app = new TestApp();
        var data = ResourceManager.Instance.GetByStr("NORMAL_SKELETON")!.GetComponent<SkeletonAnimation>()!.skeletonData!;
        // Runs over colours 0 to 7, both ends included, so a sub-skin missing for any of the eight
        // fails.
        for (var colour = 0; colour <= 7; colour++)
        {
            Assert.NotNull(data.FindSkin(Properties.GetNormalSubSkinName(colour)));
        }
    }

    [Fact]
    public void The_big_bonus_bomb_animator_has_every_state_its_record_names()
    {
        using var app = new TestApp();
        var animator = ResourceManager.Instance.GetByStr("TNT")!.GetComponent<Animator>()!;
        var record = Properties.BIGBONUSBOMB_BLOCK;
        // The state names come from the record itself, so a change in the record or in the
        // animator that parts the two is caught.
        foreach (var state in new[] { record.animation_idle, record.animation_pop, record.animation_make,
                     record.animation_hint, record.animation_countdown, record.animation_bounce })
        {
            Assert.True(animator.HasState(state), state);
        }
    }

    [Fact]
    public void Every_kind_of_this_build_names_a_template_that_exists()
    {
        using var app = new TestApp();
        // A new kind of piece or tile is covered only once its record is added to this list.
        BoardObjectPropertyBase[] records =
        [
            Properties.NORMAL_BLOCK, Properties.VERTICAL_BLOCK, Properties.HORIZONTAL_BLOCK, Properties.BOMB_BLOCK,
            Properties.BONUSBOMB_BLOCK, Properties.COLORBOMB_BLOCK, Properties.BOOMERANG_BLOCK,
            Properties.BIGBONUSBOMB_BLOCK, Properties.NORMAL_TILE, Properties.PIPE_TILE,
            Properties.CARAMEL_TILELAYERED, Properties.PINKFLOOR_TILELAYERED,
        ];
        foreach (var record in records)
        {
            // Only the catalogue is asked, so nothing is loaded; the name doubles as the failure
            // message.
            Assert.True(TemplateCatalog.Has(record.skinnamebase), record.skinnamebase);
        }
    }
}
