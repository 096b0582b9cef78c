/*
 * Checks how the game picks its language, how LocalizationText fills itself from a row of the
 * string table, and which font labels receive. The order matters: the system or stored language is
 * set first, then the tables are loaded, then LocalizationManager is initialized, and only then
 * are the labels made and read. The loading line is the exception, as it has to work before any
 * table is in. Font tests use labels with row 0, which are bound to no text.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class LocalizationTests
{
    private static LocalizationText Label(int row)
    {
        var go = new GameObject("Caption", rect: true);
        // Inactive while the component is added, so that it already has its row when it is first
        // enabled.
        go.SetActive(false);
        var label = go.AddComponent<LocalizationText>();
        label.stringTableID = row;
        go.SetActive(true);
        return label;
    }

    [Fact]
    public void A_first_run_on_a_korean_system_stores_korean_and_labels_show_korean()
    {
        using var scene = new FrameworkScene("Korean");
        scene.LoadTables();
        LocalizationManager.Instance.Initialize();

        // The default of -1 tells a missing entry from a stored language.
        Assert.Equal((int)SystemLanguage.Korean, Settings.GetInt(LocalizationManager.LOCAL_LANG_KEY, -1));
        Assert.Equal("확인", Label(Table_stringtableRow.OK).text);
    }

    /// <summary>
    /// No tables are loaded here, so the line cannot come from one. French has no line of its own
    /// and gets the English one.
    /// </summary>
    [Theory]
    [InlineData("Korean", LoadingScreenArt.LOADING_KOREAN)]
    [InlineData("English", LoadingScreenArt.LOADING_ENGLISH)]
    [InlineData("French", LoadingScreenArt.LOADING_ENGLISH)]
    public void The_loading_line_speaks_the_system_language_before_any_table_is_in(string language, string expected)
    {
        using var scene = new FrameworkScene(language);
        var screen = new GameObject("Screen", rect: true);
        Assert.Equal(expected, LoadingScreenArt.Build(screen.transform).text);
    }

    [Theory]
    [InlineData((int)SystemLanguage.French)]
    [InlineData((int)SystemLanguage.Unknown)]
    public void A_language_without_texts_shows_english_and_keeps_its_stored_number(int language)
    {
        using var scene = new FrameworkScene();
        // Stored before Initialize, so the manager meets it as a choice made in an earlier run.
        Settings.SetInt(LocalizationManager.LOCAL_LANG_KEY, language);
        scene.LoadTables();
        LocalizationManager.Instance.Initialize();

        Assert.Equal("OK", Label(Table_stringtableRow.OK).text);
        Assert.Equal("Cancel", Label(Table_stringtableRow.CANCEL).text);
        // The fallback changes only the texts shown; the stored number is not replaced by that of
        // English.
        Assert.Equal(language, LocalizationManager.Instance.GetCurrentLanguage());
        Assert.Equal(language, Settings.GetInt(LocalizationManager.LOCAL_LANG_KEY, -1));
    }

    [Fact]
    public void A_label_with_a_row_refuses_text_from_code_and_says_so()
    {
        using var scene = new FrameworkScene();
        scene.LoadTables();
        LocalizationManager.Instance.Initialize();
        var label = Label(Table_stringtableRow.RETRY);
        // Code that only knows it holds a label (a badge, a button caption) is refused as well.
        TextLabel plain = label;

        label.text = "something else";
        plain.text = "something else";

        Assert.Equal("Retry", plain.text);
        // One entry for each refused assignment, whether made through LocalizationText or through
        // its base type.
        Assert.Equal(2, Quorvint.Debug.logList.Count);
        Assert.All(Quorvint.Debug.logList, l => Assert.Contains("Caption set stringTableId", l));
        // Row 0 unbinds the label, after which text from code is accepted.
        label.stringTableID = 0;
        plain.text = "free";
        Assert.Equal("free", label.text);
    }

    [Fact]
    public void The_font_manager_hands_its_font_to_active_labels_and_to_labels_enabled_later()
    {
        using var scene = new FrameworkScene();
        var active = Label(0);
        var later = Label(0);
        later.gameObject.SetActive(false);
        var fonts = FontManager.Instance;

        fonts.Initialize();
        Assert.Same(fonts.currentFont, active.font);
        // Initialize passes over an inactive label, which fetches the font itself when it is
        // enabled.
        Assert.Null(later.font);
        later.gameObject.SetActive(true);
        Assert.Same(fonts.currentFont, later.font);

        // With no font bound the host's family is taken, and the missing binding is reported.
        fonts.arrFont = [];
        Assert.Null(fonts.GetFont());
        Assert.Equal(new GameFont(FontManager.DEFAULT_FAMILY, FontManager.SYSTEM_FONT_SIZE), fonts.GetSystemFont());
        // A single entry covers both calls above: only one of them reports the missing binding.
        Assert.Contains("arrFont에 폰트를 바인딩해주세요", Assert.Single(Quorvint.Debug.logList));
    }

    /// <summary>
    /// Arial wins although it is listed second; without it the first family in the list is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { "DejaVu Sans", "Arial", "Noto Sans" }, "Arial")]
    [InlineData(new[] { "DejaVu Sans", "Noto Sans" }, "DejaVu Sans")]
    public void The_system_font_is_arial_when_installed_else_the_first_installed_family(string[] installed, string expected)
    {
        using var app = new TestApp();
        app.LoadScene("Container", _ => { });
        // Replaces the host's font list, so the result does not depend on the machine running the
        // test.
        FontCatalog.SetSource(() => installed);
        Assert.Equal(new GameFont(expected, FontManager.SYSTEM_FONT_SIZE), FontManager.Instance.GetSystemFont());
    }
}
