/*
 * Checks how a host's language name becomes a SystemLanguage value, whose numbers the game relies
 * on. Fixed names are tried first, then every enum value is sent through its own name and back,
 * and at last the current language is read from a host.
 */
namespace Pralinovia.Tests.Engine.Dialogs;

[Collection(AppCollection.Name)]
public sealed class SystemLanguageInfoTests
{
    /// <summary>
    /// Case does not matter, and unknown, empty or null names give 42. A plain Enum.TryParse would
    /// accept "10" as a number and "English, Korean" as a list, joining 10 and 23 into 31, so both
    /// must be refused.
    /// </summary>
    [Theory]
    [InlineData("English", 10)]
    [InlineData("Korean", 23)]
    [InlineData("korean", 23)]
    [InlineData("Afrikaans", 0)]
    [InlineData("Serbo-Croatian", 31)]
    [InlineData("Chinese (Simplified)", 40)]
    [InlineData("Chinese Traditional", 41)]
    [InlineData("Vietnamese", 39)]
    [InlineData("Unknown", 42)]
    [InlineData("Klingon", 42)]
    [InlineData("10", 42)]
    [InlineData("English, Korean", 42)]
    [InlineData("", 42)]
    [InlineData(null, 42)]
    public void A_host_language_name_maps_to_the_games_number(string? name, int number)
        => Assert.Equal(number, (int)SystemLanguageInfo.FromName(name));

    [Fact]
    public void Every_language_maps_back_from_its_own_name_and_the_numbers_run_without_gaps()
    {
        // GetValues returns the values sorted, so index and number agree throughout only if there
        // is no gap or duplicate.
        var all = Enum.GetValues<SystemLanguage>();
        Assert.Equal(43, all.Length);
        for (var i = 0; i < all.Length; i++)
        {
            Assert.Equal(i, (int)all[i]);
            Assert.Equal(all[i], SystemLanguageInfo.FromName(all[i].ToString()));
        }
    }

    [Fact]
    public void The_current_language_is_the_hosts()
    {
        using var app = new TestApp();
        app.Host.SystemLanguage = "Korean";
        Assert.Equal(SystemLanguage.Korean, SystemLanguageInfo.Current);
    }
}
