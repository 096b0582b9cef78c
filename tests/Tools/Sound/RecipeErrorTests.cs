/*
 * Builds one broken recipe beside a good one and checks that the broken one yields a single error
 * line, with its path and the fault, and no WAV, while the good one still becomes a clip. Small
 * templates supply the recipe texts: Voice wraps the body of a one-voice effect, and Song fills
 * the melody and chords of a four-bar piece.
 */
namespace Pralinovia.Tests.Tools.Sound;

public sealed class RecipeErrorTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each case, so every recipe is built in a tree of its own.
    /// </summary>
    private readonly SoundTree _tree = new();

    public void Dispose() => _tree.Dispose();

    /// <summary>
    /// The inside of a JSON object without its braces, so a case can replace words before closing
    /// it. Replace is case-sensitive: MELODY is the marker for the notes, while "melody" is a role
    /// and stays.
    /// </summary>
    private const string Music = """
        "kind": "music", "tempo": 100, "bars": 4,
        "tracks": [
          { "name": "tune", "role": "melody", "instrument": "sine", "notes": "MELODY" },
          { "name": "low", "role": "bass", "instrument": "sine", "octave": 2, "notes": "1:8" },
          { "name": "keys", "role": "chords", "instrument": "triangle", "chords": "CHORDS" }
        ]
        """;

    /// <summary>
    /// With two dollar signs only the doubled braces are filled in, so the single ones stay as
    /// JSON.
    /// </summary>
    private static string Voice(string body) => $$"""{ "voices": [ { {{body}} } ] }""";

    /// <summary>
    /// The default melody is one bar of 8 steps, which repeats evenly into the piece's 4 bars, or
    /// 32 steps. A melody of three bars has 24 steps and is refused.
    /// </summary>
    private static string Song(string melody = "1:8", string chords = "I | IV | V | I") =>
        "{" + Music.Replace("MELODY", melody).Replace("CHORDS", chords) + "}";

    /// <summary>Each case: a recipe and words its error line must hold.</summary>
    public static TheoryData<string, string> Cases => new()
    {
        { """{ "voices": [ { "instrument": "sine", """, "line 1" },
        { Voice("\"instrument\": \"sine\", \"note\": \"1\", \"volume\": 3"), "'volume' could not be mapped" },
        { Voice("\"instrument\": \"sqare\", \"note\": \"1\""), "unknown instrument 'sqare'" },
        { Voice("\"instrument\": \"sine\", \"notes\": \"1 9x 3\""), "voices[0].notes: '9x' is not a scale degree" },
        { Voice("\"instrument\": \"sine\""), "voices[0]: sine needs a pitch" },
        { Voice("\"instrument\": \"sine\", \"note\": \"1\", \"hz\": 440"), "only one of note, hz and notes" },
        { Voice("\"instrument\": \"kick\", \"env\": { \"d\": 1 }"), "the drum 'kick' takes only gain and tune" },
        { Voice("\"instrument\": \"sine\", \"note\": \"1\", \"env\": { \"s\": 2 }"), "env.s is 2, it must be between 0 and 1" },
        { Voice("\"instrument\": \"sine\", \"note\": \"1\", \"filter\": { \"type\": \"comb\", \"hz\": 500 }"), "filter[0]: type must be one of" },
        { Voice("\"instrument\": \"sine\", \"note\": \"1\", \"fm\": { \"ratio\": 2 }"), "fm settings need instrument fm" },
        { Voice("\"instrument\": \"sine\", \"note\": \"1\", \"length\": 2.9, \"env\": { \"s\": 1, \"r\": 0.5 }"), "effects end within 3 s" },
        { Voice("\"instrument\": \"sine\", \"note\": \"1\", \"length\": 0.01, \"env\": { \"a\": 0, \"d\": 0, \"s\": 0 }"), "renders silence" },
        { """{ "key": "H major", "voices": [ { "instrument": "sine", "note": "1" } ] }""", "key 'H major' is not a tonic and scale" },
        { """{ "kind": "song" }""", "kind is 'song'" },
        { """{ "voices": [] }""", "an effect needs at least one voice" },
        { "{" + Music.Replace("\"bass\"", "\"melody\"") + "}", "music needs a bass track" },
        { Song(melody: "1 2 3 4 5 6 7 8 9 | 1:8 | 1:8 | 1:8"), "tracks[tune].notes: bar 1 lasts 9 steps, a bar has 8" },
        { Song(melody: "1:8 | 2:8 | 3:8"), "tracks[tune].notes: 24 steps do not repeat evenly into the piece's 32" },
        { Song(melody: "_:8 | 1:8 | 1:8 | 1:8"), "tracks[tune].notes: bar 1: '_' must follow a note" },
        { Song(chords: "I | IIX | V | I"), "tracks[keys].chords: 'IIX' is not a chord" },
        { Song(chords: "I IV V | I"), "3 chords cannot share a bar of 8 steps" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_recipe_is_reported_by_path_and_the_others_still_build(string recipe, string reason)
    {
        var bad = _tree.Write("bad", recipe);
        // The good recipe goes through the same build, so an error that stopped the build early
        // would leave it without a clip.
        _tree.Write("good", Voice("\"instrument\": \"sine\", \"note\": \"1\""));

        var errors = _tree.Build();

        // Fails too if the good recipe reports an error or the bad one reports more than one.
        var line = Assert.Single(errors);
        Assert.StartsWith(bad + ": ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.False(File.Exists(_tree.Wav("bad")));
        Assert.True(_tree.Clip("good").Frames > 0);
    }
}
