/*
 * Packs the settings into one long and unpacks them again. GetHashedValue pushes each field in at
 * the low end, so SetupFromHashedValue has to pop them in exactly the reverse order with the same
 * widths. A change to the order or a width on one side only shifts every field pushed before it.
 */
namespace Orvane.Logic;

// The settings as one number, which is how a room lists them. The order and the widths are shared with every peer.
public sealed partial class NewSingleGameData
{
    /// <summary>
    /// Unpacking this gives 63 for minionsRules and 31 for cardsRules, equal to their default
    /// constants. It is a literal, so a changed default or width does not update it.
    /// </summary>
    public const long DefaultHashedValue = 4294355635;

    private const int bitsForCards = 5;
    private const int bitsForVariant = 2;
    private const int bitsForUnblockedBuildingsType = 1;

    public long GetHashedValue()
    {
        // The minions go in first and end up in the highest bits, which is why they need no width.
        var packed = (long)minionsRules;
        push((int)cardsRules, bitsForCards);
        push((int)perilsRules);
        push((int)skyIslandsRules);
        push((int)ruleVariantBumpingMode);
        push((int)ruleVariantBonusAfterSendToOtherCharter);
        push((int)ruleVariantWhoGetsDiscardedResources);
        push((int)ruleVariantSendingMinionsMode);
        push((int)ruleVariantCanSendRegularWorkersToMyCharter);
        push((int)ruleVariantCostOfSendRegularWorkerToOtherCharter);
        push((int)ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslands);
        push((int)ruleVariantMoveProgressTrackAtSetup);
        push((int)ruleVariantUnblockedBuildingsType, bitsForUnblockedBuildingsType);
        return packed;

        // The value must fit its width, or it spills into the field before it. Pushing 2 after 31
        // gives 31 * 4 + 2 = 126.
        void push(int value, int bits = bitsForVariant) => packed = (packed << bits) + value;
    }

    public void SetupFromHashedValue(long packed)
    {
        ruleVariantUnblockedBuildingsType = (RuleVariantUnblockedBuildingsType)pop(bitsForUnblockedBuildingsType);
        ruleVariantMoveProgressTrackAtSetup = (RuleVariantMoveProgressTrackAtSetup)pop();
        ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslands = (RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands)pop();
        ruleVariantCostOfSendRegularWorkerToOtherCharter = (RuleVariantCostOfSendRegularWorkerToOtherCharterType)pop();
        ruleVariantCanSendRegularWorkersToMyCharter = (RuleVariantCanSendRegularWorkersToMyCharterType)pop();
        ruleVariantSendingMinionsMode = (RuleVariantSendingMinionsModeType)pop();
        ruleVariantWhoGetsDiscardedResources = (RuleVariantWhoGetsDiscardedResourcesType)pop();
        ruleVariantBonusAfterSendToOtherCharter = (RuleVariantBonusAfterSendToOtherCharterType)pop();
        ruleVariantBumpingMode = (RuleVariantBumpingModeType)pop();
        skyIslandsRules = (RuleVariantSkyIslands)pop();
        perilsRules = (RuleVariantPerilsUnblockedType)pop();
        cardsRules = (RuleVariantUnblockedCardsType)pop(bitsForCards);
        minionsRules = (RuleVariantUnblockedMinionsType)packed;

        int pop(int bits = bitsForVariant)
        {
            // The mask takes the lowest bits and the shift then drops them: 126 gives 126 & 3 = 2
            // and leaves 31.
            var value = (int)(packed & ((1L << bits) - 1));
            packed >>= bits;
            return value;
        }
    }
}
