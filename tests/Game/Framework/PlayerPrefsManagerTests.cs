/*
 * Checks how PlayerPrefsManager turns a key into a Settings entry by putting the current user id
 * and an underscore before it. The tests write through the manager and read back through Settings,
 * so the composed key itself is asserted and not just the round trip. SetUID has to come before
 * the calls that should carry an id; the last test leaves it out to reach the logged path.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class PlayerPrefsManagerTests
{
    [Fact]
    public void Values_are_stored_under_the_user_id_an_underscore_and_the_key()
    {
        using var app = new TestApp();
        PlayerPrefsManager.SetUID("LocalUser");

        PlayerPrefsManager.SetInt("KFV", 1);
        PlayerPrefsManager.SetString("KBD", "{\"level\":{\"Value\":3}}");
        PlayerPrefsManager.SetFloat("volume", 0.5f);

        Assert.Equal(1, Settings.GetInt("LocalUser_KFV", 0));
        Assert.Equal("{\"level\":{\"Value\":3}}", Settings.GetString("LocalUser_KBD", ""));
        Assert.True(PlayerPrefsManager.HasKey("KFV"));
        Assert.Equal(0.5f, PlayerPrefsManager.GetFloat("volume"));
        Assert.Equal(5, PlayerPrefsManager.GetInt("r10", 5));
        // Without a default argument a missing key reads as 0, or as the empty string below, and
        // none of these misses is logged.
        Assert.Equal(0, PlayerPrefsManager.GetInt("r20"));
        Assert.Equal("", PlayerPrefsManager.GetString("missing"));
        Assert.Empty(Debug.logList);
    }

    [Fact]
    public void Another_id_sees_only_its_own_keys_and_deleting_touches_no_unprefixed_key()
    {
        using var app = new TestApp();
        Settings.SetString("appVersion", "1.0.3");
        Settings.SetInt("localLang", 23);
        PlayerPrefsManager.SetUID("LocalUser");
        PlayerPrefsManager.SetInt("life_count", 4);

        // Changing the id only changes the prefix: the lookup becomes "Guest_life_count", which
        // was not written, while "LocalUser_life_count" stays stored.
        PlayerPrefsManager.SetUID("Guest");
        Assert.False(PlayerPrefsManager.HasKey("life_count"));
        PlayerPrefsManager.SetUID("LocalUser");
        PlayerPrefsManager.DeleteKey("life_count");

        Assert.False(Settings.HasKey("LocalUser_life_count"));
        Assert.Equal("1.0.3", Settings.GetString("appVersion", ""));
        Assert.Equal(23, Settings.GetInt("localLang", 0));
    }

    [Fact]
    public void Without_a_user_id_every_call_logs_and_still_uses_the_bare_underscore_key()
    {
        using var app = new TestApp();

        PlayerPrefsManager.SetInt("KFV", 2);
        Assert.Equal(2, PlayerPrefsManager.GetInt("KFV", 0));

        Assert.Equal(2, Settings.GetInt("_KFV", 0));
        // One entry comes from SetInt and one from GetInt; the direct Settings read adds none. The
        // count is exact, so no id may be left over from another test.
        Assert.Equal(2, Debug.logList.Count);
        Assert.All(Debug.logList, l => Assert.Contains("_strUID가 설정되지 않았습니다.", l));
    }
}
