/*
 * Tests how LanguageManager picks its language, stores a player's choice and looks up texts in the
 * language table. Each test builds a LanguageFixture, which provides the table, a store and a
 * device culture, and sets any switches on the manager before Init, because Init settles the
 * language. Writing languageType stands for the player's pick: it stores and then announces the
 * language. Lookups through GetTxt initialise the manager by themselves, so several tests never
 * call Init.
 */
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Localisation;

public sealed class LanguageManagerTests
{
    /// <summary>
    /// French has no language of its own here and falls back to EN. The language is derived at each
    /// start: neither the language nor the changed flag is stored until one is picked.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", LanguageType.EN)]
    [InlineData("zh-Hant-TW", LanguageType.HANT)]
    [InlineData("zh", LanguageType.CN)]
    public void First_start_follows_the_device_and_stores_nothing(string culture, LanguageType expected)
    {
        using var f = new LanguageFixture(culture);
        LanguageManager.inst.Init();
        Assert.Equal(expected, LanguageManager.languageType);
        Assert.False(f.Services.Store.HasKey(LanguageManager.LanguageTypeKey));
        Assert.False(f.Services.Store.HasKey(LanguageManager.LanguageChangedKey));
    }

    [Fact]
    public void A_language_picked_by_the_player_survives_a_restart_on_a_french_device()
    {
        using var f = new LanguageFixture("fr-FR");
        LanguageManager.inst.Init();
        LanguageManager.languageType = LanguageType.KOR;

        // Restart keeps the store but makes a new host, still with a French culture that alone
        // would give EN. No Init is called afterwards, so the lookup has to load the stored pick
        // itself.
        f.Restart();
        Assert.Equal("스테이지", LanguageManager.GetTxt("level"));
        Assert.Equal(LanguageType.KOR, LanguageManager.languageType);
    }

    [Fact]
    public void Without_the_player_override_the_device_wins_over_a_stored_pick()
    {
        using var f = new LanguageFixture("ja-JP");
        // Both values are stored, just as a real pick would leave them, so only the switch below
        // can make the device win.
        f.Services.Store.SetInt(LanguageManager.LanguageTypeKey, (int)LanguageType.KOR);
        f.Services.Store.SetInt(LanguageManager.LanguageChangedKey, 1);
        var manager = LanguageManager.inst;
        manager.CanChangeWhenUseSystem = false;
        manager.Init();
        Assert.Equal(LanguageType.JPN, LanguageManager.languageType);
    }

    /// <summary>
    /// The Japanese culture is ignored once UseSystemLanguage is off. A stored number comes first:
    /// 6 (RUS) beats the resource's 3 (KOR). Without one the resource counts, with white space
    /// around the number allowed, so " 9\n" gives YN. If it is missing or not a number, the result
    /// is CN.
    /// </summary>
    [Theory]
    [InlineData(null, "3", LanguageType.KOR)]
    [InlineData(6, "3", LanguageType.RUS)]
    [InlineData(null, null, LanguageType.CN)]
    [InlineData(null, " 9\n", LanguageType.YN)]
    [InlineData(null, "nine", LanguageType.CN)]
    public void Without_the_device_rule_the_stored_language_or_the_language_set_resource_is_used(int? stored, string? languageSet, LanguageType expected)
    {
        using var f = new LanguageFixture("ja-JP");
        if (stored is { } s) f.Services.Store.SetInt(LanguageManager.LanguageTypeKey, s);
        if (languageSet is not null) f.Assets.AddPacked("languageSet.txt", languageSet);
        var manager = LanguageManager.inst;
        manager.UseSystemLanguage = false;
        manager.Init();
        Assert.Equal(expected, LanguageManager.languageType);
    }

    /// <summary>
    /// A language outside the enum reads the EN column. A column that is empty or absent from the
    /// row gives the empty text, with no fallback to another language; only a key missing from the
    /// table comes back as itself. When a key occurs twice, the later row wins.
    /// </summary>
    [Theory]
    [InlineData("是", LanguageType.JPN, "はい")]
    [InlineData("是", LanguageType.EN, "Yes")]
    [InlineData("是", LanguageType.YD, "हाँ")]
    [InlineData("是", (LanguageType)42, "Yes")]
    [InlineData("是", (LanguageType)(-1), "Yes")]
    [InlineData("是", LanguageType.RUS, "")]
    [InlineData("是", LanguageType.ALB, "")]
    [InlineData("level", LanguageType.JPN, "")]
    [InlineData("不在表里", LanguageType.JPN, "不在表里")]
    [InlineData("twice", LanguageType.EN, "second")]
    [InlineData("twice", LanguageType.CN, "第二")]
    public void Lookup_returns_the_column_unchanged_or_the_key_itself(string key, LanguageType language, string expected) =>
        WithTable(() => Assert.Equal(expected, LanguageManager.GetTxt(key, language)));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_key_gives_the_empty_text_and_one_error(string? key) =>
        WithTable(() =>
        {
            // The recorder has to exist before the lookup, and the exact list also rules out a
            // second error.
            using var log = new LogRecorder();
            Assert.Equal("", LanguageManager.GetTxt(key));
            Assert.Equal(["string.IsNullOrEmpty (key)"], log.Errors);
        });

    /// <summary>
    /// The hook receives the key and the language. An absent key is returned before the hook could
    /// format it, so the result is "absent" and not "absent:KOR".
    /// </summary>
    [Fact]
    public void A_lookup_hook_replaces_the_column_only_for_keys_in_the_table() =>
        WithTable(() =>
        {
            LanguageManager.inst.GetTxtLogic = (key, language) => $"{key}:{language}";
            Assert.Equal("是:KOR", LanguageManager.GetTxt("是", LanguageType.KOR));
            Assert.Equal("absent", LanguageManager.GetTxt("absent", LanguageType.KOR));
        });

    [Fact]
    public void Every_write_stores_and_announces_also_for_the_same_language()
    {
        using var f = new LanguageFixture("ko-KR");
        var manager = LanguageManager.inst;
        manager.Init();
        var order = new List<string>();
        // The callback reads the store at the moment of the announcement, so each entry proves
        // that the value was written first; the default of -1 would show up if it were not. With
        // now set to false, binding adds no entry of its own.
        manager.Language.Bind(null, l => order.Add($"announced {l}, stored {(LanguageType)f.Services.Store.GetInt(LanguageManager.LanguageTypeKey, -1)}"), now: false);

        // The Korean device has already selected KOR, so even the first write repeats the current
        // language.
        LanguageManager.languageType = LanguageType.KOR;
        LanguageManager.languageType = LanguageType.KOR;
        LanguageManager.languageType = LanguageType.JPN;

        Assert.Equal(["announced KOR, stored KOR", "announced KOR, stored KOR", "announced JPN, stored JPN"], order);
        Assert.Equal((int)LanguageType.JPN, f.Services.Store.GetInt(LanguageManager.LanguageTypeKey, -1));
        Assert.Equal(1, f.Services.Store.GetInt(LanguageManager.LanguageChangedKey, -1));
    }

    [Fact]
    public void The_map_is_built_once_and_lookups_initialise_the_manager()
    {
        using var f = new LanguageFixture("ja-JP");
        Assert.Equal("はい", LanguageManager.GetTxt("是"));
        Assert.True(LanguageManager.inst.isInit);
        // The table is replaced after the first lookup has built the map. A second Init must not
        // read it again, or the text would become うん.
        f.Assets.AddPacked("table/Language.json", """{ "list": [ { "key": "是", "JPN": "うん" } ] }""");
        LanguageManager.inst.Init();
        Assert.Equal("はい", LanguageManager.GetTxt("是"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    public void A_missing_or_broken_table_shows_every_key(string table)
    {
        using var f = new LanguageFixture("en-GB", table);
        // The empty row stands for a missing file: the fixture has written one, so it is deleted
        // before the first lookup loads the table.
        if (table.Length == 0) File.Delete(Path.Combine(f.Assets.Packed, "table/Language.json"));
        Assert.Equal("是", LanguageManager.GetTxt("是"));
        Assert.Empty(LanguageManager.inst.languages);
    }

    /// <summary>
    /// The three bad rows are a numeric key, a missing key and an entry that isn't an object. Each
    /// is logged once, and loading goes on to the valid row after them.
    /// </summary>
    [Fact]
    public void Invalid_rows_are_logged_and_the_rest_are_kept()
    {
        const string table = """
        { "list": [
          { "key": "是", "en": "Yes" },
          { "key": 7, "en": "Seven" },
          { "en": "no key" },
          "not a row",
          { "key": "否", "en": "No" }
        ] }
        """;
        using var f = new LanguageFixture("en-GB", table);
        using var log = new LogRecorder();
        Assert.Equal("Yes", LanguageManager.GetTxt("是"));
        Assert.Equal("No", LanguageManager.GetTxt("否"));
        Assert.Equal(["是", "否"], LanguageManager.inst.languages.Keys);
        Assert.Equal(3, log.Problems.Count());
    }

    /// <summary>
    /// Runs a test inside a default fixture, which is disposed even when an assertion throws.
    /// </summary>
    private static void WithTable(Action test)
    {
        using var f = new LanguageFixture();
        test();
    }
}
