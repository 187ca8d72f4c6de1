/*
 * Checks the settings of a single game: how they pack into a number, which buildings they allow,
 * and how a board layout is drawn, encoded and decoded. The tests set a default NewSingleGameData
 * against Sparse, which switches many modules off. Layouts are lists of building ids in which -1
 * marks an empty slot, and their code is Base64 text.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic.Tests;

public sealed class SingleGameSetupTests
{
    /// <summary>
    /// Shared by all tests of this class, so a test that changed a card in it would affect the
    /// others. Use a new chest for that.
    /// </summary>
    private static readonly CampaignChest box = new();

    /// <summary>
    /// Builds a new object on every access, so a test may change its copy freely.
    /// </summary>
    private static NewSingleGameData Sparse => new()
    {
        minionsRules = RuleVariantUnblockedMinionsType.ChefMinion | RuleVariantUnblockedMinionsType.CatMinion,
        cardsRules = RuleVariantUnblockedCardsType.FriendCards | RuleVariantUnblockedCardsType.AssistantCards,
        perilsRules = RuleVariantPerilsUnblockedType.Not_Available,
        skyIslandsRules = RuleVariantSkyIslands.Disabled,
        ruleVariantSendingMinionsMode = RuleVariantSendingMinionsModeType.TakeWhenGoToBuildingWithMinionAndCantSentMinions,
        ruleVariantUnblockedBuildingsType = RuleVariantUnblockedBuildingsType.Invalid,
    };

    [Fact]
    public void Settings_pack_into_the_bits_that_peers_expect()
    {
        // The digits are grouped 6, 5, ten times 2, and 1, which makes 32 bits. Peers must agree
        // on this layout, so moving a field breaks the exchange of settings.
        const long packed = 0b000101_01001_01_01_01_01_01_10_01_01_10_01_0;

        Assert.Equal(4294355635, new NewSingleGameData().GetHashedValue());
        Assert.Equal(packed, Sparse.GetHashedValue());
        Assert.Equal(Sparse.ToJson(), new NewSingleGameData(packed).ToJson());
        Assert.Equal(packed, NewSingleGameData.fromJson(Sparse.ToJson()).GetHashedValue());
        // Only the sending mode is reported, although Sparse sets five other rules as well.
        Assert.Equal([typeof(RuleVariantSendingMinionsModeType)], Sparse.GetModifiedTemporaryRulesTypes());
    }

    [Theory]
    [InlineData(35, OK)]
    [InlineData(112, OK)]
    [InlineData(67, OK)]
    [InlineData(45, InvalidResourceType)]
    [InlineData(38, InvalidResourceType)]
    [InlineData(46, InvalidCardType)]
    [InlineData(48, InvalidCardType)]
    [InlineData(91, InvalidCardType)]
    [InlineData(28, RuleNotActiveYet)]
    [InlineData(24, NullParam)]
    public void A_building_is_legal_only_with_the_modules_it_needs(int buildingId, ActionStatus expected) =>
        Assert.Equal(expected, Sparse.IsBuildingLegalToUse(box.GetBuildingWithId(buildingId)));

    [Theory]
    [InlineData(new[] { 5, -1 }, new[] { -1, 35 }, OK)]
    [InlineData(new[] { -1, 45 }, new[] { 5, 6 }, InvalidResourceType)]
    [InlineData(new[] { 5, 999 }, new[] { 6, 7 }, NullParam)]
    [InlineData(new[] { 5, 28 }, new[] { 45, 7 }, RuleNotActiveYet)]
    public void A_layout_fails_on_its_first_illegal_building_wherever_it_stands(int[] first, int[] second, ActionStatus expected) =>
        Assert.Equal(expected, Sparse.AreAllBuildingsLegalToUse([first, second], box));

    [Fact]
    public void A_random_board_is_full_legal_and_true_to_each_charter()
    {
        var settings = new NewSingleGameData();
        var themes = box.GetAllNotBasicBuildingsFromCards();

        // The fixed seed makes the draw repeatable.
        var layout = BoardRandomizer.GetRandomBoardBuildingsIDs(box, settings, 4, new Random(1));

        Assert.Equal([14, 14, 14, 14, 14, 14, 6], themes.Select(ids => ids.Count));
        // Except also removes duplicates, so 60 means that no building occurs twice as well as
        // that enough slots are filled.
        Assert.Equal(60, layout.BuildingsInChartersIDs.Concat(layout.BuildingsOnIslandsIDs).SelectMany(row => row).Except([-1]).Count());
        Assert.Equal(OK, settings.AreAllBuildingsLegalToUse(layout, box));
        Assert.All(layout.BuildingsInChartersIDs, (row, charter) =>
        {
            Assert.Contains(box.GetBasicBuildingsIds()[charter], row);
            Assert.InRange(row.Intersect(themes[charter]).Count(), 3, 5);
        });
        // With the islands disabled their rows are still present, but filled with -1.
        Assert.All(
            BoardRandomizer.GetRandomBoardBuildingsIDs(box, Sparse, 4).BuildingsOnIslandsIDs, row => Assert.Equal([-1, -1, -1, -1], row));
    }

    [Fact]
    public void A_layout_survives_its_code_and_its_record()
    {
        var layout = BoardRandomizer.GetRandomBoardBuildingsIDs(box, new(), 4, new Random(2));
        var code = layout.GetBase64FormatedString();
        var data = new NewGameData { BoardAndIslandsBuildingsIDs = new(code), NewSingleGameData = Sparse, TutorialGame = true };
        data.PlayersData.Add(new("Bram", CharterType.CoalCharter, PlayerType.AIHard));

        // Each id takes four bytes, lowest first. Byte 144 is therefore number 36, where the
        // islands begin after the charters.
        Assert.Equal(new byte[] { (byte)layout.BuildingsOnIslandsIDs[0][0], 0, 0, 0 }, Convert.FromBase64String(code)[144..148]);
        Assert.Equal(layout.ToJson(), data.BoardAndIslandsBuildingsIDs.ToJson());
        Assert.Equal(data.ToJson(), NewGameData.fromJson(data.ToJson()).ToJson());
    }

    [Theory]
    [InlineData('A', 0, NullParam)]
    [InlineData('A', 316, WrongParameterValue)]
    [InlineData('A', 324, WrongParameterValue)]
    [InlineData('!', 320, WrongParameterValue)]
    [InlineData('/', 320, OK)]
    public void A_bad_code_gives_the_empty_layout_and_says_why(char character, int length, ActionStatus expected)
    {
        var layout = new BoardBuildingsIDs(new string(character, length));

        Assert.Equal((expected, new string('/', 320)), (layout.Status, layout.GetBase64FormatedString()));
    }
}
