/*
 * Builds a skeleton in code: three bones side by side, an empty and a full star on each, and one
 * clip per star count. Build collects it all in one SkeletonBuilder and hands the result to a new
 * SkeletonAnimation that does not loop. It starts no clip itself; the caller names one through
 * ClipName, and only 1 to 3 have a clip.
 */
namespace Pralinovia;

/// <summary>Three stars over a level result that pop in one after another: one, two or all three, by clip.</summary>
public static class StarRig
{
    public const string SPRITE_STAR = "hud_star_full";
    public const string SPRITE_EMPTY = "hud_star_empty";
    public const float STAR_SECONDS = 0.35f;
    private const float STAR_SIZE = 110f;
    private const float SPACING = 128f;
    private const float MIDDLE_LIFT = 26f;

    /// <summary>The clip that lights <paramref name="stars"/> stars.</summary>
    public static string ClipName(int stars) => "clear_star" + stars;

    public static SkeletonAnimation Build(Transform parent, string name)
    {
        var builder = new SkeletonBuilder(name).Bone("root");
        for (int i = 0; i < 3; i++)
        {
            float y = i == 1 ? MIDDLE_LIFT : 0f;
            builder.Bone("star" + i, "root", x: (i - 1) * SPACING, y: y);
        }
        for (int i = 0; i < 3; i++)
        {
            // The full star starts transparent over the empty one, so a star that no clip lights
            // still shows its empty picture.
            builder.Slot("empty" + i, "star" + i).Slot("full" + i, "star" + i, Color.white.WithAlpha(0f))
                .Attach(SkeletonData.DefaultSkinName, "empty" + i,
                    new SkinAttachment(Theme.Sprite(SPRITE_EMPTY), size: new Vector2(STAR_SIZE)))
                .Attach(SkeletonData.DefaultSkinName, "full" + i,
                    new SkinAttachment(Theme.Sprite(SPRITE_STAR), size: new Vector2(STAR_SIZE)));
        }
        for (int stars = 1; stars <= 3; stars++)
        {
            // Lasts 0.55, 0.9 or 1.25 seconds: the pops in turn plus 0.2 at rest.
            var clip = new ClipBuilder(ClipName(stars), STAR_SECONDS * stars + 0.2f);
            for (int i = 0; i < stars; i++)
            {
                // Each star waits for the one before: the third starts at 0.7, is opaque at 0.75,
                // peaks at 1.35 times its size at 0.85 and settles at 1.05.
                float t = i * STAR_SECONDS;
                clip.Fade("full" + i, 0f, 0f, t, 0f, t + 0.05f, 1f)
                    .Scale("star" + i, 0f, 1f, t, 1f, t + 0.15f, 1.35f, t + STAR_SECONDS, 1f);
            }
            builder.Animation(clip.Build());
        }
        var rt = Kit.Rect(parent, name, new Vector2(SPACING * 3, STAR_SIZE + MIDDLE_LIFT));
        var skeleton = rt.gameObject.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = builder.Build();
        skeleton.loop = false;
        return skeleton;
    }
}
