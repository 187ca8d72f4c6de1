/*
 * Checks the game's texts in two ways: how the table is read and shown, and whether the texts keep
 * the rules for writing them. Tests of the first kind put a small table behind
 * Localization.loadFunction or use the built-in texts, set GlobalPrefs.Language, and read back
 * labels, names, dates and durations. Those of the second kind compare built-in texts with each
 * other, or hand made-up entries to the check classes and compare the number of faults, or the
 * words that the faults name.
 */
using System.Text;
using Orvane.Assets;
using Orvane.Services;

namespace Orvane.Tests;

public sealed class LocalizationTests : HostedTest
{
    /// <summary>
    /// The gaps are deliberate: No has an empty Polish text, Broken has no Polish field and a
    /// placeholder beyond its arguments, and there is no German column.
    /// </summary>
    private const string Table = "Key,English,Polish\nLKey_Yes,Yes,Tak\nLKey_No,No,\nLKey_Broken,{0} of {2}";

    /// <summary>
    /// Blank lines before a record are skipped, and a comma at its end adds no field. Inside quotes
    /// a doubled quote is one quote, commas and line breaks are text, and \r\n becomes two line
    /// breaks. A backslash and n outside quotes is a line break too. What stands before an opening
    /// quote is dropped, so dropped"b" reads as b, and a quote that is never closed gives null for
    /// the whole record.
    /// </summary>
    [Theory]
    [InlineData("a,\"b,\"\"c\"\"\",d", "a|b,\"c\"|d")]
    [InlineData("\n\na,,b,", "a||b")]
    [InlineData("a,\"b\nc\",d\\ne", "a|b\nc|d\ne")]
    [InlineData("\"b\r\nc\"", "b\n\nc")]
    [InlineData("a,dropped\"b\"", "a|b")]
    [InlineData("\"\",\"\n\"", "|\n")]
    [InlineData("a,\"never closed", null)]
    public void Records_follow_the_dialect(string record, string? fields) =>
        Assert.Equal(fields?.Split('|'), new ByteReader(Encoding.UTF8.GetBytes(record)).ReadCSV());

    /// <summary>
    /// A key that is entered more than once counts by its first entry.
    /// </summary>
    [Fact]
    public void Every_built_in_text_survives_the_table() => Assert.All(
        BuiltInTexts.Entries("English").DistinctBy(entry => entry.Key), entry => Assert.Equal(entry.Text, Localization.Get(entry.Key)));

    [Fact]
    public void Gaps_and_faults_in_the_table_never_cost_a_text()
    {
        Localization.loadFunction = _ => Encoding.UTF8.GetBytes(Table);
        GlobalPrefs.Language = Language.Polish;
        // Yes_PC is found as LKey_Yes, with its ending dropped and the prefix added. The empty
        // Polish text of No gives way to the English one.
        Assert.Equal(["Tak", "No"], new[] { "Yes_PC", "LKey_No" }.Select(LanguageManager.GetLocalized));
        // One argument cannot fill {2}, so the text comes back with its placeholders instead of an
        // exception.
        Assert.Equal("{0} of {2}", LocalizationHelper.GetLocalizedStringWithFormatParams("Broken", 1));

        GlobalPrefs.Language = Language.German;
        // Without a German column the language in use becomes English, and Localization.language
        // says so.
        Assert.Equal(("Yes", "English"), (LanguageManager.GetLocalized("Yes"), Localization.language));
    }

    [Fact]
    public void A_label_changes_language_when_shown_again_unless_its_view_has_filled_it()
    {
        Localization.loadFunction = _ => Encoding.UTF8.GetBytes(Table);
        var (keyed, filled) = (Kit.Label("Yes"), Kit.Label("Yes"));
        var canvas = Scenes.Add(Kit.Canvas(0, keyed, filled));
        filled.Text = "Ann";
        host.Step();
        GlobalPrefs.Language = Language.Polish;
        // Hiding and showing the canvas makes the keyed label look up its text again; Ann was set
        // by hand and must stay.
        canvas.SetActive(false);
        canvas.SetActive(true);
        Assert.Equal(("Tak", "Ann"), (keyed.Text, filled.Text));
    }

    [Fact]
    public void Texts_on_screen_change_language_at_once_unless_their_view_has_filled_them()
    {
        var (keyed, filled, loading) = (Kit.Label("Confirm"), Kit.Label("Confirm"), Shell.LoadingSceneView.Create());
        Scenes.Add(Kit.Canvas(0, keyed, filled, loading));
        filled.Text = "Ann";
        host.Step();
        // Nothing is hidden or stepped after this, so the labels on screen must change within the
        // assignment itself.
        GlobalPrefs.Language = Language.French;
        Assert.Equal(("Confirmer", "Ann"), (keyed.Text, filled.Text));
        Assert.Contains("Chargement…", loading.Node.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void A_second_text_is_coloured_with_its_channels_cut_not_rounded()
    {
        Localization.loadFunction = _ => Encoding.UTF8.GetBytes(Table);
        var label = Kit.Text();
        // Channels are multiplied by 255 and cut: 0.5 gives 127.5 and so 7F, 0.999 gives 254.7 and
        // so FE. Rounding would give 80 and FF.
        var texts = label.Node.Add(new TwoStringLocalize { secondStringColor = new Color(0.5f, 1, 0, 0.999f) });
        texts.SetKey("Yes", "No");
        Assert.Equal("Yes<color=#7FFF00FE> No</color>", label.Text);
    }

    [Fact]
    public void A_counted_gain_and_a_common_building_are_named_as_written()
    {
        var gold = LanguageManager.GetLocalized("Gold");
        // A count of 1 is left out of the name; only from 2 on is it written before it.
        Assert.Equal([gold, $"2 x {gold}"], new[] { 1, 2 }.Select(count => LocalizationHelper.GetLocalizedResourceNameForEAR(
            new ResourcesEAR(null, false, new(ResourceType.Gold, count), ResourcesActionType.Take, 0, DiscardType.Temporary))));
        Assert.Equal($"{LanguageManager.GetLocalized("Commons")} - {LanguageManager.GetLocalized("Treasury")}",
            LocalizationHelper.GetLocalizedBuildingName(1004, null, CardNameType.Full));
    }

    // A duration and a count of a gain read in the language's units and signs: English in its short letters, the others in their own.
    [Theory]
    [InlineData(Language.English, "45s|1m|1h 30m|2h |1d |3d 4h|2 x Coin")]
    [InlineData(Language.ChineseSimplified, "45秒|1分钟|1小时30分钟|2小时|1天|3天4小时|金币 × 2")]
    [InlineData(Language.German, "45 Sek.|1 Min.|1 Std. 30 Min.|2 Std.|1 Tg.|3 Tg. 4 Std.|2 × Münze")]
    [InlineData(Language.French, "45\u00a0s|1\u00a0min|1\u00a0h 30\u00a0min|2\u00a0h|1\u00a0j|3\u00a0j 4\u00a0h|2 × Pièce")]
    public void Durations_and_counts_read_in_the_language_s_own_units(Language language, string expected)
    {
        GlobalPrefs.Language = language;
        // These match the first six parts of the expected text in order, and the gain is the
        // seventh. A unit that is zero is left out, so 24 hours read as 1d, but the English 2h
        // keeps a blank after it.
        TimeSpan[] durations = [TimeSpan.FromSeconds(45), TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(90), TimeSpan.FromHours(2),
            TimeSpan.FromHours(24), new(3, 4, 0, 0)];
        var gain = new ResourcesEAR(null, false, new(ResourceType.Gold, 2), ResourcesActionType.Take, 0, DiscardType.Temporary);

        Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(expected).Split('|'),
            durations.Select(GlobalConsts.GetTimeString).Append(LocalizationHelper.GetLocalizedResourceNameForEAR(gain)));
    }

    // A save's or a layout's date reads in the language's own order and marks, English as it always has.
    [Theory]
    [InlineData(Language.English, "03/14/2027 13:06:10", "03/14/2027")]
    [InlineData(Language.ChineseSimplified, "2027年3月14日 13:06:10", "2027年3月14日")]
    [InlineData(Language.German, "14.03.2027 13:06:10", "14.03.2027")]
    [InlineData(Language.Dutch, "14-03-2027 13:06:10", "14-03-2027")]
    public void A_date_reads_in_the_language_s_own_order(Language language, string withTime, string withoutTime)
    {
        GlobalPrefs.Language = language;
        // A day of 14 cannot be taken for a month, so a wrong order shows, and 13:06 tells a
        // 24-hour clock from a 12-hour one.
        var when = new DateTime(2027, 3, 14, 13, 6, 10);
        Assert.Equal((withTime, withoutTime),
            (LocalizationHelper.GetLocalizedDate(when), LocalizationHelper.GetLocalizedDate(when, withTime: false)));
    }

    // The campaign record and the campaign score show the same five categories side by side under separate keys.
    [Theory]
    [InlineData("LKey_Record Wins", "LKey_Victories")]
    [InlineData("LKey_Record Personas", "LKey_Score Personas")]
    [InlineData("LKey_Record Buildings", "LKey_Score Buildings")]
    public void A_campaign_scoring_category_has_one_name_in_every_language(string record, string score) => Assert.All(
        BuiltInTexts.Languages,
        language =>
        {
            // ToDictionary throws on a repeated key, so only the first entry of each key is kept.
            var texts = BuiltInTexts.Entries(language).DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text);
            Assert.Equal(texts[score], texts[record]);
        });

    // A crate's window is left by its main button: clicked with the mouse, or pressed by E or the pad's right bumper. Each device's
    // hint names the button and only that device's way to it, the bumper as the controls in the rulebook name it.
    [Theory]
    [InlineData("English", "click", "right bumper")]
    [InlineData("Polish", "kliknij", "prawy bumper")]
    [InlineData("German", "klicke", "rechte Schultertaste")]
    [InlineData("French", "clique", "gâchette haute droite")]
    [InlineData("Italian", "clic", "dorsale destro")]
    [InlineData("Dutch", "klik", "rechterbumper")]
    [InlineData("Chinese-Simplified", "点击", "右肩键")]
    public void Each_device_s_crate_hint_names_the_button_that_leads_on_and_its_own_way_to_it(string language, string click, string bumper)
    {
        var texts = BuiltInTexts.Entries(language).DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text);
        var (byMouse, byKeys, byPad) =
            (texts["LKey_Crate Cards Hint"], texts["LKey_Crate Cards Keys Hint"], texts["LKey_Crate Cards Pad Hint"]);
        Assert.All([byMouse, byKeys, byPad], hint => Assert.Contains(texts["LKey_Continue"], hint));
        // Matches an E with no letter or digit on either side, so "press E," counts and the E of
        // "Enter" does not.
        const string letterE = @"(?<![\p{L}\p{N}])E(?![\p{L}\p{N}])";
        // Case is ignored here because the word may begin a sentence.
        Assert.Contains(click, byMouse, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotMatch(letterE, byMouse);
        Assert.DoesNotContain(bumper, byMouse);
        Assert.Matches(letterE, byKeys);
        Assert.DoesNotContain(bumper, byKeys);
        Assert.Contains(bumper, byPad);
        Assert.Contains(bumper, texts["LKey_Controls 03"]);
    }

    /// <summary>
    /// Without a Polish text the English one is checked by itself: "Garden description" only spells
    /// out its key, and "{0 of" never closes its brace. With one, the two are compared: the fourth
    /// case has lost its bold marks, and the last has a sentence left in English.
    /// </summary>
    [Theory]
    [InlineData("LKey_Start Game", "Start game", null, 0)]
    [InlineData("LKey_GardenDescription", "Garden description", null, 1)]
    [InlineData("LKey_Count", "{0 of {1}", null, 1)]
    [InlineData("LKey_Count", "{0} of <b>{1}</b>", "{0} z {1}", 1)]
    [InlineData("LKey_Hint", "Go. Send a worker to a building.", "Idź. Send a worker to a building.", 1)]
    public void The_lint_tells_bad_texts_from_good(string key, string english, string? polish, int faults) =>
        Assert.Equal(faults, (polish is null
        ? TextQualityCheck.FaultsOf([new(key, english, "")])
        : TextQualityCheck.FaultsOfTranslation("Polish", [new(key, polish, "")], [new(key, english, "")])).Count());

    // A name in sentence case capitalises its first word and the proper names it holds; other texts are not names.
    [Theory]
    [InlineData("LKey_GoldMiner", "Poszukiwaczka złota", 0)]
    [InlineData("LKey_GoldMiner", "Poszukiwaczka Złota", 1)]
    [InlineData("LKey_PayYourDuesKey", "Dola dla Króla", 0)]
    [InlineData("LKey_Layout_HomeGround", "Na Swoim", 1)]
    [InlineData("LKey_Layout_HomeGround", "„Na swoim”", 0)]
    [InlineData("LKey_Hint", "Idź do Skarbca, a potem na Błonia.", 0)]
    public void A_name_in_sentence_case_capitalises_only_its_first_word_and_proper_names(string key, string text, int faults) =>
        Assert.Equal(faults, NameCaseCheck.FaultsOf([new(key, text, "")], new HashSet<string> { "LKey_GoldMiner", "LKey_PayYourDuesKey" },
            ["Króla"]).Count());

    [Theory]
    [InlineData("Read \"Your turn\" first.", 0)]
    [InlineData("Read „your turn“, then press «Undo».", 0)]
    [InlineData("Read \"Your turn\" and \"The Commons\".", 1)]
    [InlineData("Przeczytaj „Twoją turę”, a potem ‘Undo’ i “Your go”.", 2)]
    public void A_rulebook_quote_names_an_entry_of_the_index_or_a_text_of_the_game(string body, int faults)
    {
        // The index holds a single title, LKey_Turn, which reads "Your turn"; "Undo" is a text of
        // the game outside it. A quote of either is good, so "The Commons", "Twoją turę" and "Your
        // go" are the faults.
        var book = new RulebookCategory("LKey_Turn", "", RulebookCategory.DescriptionType.Regular, null,
            [new("", "LKey_Turn 01", RulebookCategory.DescriptionType.Regular, null, null, null)], null);
        TextEntry[] texts = [new("LKey_Turn", "Your turn", ""), new("LKey_Turn 01", body, ""), new("LKey_Undo", "Undo", "")];

        Assert.Equal(faults, RulebookQuotesCheck.FaultsOf(texts, [.. book.Walk()]).Count());
    }

    // French keeps a no-break space, never an ordinary or a narrow one, before : ; ! ? and inside « »; placeholders and markup are not text.
    [Theory]
    [InlineData("Prêt\u00a0? Oui\u00a0: «\u00a0Allons-y\u00a0»\u00a0!", 0)]
    [InlineData("Prêt ? Oui: non\u202f;", 3)]
    [InlineData("« Allons-y »", 2)]
    [InlineData("{0:N0} pièces, <color=#FFD700>{1}</color>\u00a0!", 0)]
    [InlineData("<b>Coût</b> :", 1)]
    public void French_spacing_is_a_no_break_space(string text, int faults) =>
        Assert.Equal(faults, TypographyCheck.FrenchSpacingFaults([new("LKey_Hint", text, "")]).Count());

    /// <summary>
    /// The second value is the one apostrophe allowed. With the curly one a straight one is a
    /// fault, with the straight one a curly one is, and with null the one in "It's" is.
    /// </summary>
    [Theory]
    [InlineData("L’ouvrier d’Ada", '’', 0)]
    [InlineData("L'ouvrier d’Ada", '’', 1)]
    [InlineData("Com'è andata all’inizio", '\'', 1)]
    [InlineData("It's your turn!", null, 1)]
    public void A_language_writes_the_one_apostrophe_its_glossary_names(string text, char? apostrophe, int faults) =>
        Assert.Equal(faults, TypographyCheck.ApostropheFaults([new("LKey_Hint", text, "")], apostrophe, "French").Count());

    // A placeholder may put in a name that begins with a vowel, so French words that elide never stand right before one; a number
    // counts influence, glory, reputation and capacity in points, in French as in Italian; Chinese writes its own units and ×.
    [Theory]
    [InlineData("French", "En attente de {0}, qui est en ligne.", 1)]
    [InlineData("French", "Une fois que {1} a lu, c’est à {0} qu’{2} répond.", 2)]
    [InlineData("French", "En attente\u00a0: {0}. Son tour se joue chez {1}, quand {1} aura lu.", 0)]
    [InlineData("French", "Paie 2 influences, puis gagne 1 gloire et {0} capacités.", 3)]
    [InlineData("French", "Paie 2 points d’influence, et tu gagnes de la réputation et une gloire durable.", 0)]
    [InlineData("Italian", "Paga 3 influenza e ottieni 1 punto gloria.", 1)]
    [InlineData("German", "Warte auf {0} und zahle 2 Einfluss.", 0)]
    [InlineData("Chinese-Simplified", "上次行动：{0}m，聊天 4h，还剩 2d 与 10s", 4)]
    [InlineData("Chinese-Simplified", "获得 2 x 影响力，或 x{0} 金币", 2)]
    [InlineData("Chinese-Simplified", "上次行动：3分钟。按键盘上的 E，或出售金币 × 3，共 2小时", 0)]
    public void A_wording_that_the_glossary_rules_out_is_found(string language, string text, int faults) =>
        Assert.Equal(faults, WordingCheck.FaultsOf(language, [new("LKey_Hint", text, "")]).Count());

    // A glossary that quotes a text worded since would teach words that the game no longer says; its own quotation marks quote nothing.
    [Fact]
    public void A_glossary_quotes_only_what_its_texts_say()
    {
        var glossary = Glossary.Parse("""
            The player is "du", and others have no gender ("{0} ist am Zug, aber gerade nicht da."). Quotation marks are „these“.

            | English | German |
            |---|---|
            | room | Raum ("Raum") |
            """);
        // These say "Du" and "Raum", so the quotes "du" and "Raum" hold, the first whatever its
        // case. The text for a player who is away is worded differently from the glossary's, so
        // that quote is the fault.
        TextEntry[] texts = [new("LKey_Hint", "Du bist dran.", ""), new("LKey_Rooms", "Räume und Raum", ""),
            new("LKey_Waiting For Away", "Wir warten, bis {0} zurück ist.", "")];

        // Quotes come from the prose and from the table's cells, in the order written. Only
        // straight marks quote, so „these“ is not among them.
        Assert.Equal(["du", "{0} ist am Zug, aber gerade nicht da.", "Raum"], glossary.Quotes);
        // A fault names its quote between straight marks, so the part after the first mark is the
        // quote.
        Assert.Equal(["{0} ist am Zug, aber gerade nicht da."],
            GlossaryQuotesCheck.FaultsOf("German", glossary.Quotes, texts).Select(fault => fault.Split('"')[1]));
    }

    [Fact]
    public void A_text_left_as_in_English_is_one_the_glossary_keeps()
    {
        // Only the names in backquotes under the heading Kept as in English count, over several
        // lines. Market stands in the table and Bank under a later heading, so neither is kept.
        var glossary = Glossary.Parse("""
            # Dutch glossary

            Quotation marks are ‘these’.

            Apostrophe: ’, never '.

            | English | Dutch |
            |---|---|
            | `Market` | Markt |

            ## Kept as in English

            These texts read as the English ones do.

            `OK`, `Online`
            `Tobin`

            ## Afterwards

            `Bank`
            """);
        // OK and Tobin are the same in both languages but kept, and Yes is translated. "{0} / {1}"
        // is the same too, but has no words to translate. That leaves Bank and Market as faults.
        TextEntry[] english = [new("LKey_Ok", "OK", ""), new("LKey_Bank", "Bank", ""), new("LKey_Tobin", "Tobin", ""),
            new("LKey_Market", "Market", ""), new("LKey_Of", "{0} / {1}", ""), new("LKey_Yes", "Yes", "")];
        TextEntry[] dutch = [new("LKey_Ok", "OK", ""), new("LKey_Bank", "Bank", ""), new("LKey_Tobin", "Tobin", ""),
            new("LKey_Market", "Market", ""), new("LKey_Of", "{0} / {1}", ""), new("LKey_Yes", "Ja", "")];

        // The first mark after "Apostrophe:" is the one to use; the one after "never" is not
        // taken.
        Assert.Equal('’', glossary.Apostrophe);
        Assert.Equal(["OK", "Online", "Tobin"], glossary.KeptAsInEnglish.Order(StringComparer.Ordinal));
        // The second word of a fault is the key of its text.
        Assert.Equal(["LKey_Bank", "LKey_Market"],
            KeptInEnglishCheck.FaultsOf(dutch, english, glossary.KeptAsInEnglish).Select(fault => fault.Split(' ')[1]));
    }

    // The glossary's terms and the game's own names stay whole in a line of Chinese; a term that neither a text nor the list of
    // words gives is reported, and so is a listed line that is no word.
    [Fact]
    public void A_line_of_Chinese_keeps_the_game_s_names_and_the_glossary_s_terms_whole()
    {
        // Except leaves the words that the list lacks, so an empty result means that all six are
        // there.
        Assert.Empty(new[] { "建筑", "影响力", "继续", "货箱", "工人", "回合" }.Except(Localization.Words));
        Assert.DoesNotContain(Localization.Words, word => !Localization.IsWord(word));

        // A term is split at its commas and its brackets are left out, so the second gives 工人,
        // which the list has, and 灵体工人, which nothing has. 影响力 is a text of its own, and Gildmoor,
        // in Latin letters, is not reported.
        string[] terms = ["影响力", "工人（大、小）、灵体工人", "Gildmoor"];
        TextEntry[] texts = [new("LKey_Influence", "影响力", ""), new("LKey_Hint", "派遣一个工人。", "")];
        // The line that begins with # is no word and no fault, while 工 人 is reported for the blank
        // inside it.
        Assert.Equal(["工 人", "灵体工人"], LineWordsCheck.FaultsOf(terms, texts, "# Words\n工人\n工 人\n", "Chinese-Simplified")
            .Select(fault => fault.Split('"')[1]));
    }
}
