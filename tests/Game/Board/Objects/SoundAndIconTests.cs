/*
 * Checks how sound requests turn into clips, and how block kinds and goal tokens turn into icon
 * names and sprites. GameSoundManager and IconBinder are shared instances, so a test that reads
 * one opens a TestApp first and fills it itself, through Init or iconSprites. The icon tests climb
 * in steps: the name alone, a lookup in a small hand-made list, a set built from a SpriteLibrary,
 * and last the shipped atlas checked against the goals that LevelValidator accepts.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.Objects;

[Collection(AppCollection.Name)]
public sealed class SoundAndIconTests
{
    [Theory]
    [InlineData(E_SoundType.BLOCK_DROP, 0, E_SFX.zb_sfx_block_common_drop)]
    [InlineData(E_SoundType.BLOCK_DROP, 3, E_SFX.zb_sfx_block_common_drop)]
    [InlineData(E_SoundType.BLOCK_MATCH_THREE, 0, E_SFX.qrx_sfx_block_normal_match_3)]
    [InlineData(E_SoundType.POWERUP_SELECTED, 0, E_SFX.qrx_sfx_popup_level_clear_star1)]
    [InlineData(E_SoundType.POWERUP_APPLY, 0, E_SFX.qrx_sfx_popup_level_clear_star3)]
    [InlineData(E_SoundType.OBSTACLE_WOODBOX_POP, 0, E_SFX.zb_sfx_obstacle_wooden_box_destroy)]
    [InlineData(E_SoundType.POWERUP_APPLY_SINGLE, 0, E_SFX.qrx_sfx_powerup_create_spblock)]
    public void A_request_plays_its_clip_whatever_its_variation(E_SoundType request, int variation, E_SFX clip)
    {
        using var app = new TestApp();
        var sounds = GameSoundManager.Instance;
        sounds.Init();
        Assert.Equal(clip, sounds.ApplyParam(request, variation));
        // A second Init must leave the mapping as it was; a table that shifted or emptied on a
        // repeated start would show in the next assertion.
        sounds.Init();
        Assert.Equal(clip, sounds.ApplyParam(request, variation));
    }

    [Fact]
    public void Every_request_between_none_and_the_end_has_a_clip_of_its_own_kind()
    {
        using var app = new TestApp();
        var sounds = GameSoundManager.Instance;
        sounds.Init();
        // The loop steps through the enum's numbers, so a request added between BLOCK_DROP and
        // END_OF_ENUM is covered without touching this test. The button clip counts as the answer
        // for a request with no clip of its own.
        for (var t = E_SoundType.BLOCK_DROP; t < E_SoundType.END_OF_ENUM; t++)
        {
            Assert.NotEqual(E_SFX.button, sounds.ApplyParam(t, 0));
        }
    }

    /// <summary>
    /// Colour -1 adds no suffix, and other colours add an underscore and the number, so BOMB with 2
    /// gives ICON_BOMB_2. MAKALON drops its colour even when given 4. BONUSBOMB and TOYBALL have no
    /// name part, which leaves ICON_ alone or, with colour 3, ICON__3.
    /// </summary>
    [Theory]
    [InlineData(E_Blocktype.BOMB, -1, "ICON_BOMB")]
    [InlineData(E_Blocktype.BOMB, 2, "ICON_BOMB_2")]
    [InlineData(E_Blocktype.NORMAL, 6, "ICON_NORMAL_6")]
    [InlineData(E_Blocktype.MAKALON, 4, "ICON_MAKARON")]
    [InlineData(E_Blocktype.BOOMERANG, -1, "ICON_PLANE")]
    [InlineData(E_Blocktype.BONUSBOMB, 3, "ICON__3")]
    [InlineData(E_Blocktype.TOYBALL, -1, "ICON_")]
    public void A_block_icon_is_named_by_its_kind_and_its_colour(E_Blocktype type, int color, string name)
        => Assert.Equal(name, IconBinder.GetBlockIconName((int)type, color));

    [Fact]
    public void Icons_are_found_ignoring_case_and_a_missing_one_is_none()
    {
        using var app = new TestApp();
        var icons = IconBinder.Instance;
        var page = new Sprite("candy_3", 0, 0, 0, 10, 10, new Vector2(0.5f), Vector4.Zero, 2, 64, 64);
        // The null stands before the match, so a lookup that reads names in order without a null
        // check would throw before it reached Icon_Bomb.
        icons.iconSprites = [null, new Sprite("Icon_Bomb", 0, 0, 0, 10, 10, new Vector2(0.5f), Vector4.Zero, 2, 64, 64), page];

        Assert.Equal("Icon_Bomb", icons.GetIconSprite("ICON_BOMB")?.name);
        Assert.Equal("Icon_Bomb", icons.GetBlockIconSpriteFromTypeAndColor((int)E_Blocktype.BOMB, -1)?.name);
        // The name asked for is ICON__3, which the list lacks. The candy_3 sprite must not stand
        // in for it, because borrowing piece pictures belongs to BuildIconSet and not to the
        // lookup.
        Assert.Null(icons.GetBlockIconSpriteFromTypeAndColor((int)E_Blocktype.BONUSBOMB, 3));
        icons.iconSprites = [];
        Assert.Null(icons.GetIconSprite("ICON_BOMB"));
    }

    [Fact]
    public void The_icon_set_prefers_a_drawn_icon_and_borrows_piece_pictures_for_the_rest()
    {
        using var app = new TestApp();
        var library = new SpriteLibrary();
        // The three sprites differ in X (4, 20 and 40), so the position of a result tells which
        // picture it was made from.
        library.Add(new Sprite("candy_2", 0, 4, 4, 10, 10, new Vector2(0.5f), Vector4.Zero, 2, 64, 64));
        library.Add(new Sprite("special_bomb", 0, 20, 4, 10, 10, new Vector2(0.5f), Vector4.Zero, 2, 64, 64));
        library.Add(new Sprite("icon_bomb", 0, 40, 4, 8, 8, new Vector2(0.5f), Vector4.Zero, 2, 64, 64));

        var set = IconBinder.BuildIconSet(library);
        // Single proves two things: the drawn icon at X 40 won over special_bomb at X 20, and the
        // borrowed picture did not add a second entry under the same name.
        var bomb = Assert.Single(set, s => string.Equals(s!.name, "ICON_BOMB", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(40, bomb!.X);
        // No icon was drawn for candy_2, so its picture is entered under the icon name with its
        // place on the page, (4, 4), kept.
        var candy = Assert.Single(set, s => s!.name == "ICON_NORMAL_2");
        Assert.Equal((4, 4), (candy!.X, candy.Y));
    }

    /// <summary>Every goal the level check lets through, in every colour, has a picture in the shipped icon set.</summary>
    [Fact]
    public void Every_goal_a_level_may_set_has_an_icon()
    {
        using var app = new TestApp();
        var library = new SpriteLibrary();
        Pralinovia.Desktop.SpriteAtlasLoader.Load(Path.Combine(AppContext.BaseDirectory, "data"), library);
        IconBinder.Instance.iconSprites = IconBinder.BuildIconSet(library);
        var missing = new List<string>();
        int allowed = 0;
        // Tries 5 categories, 26 letters and 11 colour choices, 1430 tokens in all, and lets the
        // level check pick those that count. A goal kind accepted later is therefore tested
        // without a list to update.
        foreach (var category in "BLTYM")
        {
            for (var letter = 'A'; letter <= 'Z'; letter++)
            {
                for (var color = -1; color <= 9; color++)
                {
                    // The leading empty string makes this text joining; two chars added on their
                    // own would give a number. Colour -1 yields a token such as BA, and colour 0
                    // yields BA.C0.
                    var token = "" + category + letter + (color < 0 ? "" : ".C" + color);
                    var record = TestLevel.Record("R Y G", goals: token + ":1");
                    if (LevelValidator.Check(record.gid, record) is not null)
                    {
                        continue;
                    }
                    allowed++;
                    var goal = new CollectData();
                    goal.ParseData(token + ":1");
                    if (goal.GetTargetIcon() is null)
                    {
                        missing.Add(token);
                    }
                }
            }
        }
        // Guards against an empty success: if the check refused everything, no icon could be
        // missing and the next assertion would pass without testing anything.
        Assert.True(allowed > 100, "The level check refuses nearly every goal: " + allowed);
        Assert.True(missing.Count == 0, string.Join(", ", missing));

        // Each liquorice group a level can name has an icon of its own, unlike the one for any group.
        var groupIcons = new HashSet<Sprite?> { IconBinder.Instance.GetIconSprite("ICON_GAMCHO") };
        for (var g = 0; g <= 9; g++)
        {
            var group = new CollectData();
            group.ParseData("BN.C" + g + ":5");
            Assert.Equal("ICON_GAMCHO_" + g, group.GetTargetIcon()?.name, ignoreCase: true);
            // Add returns false for a sprite already in the set. As the set starts with
            // ICON_GAMCHO, this catches a group that falls back to the general icon as well as two
            // groups with the same picture.
            Assert.True(groupIcons.Add(group.GetTargetIcon()), "group " + g + " shares its icon");
        }
        var red = new CollectData();
        red.ParseData("BA.C1:5");
        Assert.Equal("ICON_NORMAL_1", red.GetTargetIcon()?.name, ignoreCase: true);
    }
}
