/*
 * Takes effect figures out of the object pool by name and checks that they carry what game code
 * asks of them: a clean run in the log, the clips the skills play, and world-space smoke. Each
 * test starts its own TestApp before it touches the pool and disposes it at the end.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Effects;

/// <summary>The figures that skills and the pool take by name are there and run without complaint.</summary>
[Collection(AppCollection.Name)]
public sealed class EffectTemplateTests
{
    [Theory]
    [InlineData("WILDTARGETLASER")]
    [InlineData("WILDTARGETFRONT")]
    [InlineData("WILDTARGETBACK")]
    [InlineData("PLANETRAILCLOUD")]
    [InlineData("SPECIALBLOCKCOMBINE")]
    [InlineData("GRAVITY")]
    [InlineData("NEWPOP_1")]
    [InlineData("NEWPOP_6")]
    public void A_figure_template_builds_and_plays_without_a_warning(string name)
    {
        using var app = new TestApp();
        var problems = new List<string>();
        // A named local function, so that the handler added below can be taken off again in the
        // finally block.
        void OnLog(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning)
            {
                problems.Add(message);
            }
        }
        EngineLog.MessageLogged += OnLog;
        try
        {
            Assert.True(TemplateCatalog.Has(name));
            var item = IngameObjectPoolManager.Instance.GetItem(name);
            var figure = item.GetItem();
            Assert.Equal(name, figure.name);
            figure.transform.localPosition = new Vector3(200f, 0f, 0f);
            // One second of play, then the release, both come before the log is checked, so a
            // warning from building, playing or returning the figure fails the test.
            app.Run(1);
            item.Release();
            Assert.Empty(problems);
        }
        finally
        {
            // The event is static: a handler left on it would go on collecting messages from later
            // tests.
            EngineLog.MessageLogged -= OnLog;
        }
    }

    [Fact]
    public void The_combination_burst_and_the_gravity_arrows_have_the_clips_their_skills_play()
    {
        using var app = new TestApp();
        var burst = IngameObjectPoolManager.Instance.GetItem("SPECIALBLOCKCOMBINE").GetItem();
        Assert.True(burst.GetComponent<Animator>()!.HasState(CombineBurst.CLIP));
        var arrows = IngameObjectPoolManager.Instance.GetItem(SkillShowGravity.TEMPLATE).GetItem();
        var rig = arrows.GetComponent<SkeletonAnimation>()!;
        // Each direction letter must map to a clip that exists in the arrows' own skeleton.
        foreach (var direction in new[] { "S", "N", "E", "W" })
        {
            Assert.NotNull(rig.skeletonData!.FindAnimation(SkillShowGravity.ClipOf(direction)));
        }
    }

    [Fact]
    public void The_plane_smoke_puffs_steadily_in_world_space_so_its_puffs_trail_behind()
    {
        using var app = new TestApp();
        var smoke = IngameObjectPoolManager.Instance.GetItem("PLANETRAILCLOUD").GetItem();
        var particles = smoke.GetComponentInChildren<ParticleSystem>()!;
        // Half a second gives the emitter time to put out its first puffs.
        app.Run(0.5);
        Assert.True(particles.particleCount > 0);
        Assert.Equal(ParticleSimulationSpace.World, particles.simulationSpace);
    }
}
