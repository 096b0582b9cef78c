/*
 * Covers how a player's record is created, saved, repaired and spent, and which level records may
 * be played. Start names the user and runs GameDataManager.Init; tests then change the record's
 * values directly. Changes reach Settings at the end of a frame, so a test calls app.Step before
 * it reads the stored JSON through Stored and StoredValue. PlayerPrefsManager keeps its keys under
 * the user's name, so SetUID must come before Init and before any value a test plants.
 */
using System.Text.Json;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board;

[Collection(AppCollection.Name)]
public sealed class PlayerRecordTests
{
    /// <summary>
    /// Must match the name passed to SetUID plus an underscore, because the tests use it to read
    /// Settings directly, past PlayerPrefsManager.
    /// </summary>
    private const string Prefix = "LocalUser_";

    private static BasicUserData Start(TestApp app)
    {
        // Init reads and writes under the current user, so with the order reversed the record
        // would not be found under Prefix.
        PlayerPrefsManager.SetUID("LocalUser");
        GameDataManager.Instance.Init();
        return GameDataManager.Instance.userData.BasicData;
    }

    /// <summary>
    /// A missing record parses as JSON null, on which GetProperty throws. A test that reads too
    /// early therefore fails instead of seeing a default.
    /// </summary>
    private static JsonElement Stored() =>
        JsonDocument.Parse(Settings.GetString(Prefix + UserData.KEY_BASICDATA, "null")).RootElement;

    /// <summary>
    /// Stored numbers are wrapped in an object, such as "coin":{"Value":200}, hence the second step
    /// to Value.
    /// </summary>
    private static int StoredValue(string key) => Stored().GetProperty(key).GetProperty("Value").GetInt32();

    [Fact]
    public void A_first_run_stores_the_mark_and_a_new_player_in_the_stored_form()
    {
        using var app = new TestApp();
        Start(app);
        app.Step();

        // The flag stays true for the rest of this run although the mark is already stored; a
        // later Init is what turns it false.
        Assert.True(GameDataManager.Instance.userData.IsFirstPlay);
        // The key is written out instead of taken from a constant, so a change to the stored name,
        // which would cut off existing saves, fails here.
        Assert.Equal(1, Settings.GetInt(Prefix + "KFV", 0));
        var stored = Stored();
        // Names and order are both compared, so adding, renaming or moving a stored field breaks
        // this line.
        Assert.Equal(["level", "coin", "bgmOn", "sfxOn", "boosterItemCount"],
            stored.EnumerateObject().Select(p => p.Name));
        Assert.Equal((1, 200, 1, 1), (StoredValue("level"), StoredValue("coin"), StoredValue("bgmOn"), StoredValue("sfxOn")));
        Assert.True(stored.GetProperty("coin").GetProperty("HasValue").GetBoolean());
        Assert.Equal([0, 0, 0, 0, 0],
            stored.GetProperty("boosterItemCount").EnumerateArray().Select(e => e.GetProperty("Value").GetInt32()));
        // Having no record on a first run is normal and must not be logged as damage.
        Assert.Empty(Quorvint.Debug.logList);
    }

    [Fact]
    public void Changes_are_saved_together_at_the_end_of_their_frame_and_a_later_run_reads_them()
    {
        using var app = new TestApp();
        var record = Start(app);
        app.Step();

        record.coin.Value = 350;
        record.level.Value = 4;
        // The store still has the old amount, because setting a value merely marks the record for
        // saving. One Step then writes both changes.
        Assert.Equal(200, StoredValue("coin"));
        app.Step();
        Assert.Equal((350, 4), (StoredValue("coin"), StoredValue("level")));

        // A second Init plays the part of a later run: it finds the mark and the record in the
        // store and reads them back.
        GameDataManager.Instance.Init();
        var again = GameDataManager.Instance.userData;
        Assert.False(again.IsFirstPlay);
        Assert.Equal((350, 4), (again.BasicData.coin.Value, again.BasicData.level.Value));
    }

    [Fact]
    public void A_change_in_the_last_frame_before_the_app_ends_is_saved()
    {
        using var app = new TestApp();
        var record = Start(app);
        // Gets the new player's record saved first, so the coin change below is the one thing left
        // for Shutdown to write.
        app.Step();
        record.coin.Value = 999;
        string file = Path.Combine(app.PersistentPath, SettingsStore.FileName);
        // No Step comes between the change and this call, so Shutdown itself has to save the
        // waiting record and write the file.
        app.Runtime.Shutdown();

        using var saved = JsonDocument.Parse(File.ReadAllText(file));
        // The record is a JSON text held inside another JSON file. GetString removes the outer
        // escaping, so the search below can use plain quotes.
        var text = saved.RootElement.GetProperty(Prefix + UserData.KEY_BASICDATA).GetString()!;
        Assert.Contains("\"coin\":{\"Value\":999", text);
    }

    [Fact]
    public void A_stored_record_with_the_effects_off_mutes_the_effect_player()
    {
        using var app = new TestApp();
        PlayerPrefsManager.SetUID("LocalUser");
        // Without the mark Init would treat this as a first run and create a new player instead of
        // reading the planted record.
        PlayerPrefsManager.SetInt(UserData.KEY_FIRSTPLAY_VERIFYER, 1);
        var stored = new BasicUserData();
        stored.SetNewUser();
        stored.sfxOn.Value = 0;
        PlayerPrefsManager.SetString(UserData.KEY_BASICDATA, BasicUserDataJson.Write(stored));

        GameDataManager.Instance.Init();
        Assert.True(SoundManager.Instance.sfx.mute);
        Assert.False(SoundManager.Instance.bgm.mute);
    }

    /// <summary>
    /// Repair goes field by field. In the third row level 9 is kept while the unreadable coin falls
    /// back to 200. In the fourth, a list with one booster is filled up to five. A null text means
    /// that the mark exists but the record does not, which gives a new player's values.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 200)]
    [InlineData("not json at all", 1, 200)]
    [InlineData("""{"level":{"Value":9},"coin":"lots"}""", 9, 200)]
    [InlineData("""{"level":{"Value":5},"coin":{"Value":70},"boosterItemCount":[{"Value":3}]}""", 5, 70)]
    // Values no play reaches are brought to the nearest that can be: no level below the first, no debts.
    [InlineData("""{"level":{"Value":3},"coin":{"Value":2147483647},"bgmOn":{"Value":1},"sfxOn":{"Value":1},"boosterItemCount":[{"Value":2147483647},{"Value":0},{"Value":0},{"Value":0},{"Value":0}]}""", 3, BasicUserDataJson.MAX_COINS)]
    [InlineData("""{"level":{"Value":0},"coin":{"Value":-40},"bgmOn":{"Value":1},"sfxOn":{"Value":7},"boosterItemCount":[{"Value":0},{"Value":-3},{"Value":0},{"Value":-2147483648},{"Value":2}]}""", 1, 0)]
    public void A_missing_or_damaged_record_keeps_what_it_can_fills_the_rest_and_is_logged(
        string? text, int level, int coins)
    {
        using var app = new TestApp();
        PlayerPrefsManager.SetUID("LocalUser");
        PlayerPrefsManager.SetInt(UserData.KEY_FIRSTPLAY_VERIFYER, 1);
        if (text is not null)
        {
            PlayerPrefsManager.SetString(UserData.KEY_BASICDATA, text);
        }

        GameDataManager.Instance.Init();
        var record = GameDataManager.Instance.userData.BasicData;
        Assert.Equal((level, coins), (record.level.Value, record.coin.Value));
        Assert.Equal(5, record.boosterItemCount.Count);
        Assert.All(record.boosterItemCount, c => Assert.InRange(c.Value, 0, BasicUserDataJson.MAX_STOCK));
        // A reward on top never wraps the purse round.
        Assert.True(record.coin.Value + 1_000_000 > record.coin.Value);
        // The last row stores 7 for this switch, and a value that is neither on nor off is read as
        // on.
        Assert.Equal(BasicUserData.SWITCH_ON, record.sfxOn.Value);
        // One line is logged for the whole record, however many fields were repaired.
        Assert.Single(Quorvint.Debug.logList);
        if (text is not null)
        {
            // The damaged text is put aside under its own key, since the repaired record is about
            // to overwrite it.
            Assert.Equal(text, PlayerPrefsManager.GetString(UserData.KEY_UNREADABLE_BASICDATA));
        }
        // Nothing has been changed since Init, so the repair alone must have marked the record for
        // saving.
        app.Step();
        Assert.Equal(level, StoredValue("level"));
    }

    [Fact]
    public void Boosters_are_spent_only_when_chosen_and_in_stock_and_an_item_stock_never_goes_below_zero()
    {
        using var app = new TestApp();
        var record = Start(app);
        record.boosterItemCount[0].Value = 2;

        // Bits 0 and 2 are chosen. Booster 0 goes from 2 to 1, booster 1 is not chosen, and
        // booster 2 is chosen but has no stock, so it stays at 0.
        GameDataManager.Instance.BoosterConsume(0b101);
        Assert.Equal([1, 0, 0], record.boosterItemCount.Take(3).Select(c => c.Value));

        GameDataManager.Instance.IngameItemConsume(3);
        Assert.Equal(0, GameDataManager.Instance.GetBoosterItemCount(3));
        record.boosterItemCount[4].Value = 1;
        GameDataManager.Instance.IngameItemConsume(4);
        GameDataManager.Instance.IngameItemConsume(4);
        Assert.Equal(0, GameDataManager.Instance.GetBoosterItemCount(4));
    }

    [Fact]
    public void A_level_without_a_record_is_nothing_and_an_unplayable_one_is_refused_with_one_line()
    {
        using var app = new TestApp();
        Assert.Null(GameDataManager.Instance.GetLevelData(12345));
        Assert.Empty(Quorvint.Debug.logList);

        // GetLevelData answers a missing record with a quiet null; asking for a playable level
        // logs the refusal as well.
        Assert.Null(GameDataManager.Instance.GetPlayableLevel(12345));
        Assert.Contains("level 12345: record: ", Assert.Single(Quorvint.Debug.logList));

        var bad = TestLevel.Record("R Y G");
        bad.gid = 7;
        bad.clear_condition = "BA:1-BA:2-BA:3-BA:4-BA:5";
        Assert.Null(GameDataManager.PlayableLevel(7, bad));
        Assert.Contains("level 7: clear_condition: has 5 goals", Quorvint.Debug.logList[^1]);

        var good = TestLevel.Record("R Y G");
        Assert.Equal(20, GameDataManager.PlayableLevel(1, good)?.move);
        // Still the two lines from the refusals above: an accepted level logs nothing.
        Assert.Equal(2, Quorvint.Debug.logList.Count);
    }
}
