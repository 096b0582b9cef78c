using System.Reflection;
using System.Text.RegularExpressions;

namespace Pralinovia.Playtest;

/// <summary>
/// Checks the animation clips the game plays by name: a type that names its own template (its POOL_KEY,
/// TEMPLATE or SKIN_NAME constant) and a clip (its CLIP... or ..._CLIP constant) plays that clip on that
/// template, so the template's skeleton or frame animator must hold a clip or state of that name. A template
/// named under another word (READY_TEMPLATE, FIGURE_TEMPLATE) is some other object the type places beside
/// itself, and is not held to the type's clips.
/// </summary>
public static partial class ClipCheck
{
    [GeneratedRegex(@"^(POOL_KEY(_\w+)?|TEMPLATE|SKIN_NAME)$")]
    private static partial Regex TemplateConstant();

    // Name parts (a prefix, a suffix, a separator, a base to add to) are not clips by themselves.
    [GeneratedRegex(@"^(CLIP(_(?!PREFIX|SUFFIX|SEPARATOR|BASE)[A-Z0-9_]+)?|[A-Z0-9_]+_CLIP)$")]
    private static partial Regex ClipConstant();

    /// <summary>Adds a line to <paramref name="faults"/> for every clip no template of its type holds; returns how many were checked.</summary>
    public static int Run(Assembly game, ICollection<string> faults)
    {
        var checkedClips = 0;
        foreach (var type in game.GetTypes())
        {
            var templates = new List<string>();
            var clips = new List<string>();
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (!f.IsLiteral || f.FieldType != typeof(string) || f.GetRawConstantValue() is not string value)
                {
                    continue;
                }
                if (TemplateConstant().IsMatch(f.Name) && TemplateCatalog.Has(value))
                {
                    templates.Add(value);
                }
                else if (ClipConstant().IsMatch(f.Name) && value.Length > 0)
                {
                    clips.Add(value);
                }
            }
            if (templates.Count == 0)
            {
                continue;
            }
            var prototypes = templates.Select(ResourceManager.Instance.GetByStr).OfType<GameObject>().ToList();
            foreach (var clip in clips)
            {
                checkedClips++;
                if (!prototypes.Any(p => Holds(p, clip)))
                {
                    faults.Add("clip " + clip + " of " + string.Join("/", templates) + " (played by " + type.Name + ")");
                }
            }
        }
        return checkedClips;
    }

    private static bool Holds(GameObject prototype, string clip)
    {
        foreach (var skeleton in prototype.GetComponentsInChildren<SkeletonAnimation>(true))
        {
            if (skeleton.skeletonData?.FindAnimation(clip) is not null)
            {
                return true;
            }
        }
        foreach (var animator in prototype.GetComponentsInChildren<Animator>(true))
        {
            if (animator.HasState(clip))
            {
                return true;
            }
        }
        return false;
    }
}
