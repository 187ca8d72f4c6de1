/*
 * Checks how rules are read from stored text, merged with changes, compared with discoveries,
 * listed by name, and used to admit minions and cards. Each test builds its own RulesData,
 * RulesManager or chest, so no state passes between them. RulesData.Empty() stands for a change or
 * requirement that asks for nothing, while new RulesData() carries the default rules.
 */
namespace Orvane.Logic.Tests.Cards;

public class RulesDataTests
{
    [Fact]
    public void OldSavesReadWithTheirOwnFallbacks()
    {
        // Only one rule is named in the text, so the other three entries expected below come from
        // the values that reading gives to missing keys.
        var rules = "{bumpingModeKey:[SmallCantBumpBig]}".fromString2Object<RulesData>();
        Assert.Equal(
            [
                "RuleVariantBumpingModeType_SmallCantBump", "RuleVariantBonusAfterSendToOtherCharterType_Default",
                "RuleVariantSkyIslands_Disabled", "RuleVariantConstructBuildingsInInactiveCharters_Disabled",
            ],
            rules.GetWhatsSet(false));
        // A manager whose text holds nothing but its rules must equal a new one, so each fallback
        // for a missing key has to match the constructor.
        Assert.Equal(new RulesManager().ToJson(), $"{{rulesData:{new RulesData().ToJson()}}}".fromString2Object<RulesManager>().ToJson());
    }

    [Fact]
    public void ChangesReplaceValuesJoinFlagsAndAddGlory()
    {
        var (rules, change) = (new RulesData(), RulesData.Empty());
        rules.ApllyChanges(change);
        Assert.Equal(new RulesData().ToJson(), rules.ToJson());

        (change.AdditionalGlory, change.UnblockedCards) = (2, RuleVariantUnblockedCardsType.GuestCards);
        (change.SkyIslands, change.IncomeUnlocked) = (RuleVariantSkyIslands.Enabled, RuleVariantIncomeUnlocked.Unlocked);
        rules.ApllyChanges(change);
        // Applying the change twice tells the ways of merging apart: glory adds up to 2 + 2 = 4,
        // while joined flags and replaced values stay as the first pass left them.
        rules.ApllyChanges(change);
        Assert.Equal((4, 24, 2, 0), (rules.AdditionalGlory, (int)rules.UnblockedCards, (int)rules.SkyIslands, (int)rules.IncomeUnlocked));
    }

    [Fact]
    public void ARequirementStaysMetOnceItsRuleWasDiscovered()
    {
        RulesData discovered = new(), required = RulesData.Empty(), met = new();
        Assert.True(discovered.AreRulesUnblocked(required));

        (required.SkyIslands, required.IncomeUnlocked) = (RuleVariantSkyIslands.Enabled, RuleVariantIncomeUnlocked.Unlocked);
        met.SkyIslands = RuleVariantSkyIslands.EnabledRandom;
        discovered.UnblockRules(met);
        Assert.False(discovered.AreRulesUnblocked(required));

        discovered.UnblockRules(new() { UnblockedCards = RuleVariantUnblockedCardsType.GuestCards });
        Assert.True(discovered.AreRulesUnblocked(required));
    }

    [Fact]
    public void ASingleGameListsOnlyItsSpecialRules()
    {
        Assert.Empty(new RulesData().GetWhatsSet(true));
        var rules = new RulesData { BumpingMode = RuleVariantBumpingModeType.SmallCantBump, ProgressTokenStartPositionShift = -2 };
        Assert.Equal(["RuleVariantBumpingModeType_SmallCantBump", "ProgressTokenStartPositionShift_-2"], rules.GetWhatsSet(true));
    }

    [Fact]
    public void TemporaryRulesApplyWithoutTouchingTheCampaigns()
    {
        var manager = new RulesManager { TemporaryRules = { UnblockedMinions = RuleVariantUnblockedMinionsType.GolemMinion } };
        Assert.Equal(RuleVariantUnblockedMinionsType.GolemMinion, manager.GetCampaignAndTemporaryRules().UnblockedMinions);
        Assert.True(manager.IsResourceAvailableRulesWise(ResourceType.GolemMinion));
        Assert.False(manager.IsResourceAvailableRulesWise(ResourceType.CatMinion));
        // The combined rules and the resource check above see the golem, but this one must still
        // answer from the campaign's own rules.
        Assert.False(manager.AnyMinionUnblocked());
    }

    [Fact]
    public void ASingleGameIsDealtOnlyCardsThatItsSettingsSupport()
    {
        var chest = new CampaignChest();
        var objectives = chest.GetAllCardsIdsOfType<ObjectiveCard>().Where(id => RulesData.IsObjectiveCardAvailable(id, chest, new()));
        Assert.Equal([214, 215, 216, 217, 218, 220, 221], objectives);

        const int catCharmer = 229, medium = 235, musician = 275, decorator = 276;
        var settings = new NewSingleGameData { minionsRules = RuleVariantUnblockedMinionsType.CatMinion };
        int[] personas = [catCharmer, medium, musician, decorator];
        // Cat minions are the only setting changed, and the cat charmer passes with it while the
        // medium and the decorator do not.
        Assert.Equal([catCharmer, musician], personas.Where(id => RulesData.IsPersonaCardAvailableInSingleGame(id, settings, chest)));
    }
}
