/*
 * Checks that ResourceManager finds a template by number and by name, and that the names used
 * across the game lead to real templates. NamesTheGameAsksFor gathers those names from records,
 * constants, colors and the object pool, and the last test looks each of them up. An unknown name
 * gives template zero instead of null, so the checks compare the name of the returned template
 * with the one asked for.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed partial class ResourceManagerTests : IDisposable
{
    private readonly FrameworkScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Names_find_templates_exactly_and_anything_else_gives_template_zero()
    {
        var resources = ResourceManager.Instance;
        var selector = _scene.App.Runtime.Scenes.BuildPrototype(() => new GameObject("SELECTOR"));
        // Placed directly in the slot for its number, so the name lookup must return this very
        // object.
        resources.arrResouce[(int)E_Resource.SELECTOR] = selector;
        var zero = resources.Get(E_Resource.CanvasCoverManager);
        Assert.NotNull(zero);

        Assert.Same(selector, resources.GetByStr("SELECTOR"));
        // Matching is case-sensitive: the lower-case form counts as unknown and falls back to
        // template zero.
        Assert.Same(zero, resources.GetByStr("selector"));
        Assert.Same(zero, resources.GetByStr("NOT_A_TEMPLATE"));
        // A template made by its builder is built once and kept.
        var common = resources.GetByStr(nameof(E_Resource.PopupCommon));
        Assert.NotNull(common?.GetComponent<PopupCommon>());
        Assert.Same(common, resources.Get(E_Resource.PopupCommon));
        // A number without a template gives null, unlike an unknown name.
        Assert.Null(resources.Get((E_Resource)131));
    }

    [Fact]
    public void The_by_name_getters_point_callers_to_the_numbered_ones()
    {
        Assert.Null(ResourceManager.Instance.Get("SELECTOR"));
        Assert.Null(ResourceManager.Instance.Get<PopupCommon>());
        // Each of the two calls logs once and returns null, even for a name that GetByStr would
        // know.
        Assert.Equal(2, Quorvint.Debug.logList.Count);
        Assert.Contains("Get(eResource_) 함수를 사용해주세요", Quorvint.Debug.logList[0]);
    }

    [Fact]
    public void An_unknown_or_missing_name_is_logged_with_the_name_and_still_gives_template_zero()
    {
        var zero = ResourceManager.Instance.Get(E_Resource.CanvasCoverManager);

        Assert.Same(zero, ResourceManager.Instance.GetByStr("NO_SUCH_SKIN"));
        // A null name takes the same fallback as an unknown one and appears in the log as "null".
        Assert.Same(zero, ResourceManager.Instance.GetByStr(null));

        Assert.Equal(2, Quorvint.Debug.logList.Count);
        Assert.Contains("NO_SUCH_SKIN", Quorvint.Debug.logList[0]);
        Assert.Contains("null", Quorvint.Debug.logList[1]);
    }

    /// <summary>
    /// Names the game asks for that have no template builder yet. The board and piece code owns these templates;
    /// take a name out as soon as its builder is written (the test says when). It must end empty.
    /// </summary>
    private static readonly string[] TemplatesStillToBuild =
    [
        "PLANE",
    ];

    // Constants that hold a template or pool name: POOL_KEY, POOL_OVEN, TEMPLATE, SMOKE_TEMPLATE, SKIN_NAME...
    [GeneratedRegex(@"^(POOL_\w+|\w+_POOL_NAME|(\w+_)?TEMPLATE(_\w+)?|SKIN_NAME|TOAST_[A-Z]+)$")]
    private static partial Regex TemplateConstant();

    /// <summary>Every template name the piece records, the pool's ahead-made groups and the pool-key constants ask for.</summary>
    private static SortedSet<string> NamesTheGameAsksFor()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var field in typeof(Properties).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // The fields are static, so they are read without an instance; those that do not hold
            // a board object record are skipped.
            if (field.GetValue(null) is BoardObjectPropertyBase record)
            {
                names.Add(record.skinnamebase);
            }
        }
        foreach (var type in typeof(ResourceManager).Assembly.GetTypes())
        {
            // Non-public fields are included because a class may keep its template name in a
            // private constant.
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                // IsLiteral keeps only constants, whose value can be read without running the
                // type's static initializer. The name pattern alone would also accept a name such
                // as TEMPLATE_PREFIX, so those endings are excluded: a prefix is not a whole
                // template name.
                if (field is { IsLiteral: true } && field.FieldType == typeof(string) && TemplateConstant().IsMatch(field.Name)
                    && !field.Name.EndsWith("_PREFIX", StringComparison.Ordinal))
                {
                    names.Add((string)field.GetRawConstantValue()!);
                }
            }
        }
        // These names are computed from the color, so the scan of constants cannot find them. Both
        // end colors are included.
        for (var color = Properties.COLOR_MIN; color <= Properties.COLOR_MAX; color++)
        {
            names.Add(NormalPopEffect.KeyOf(color));
        }
        var pool = IngameObjectPoolManager.Instance;
        // Init has to run before `groups` is read, so that the groups made ahead are there to be
        // collected.
        pool.Init();
        names.UnionWith(pool.groups.Keys);
        return names;
    }

    [Fact]
    public void Every_numbered_template_but_the_one_never_shown_is_built_under_its_name()
    {
        var unbuilt = new List<string>();
        foreach (var value in Enum.GetValues<E_Resource>())
        {
            // A missing template gives a null name and a misplaced one gives a different name, so
            // both end up in the list. All failures are collected first and reported together.
            if ((int)value != UNSHOWN_TEMPLATE && ResourceManager.Instance.Get(value)?.name != value.ToString())
            {
                unbuilt.Add(value.ToString());
            }
        }
        Assert.True(unbuilt.Count == 0, "No template for: " + string.Join(", ", unbuilt));
        // Adding a number to the enum means changing TEMPLATE_COUNT with it.
        Assert.Equal(ResourceManager.TEMPLATE_COUNT, Enum.GetValues<E_Resource>().Length);
    }

    // Number 98 has no template: nothing in the game shows it.
    private const int UNSHOWN_TEMPLATE = 98;

    [Fact]
    public void Every_template_name_the_game_asks_for_gives_a_template_of_that_name()
    {
        var names = NamesTheGameAsksFor();
        var missing = new List<string>();
        foreach (var name in names)
        {
            if (ResourceManager.Instance.GetByStr(name)?.name != name)
            {
                missing.Add(name);
            }
        }

        // Two known names guard the scan itself: if it stopped finding names, nothing would be
        // reported missing.
        Assert.Contains("GAMCHO", names);
        Assert.Contains("BELT_CORNER", names);
        var unbuilt = missing.Except(TemplatesStillToBuild).ToList();
        Assert.True(unbuilt.Count == 0, "No template builder for: " + string.Join(", ", unbuilt));
        // The list is checked in both directions. If only "PLANE" is missing, both checks pass; if
        // another name is missing too, the first fails; if "PLANE" now has a template, the second
        // fails until it is taken off the list.
        var built = TemplatesStillToBuild.Except(missing).ToList();
        Assert.True(built.Count == 0, "Built now, so take out of the list still to build: " + string.Join(", ", built));
    }
}
