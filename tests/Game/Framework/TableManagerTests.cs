/*
 * Tests how TableManager loads the game's tables and answers lookups by row id. Boot ships a set
 * of JSON texts as the table archive, then starts and boots an app on it; LoadAllData reads the
 * tables, links shop rows to their text rows and calls back. When a load fails the callback stays
 * silent, and LoadFailed and LoadFailReason carry the result. One later test steps a plain TestApp
 * through the shipped tables instead.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class TableManagerTests : IDisposable
{
    private readonly DataFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    private DataApp Boot(Dictionary<string, string> tables)
    {
        // The archive has to be in place before the app starts and boots from it.
        _folders.Ship(new() { [DataFolders.TableArchive] = tables });
        var app = _folders.Start();
        try
        {
            app.Boot();
        }
        catch
        {
            // If Boot throws, the caller never receives the app and its `using` cannot dispose it,
            // so that happens here before the exception goes on.
            app.Dispose();
            throw;
        }
        return app;
    }

    [Fact]
    public void Tables_load_once_map_their_rows_link_the_shop_and_call_back()
    {
        using var app = Boot(DataFolders.Tables());
        var tables = TableManager.Instance;
        var calls = 0;

        tables.LoadAllData(() => calls++);
        // The second callback would add 10, so a count of 1 proves both that the first ran once
        // and that a repeated load does not call back.
        tables.LoadAllData(() => calls += 10);

        Assert.Equal(1, calls);
        Assert.True(tables.isLoadComplete);
        Assert.False(tables.LoadFailed);
        Assert.Equal(60, tables.GetconfigRow(Table_configRow.TARGET_FRAME)?.value);
        Assert.Equal([1, 2], tables.GetAllconfigRow().Select(r => r.id));
        var product = tables.GetshopRow(Table_shopRow.PRODUCT_1)!;
        // The link is the text row object itself, not a copy; row 11 holds the price text "150"
        // read below.
        Assert.Same(tables.GetstringtableRow(11), product.price_cash_aos_ref);
        Assert.Equal("150", product.price_cash_aos_ref!.GetLocalString(Table_stringtableRow.LANGUAGE_ENGLISH));
        Assert.Empty(Debug.logList);
    }

    [Fact]
    public void Lookups_log_a_missing_id_and_id_zero_but_not_the_empty_id()
    {
        using var app = Boot(DataFolders.Tables());
        var tables = TableManager.Instance;
        tables.LoadAllData(() => { });

        // EMPTY stands for having no reference at all, so the lookup returns null without logging.
        Assert.Null(tables.GetconfigRow(TableManager.EMPTY));
        Assert.Empty(Debug.logList);

        Assert.Null(tables.GetconfigRow(7));
        // The log entry opens with text that ends in "(),". The slice starts three characters
        // after the place where that mark is found, so only the message itself is compared.
        Assert.StartsWith("Table_config is null [ id = 7, \nStackTraceInfo\n",
            Debug.logList[^1][(Debug.logList[^1].IndexOf("(),", StringComparison.Ordinal) + 3)..]);
        // Zero is not treated as the empty id: it counts as a missing row and is logged.
        Assert.Null(tables.GetstringtableRow(0));
        Assert.Contains("Table_stringtable is null [ id = 0", Debug.logList[^1]);
    }

    [Fact]
    public void A_repeated_row_id_is_logged_then_thrown_and_the_load_never_completes()
    {
        // Id 3 occurs twice with different texts, while row 1 is valid, so the failure comes from
        // the repeated id and not from an unreadable table.
        var rows = "{\"id\":1,\"English\":\"OK\",\"Korean\":\"확인\"},{\"id\":3,\"English\":\"a\",\"Korean\":\"b\"},"
            + "{\"id\":3,\"English\":\"c\",\"Korean\":\"d\"}";
        using var app = Boot(DataFolders.Tables(rows));
        var tables = TableManager.Instance;
        var called = false;

        // A repeated id leaves LoadAllData as an exception, but the failure state is already set
        // by then, so code that only looks at LoadFailed sees it as well.
        var e = Assert.Throws<TableLoadException>(() => tables.LoadAllData(() => called = true));

        Assert.Equal("[stringtableRow] class have same id = 3", e.Message);
        Assert.Contains(Debug.logList, l => l.EndsWith(",[stringtableRow] class have same id = 3\r\n", StringComparison.Ordinal));
        Assert.False(called);
        Assert.False(tables.isLoadComplete);
        Assert.True(tables.LoadFailed);
        Assert.Contains("same id = 3", tables.LoadFailReason);
    }

    /// <summary>A table the game cannot do without, missing or broken: reported, never completed.</summary>
    public static TheoryData<string, string?, string> BrokenTables => new()
    {
        { "shop.json", null, "txtJson is null" },
        { "config.json", "{\"listconfigRow\":[{\"id\":1,", "config.json  Parse error[" },
        { "stringtable.json", "{\"liststringtableRow\":[{\"id\":\"one\"}]}", "stringtable.json  Parse error[" },
    };

    /// <summary>
    /// Each case names a file, the text to put in it and a piece of the expected log entry. The
    /// three cases are a file left out, JSON that breaks off early, and a text where the id should
    /// be a number.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_missing_or_unreadable_table_sets_the_failure_state_for_the_boot_screens(string file, string? text,
        string logged)
    {
        var tables = DataFolders.Tables();
        // Null takes the file out of the archive; any other text keeps the file but replaces its
        // content.
        if (text is null)
        {
            tables.Remove(file);
        }
        else
        {
            tables[file] = text;
        }
        using var app = Boot(tables);
        var called = false;

        // Unlike a repeated id, these failures do not throw: the call returns and only the state
        // and the log tell of them.
        TableManager.Instance.LoadAllData(() => called = true);

        Assert.False(called);
        Assert.True(TableManager.Instance.LoadFailed);
        // The reason names the table without its extension, for example "shop" for shop.json.
        Assert.Contains(Path.GetFileNameWithoutExtension(file), TableManager.Instance.LoadFailReason);
        Assert.Contains(Debug.logList, l => l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_tables_load_and_hold_the_frame_rates_and_the_framework_texts_in_both_languages()
    {
        using var app = new TestApp();
        app.LoadScene("Container", static _ => { });
        var calls = 0;
        AssetBundleManager.Instance.Initialize(() => TableManager.Instance.LoadAllData(() => calls++));
        // Loading is spread over frames, so the app is stepped until the callback arrives. The
        // limit of 200 turns a load that never completes into a failed assertion instead of an
        // endless loop.
        for (var i = 0; i < 200 && calls == 0; i++)
        {
            app.Step();
        }

        Assert.Equal(1, calls);
        var tables = TableManager.Instance;
        Assert.Equal(60, tables.GetconfigRow(Table_configRow.TARGET_FRAME)!.value);
        Assert.Equal(30, tables.GetconfigRow(Table_configRow.LOW_FRAME)!.value);
        foreach (var id in new[] { Table_stringtableRow.OK, Table_stringtableRow.CANCEL, Table_stringtableRow.RETRY })
        {
            var row = tables.GetstringtableRow(id)!;
            Assert.NotEqual("", row.English);
            Assert.NotEqual("", row.Korean);
        }
        Assert.Equal("확인", tables.GetstringtableRow(Table_stringtableRow.OK)!.GetLocalString(Table_stringtableRow.LANGUAGE_KOREAN));
        // The prices stand in product order and the index is added to PRODUCT_1, so the product
        // ids must follow each other without a gap; index 2, for example, is PRODUCT_1 + 2 at
        // "50".
        string[] boosterPrices = ["150", "100", "50", "50", "100"];
        for (var item = 0; item < boosterPrices.Length; item++)
        {
            var row = tables.GetshopRow(Table_shopRow.PRODUCT_1 + item)!;
            Assert.Equal(boosterPrices[item], row.price_cash_aos_ref!.GetLocalString(Table_stringtableRow.LANGUAGE_ENGLISH));
        }
        // The log must stay empty for the whole run, so a shipped table with a broken row or link
        // fails here even when the values above are right.
        Assert.Empty(Debug.logList);
    }

    [Fact]
    public void A_language_without_texts_shows_the_English_text_and_is_logged_once()
    {
        using var app = new TestApp();
        var row = new Table_stringtableRow { id = 1, English = "OK", Korean = "확인" };
        const int French = 14;

        Assert.Equal("OK", row.GetLocalString(French));
        Assert.Equal("OK", row.GetLocalString(French));

        // Assert.Single fails on two entries, so it proves that the second lookup in the same
        // language did not log again.
        Assert.Contains("언어에 맞는 스트링 테이블이 없습니다", Assert.Single(Debug.logList));
    }
}
