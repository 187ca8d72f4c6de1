/*
 * Checks that what the game stores or sends can be read again: the binary stream around a text,
 * campaign strings, and preferences in either of two stores. Most tests write through one path and
 * read through another, such as the platform's NRBF decoder, a pinned string or the preference
 * file's own bytes, because a writer and reader that drifted together would still agree with each
 * other. Preferences go through the static GlobalPrefs and SaveDataHandler, so the choice of store
 * has to precede the values written to it.
 */
using System.Formats.Nrbf;
using Common.Cryptography;
using Orvane.Managers;
using Orvane.Services;
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class StorageTests : HostedTest
{
    /// <summary>
    /// The first two letters take two bytes each in UTF-8, so byte and character counts differ: 127
    /// characters make 129 bytes, which need a two-byte length prefix where 127 would fit in one.
    /// Length 0 cuts the text to nothing, as PadRight never shortens.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(127)]
    [InlineData(128)]
    [InlineData(70_000)]
    public void An_independent_reader_understands_the_stream(int length)
    {
        var text = "żó".PadRight(length, 'x')[..length];
        var bytes = ObjectStream.Write(text);
        Assert.Equal(text, ((PrimitiveTypeRecord<string>)NrbfDecoder.Decode(new MemoryStream(bytes))).Value);
        Assert.Equal(text, ObjectStream.Read(bytes));
    }

    [Fact]
    public void A_campaign_crosses_the_wire_unchanged()
    {
        // Pins the exact bytes, since the round trip below would also pass if both directions
        // changed alike.
        Assert.Equal("AAEAAAD/////AQAAAAAAAAAGAQAAAANhYmML", Convert.ToBase64String(ObjectStream.Write("abc")));
        var campaign = SampleGames.Campaign(3, seed: 1);
        var sent = GameDataManager.GetFormattedStringFromCampaignModel(campaign);
        Assert.Equal(campaign.ToJson(), GameDataManager.LoadCampaignModelFromFormatedString(sent)?.ToJson());
    }

    // The names are the texts that a player types into a save: they decide the length and the bytes beyond plain letters. Long ones
    // cross the chunks in which the text is encoded, once at an odd place.
    [Fact]
    public void An_object_is_streamed_as_its_text_would_be()
    {
        // Half a surrogate pair has no UTF-8 form, at the start or at the very end of a name, so
        // both ways of writing must treat it alike. Each dragon is two chars, and the leading "x"
        // shifts all pairs by one.
        var campaign = SampleGames.Campaign(3, seed: 1);
        var dragons = string.Concat(Enumerable.Repeat("🐉", 5000));
        foreach (var village in (string[])["Gildmoor", "Żółty Gród 🐉", "", "\uD800 alone", "ends apart \uDBFF", dragons, "x" + dragons])
        {
            campaign.VillageName = village;
            foreach (var value in new IJsonCustomSerializable[] { campaign, new NewPlayerData { PlayerName = village } })
            {
                Assert.Equal(ObjectStream.Write(value.ToJson()), ObjectStream.Write(value, stream => stream.ToArray()));
            }
        }
    }

    /// <summary>
    /// The last string is the very stream pinned above for "abc": well formed, yet its text is no
    /// player data, so it must give null too.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("Zm9yZWlnbg==")]
    [InlineData("AAEAAAD/////AQAAAAAAAAAGAQAAAP////8HYWJjCw==")]
    [InlineData("AAEAAAD/////AQAAAAAAAAAGAQAAAP///////2FiYws=")]
    [InlineData("AAEAAAD/////AQAAAAAAAAAGAQAAAANhYmML")]
    public void Hostile_strings_give_none(string sent) =>
        Assert.Null(SaveDataHandler.GetSerializableObjectFromFormatedString<NewPlayerData>(sent));

    [Fact]
    public void Punctuation_in_a_stored_name_is_repaired()
    {
        // The comma inside the quoted name is dropped, and the unquoted charter name, which strict
        // JSON would refuse, still becomes its enum value.
        var seat = SaveDataHandler.LoadObjectFromJSONString<NewPlayerData>("""{ "playerNameKey": "Ann, Jr", "charterTypeKey": [WoodCharter] }""");
        Assert.Equal(("Ann Jr", CharterType.WoodCharter), (seat?.PlayerName, seat?.CharterType));
    }

    [Fact]
    public void Credentials_are_stored_enciphered_and_damaged_values_read_as_nothing()
    {
        GlobalPrefs.PasswordForAutologin = "żurawina 7";
        // The preference's name is enciphered as well, so the same input must always encrypt to
        // the same text or the stored value could not be found. Decrypt must also accept a value
        // whose plus signs have become spaces.
        var key = AES.Encrypt("passMulti", Settings.CipherPassPhrase);
        Assert.Equal("żurawina 7", AES.Decrypt(Prefs.GetString(key).Replace('+', ' '), Settings.CipherPassPhrase));
        Assert.Equal("żurawina 7", GlobalPrefs.PasswordForAutologin);

        foreach (var damage in new[] { "???", "AAAA" })
        {
            Array.ForEach([key, "LastNewsDate"], name => Prefs.SetString(name, damage));
            Assert.Equal(("", 0), (GlobalPrefs.PasswordForAutologin, GlobalPrefs.LastLocalizationDownloadTime));
        }
    }

    [Fact]
    public void Preferences_write_and_notify_only_as_promised()
    {
        List<bool> raised = [];
        // Setting true raises nothing here, the change to false raises once, and the repeated
        // false raises nothing.
        GlobalPrefs.OnForce60FPSPrefsChanged += raised.Add;
        (GlobalPrefs.Force60FPS, GlobalPrefs.Force60FPS, GlobalPrefs.Force60FPS) = (true, false, false);
        Assert.Equal([false], raised);
        Assert.Equal(30, App.TargetFrameRate);

        // Korean leaves no language set, whereas Polish reaches Localization.
        GlobalPrefs.Language = Language.Korean;
        Assert.False(GlobalPrefs.IsAnyLanguageSet);
        GlobalPrefs.Language = Language.Polish;
        Assert.Equal("Polish", Localization.language);

        // Nine seats go in and only the first six come back.
        GlobalPrefs.SetPlayersPreferredData([.. Enumerable.Range(0, 9).Select(i => new NewPlayerData { PlayerName = $"{i}" })]);
        Assert.Equal("012345", string.Concat(GlobalPrefs.GetPlayersPreferredData().Select(seat => seat.PlayerName)));
    }

    // Today's stores hold the chest as its text under one key, and a store written now must read the same way there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_chest_of_discovered_cards_outlasts_a_run_as_its_text(bool ownFile)
    {
        SaveDataHandler.UsingCustomPlayerPrefs = ownFile;
        var chest = new CampaignChest();
        // One card leaves its initial state, so that a fresh chest could not pass for the stored
        // one.
        var found = chest.GetAllCardIdsOfTypeWithState(typeof(BaseCard), StateAtCamaignType.InChest)[0];
        chest.GetCardWithId(found)!.StateAtCamaign = StateAtCamaignType.InGame;
        GlobalPrefs.GlobalCampaignChest = chest;
        SaveDataHandler.SavePlayerPrefs();
        App.Stop();
        App.Start(host);
        SaveDataHandler.UsingCustomPlayerPrefs = ownFile;

        Assert.Equal(chest.ToJson(), SaveDataHandler.GetString("globalChest"));
        Assert.Equal(StateAtCamaignType.InGame, GlobalPrefs.GlobalCampaignChest.GetCardWithId(found)?.StateAtCamaign);
    }

    [Fact]
    public void The_own_preference_file_reads_back()
    {
        SaveDataHandler.UsingCustomPlayerPrefs = true;
        (GlobalPrefs.MusicVolume, GlobalPrefs.TotalTurnTime) = (0.25f, 12);
        GlobalPrefs.IncreaseStartedGamesCounter();
        // Parses the file itself, not the values in memory. No explicit save comes before, so the
        // calls above must already have written it; the turn time is kept as text.
        var read = SaveData.Read(File.ReadAllBytes(SaveDataHandler.GetPathForFile("PlayerPrefs.sf")));
        Assert.Equal((1, 0.25f, "12"),
            (read.SavedInt["NumberOfStartedGames"], read.SavedFloat["Music"], read.SavedString["TotalTurnTimeKey"]));
    }
}
