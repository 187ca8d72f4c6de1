/*
 * Decides which icons tell the player what a pending step asks for. GetSpritesForExpectedAction is
 * the way in: StepIcons matches the step's class and properties, and passes simple steps, card
 * use, bonus choices and workers on to helpers. An empty list from any of them means that no icon
 * is known, and the entry method then puts a general icon in its place. Helpers such as
 * WorkerIcons, JustSentWorkerIcons and CardIcon also serve the icons of moves already made.
 */
using static Orvane.Logic.ResourceType;
using Step = Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Services;

public sealed partial class SpritesManager
{
    /// <summary>The icons that say what a step asks for; never empty.</summary>
    public List<Sprite?> GetSpritesForExpectedAction(ExpectedActionResult? expected, CampaignModel? campaign)
    {
        // A null step matches no arm of StepIcons, so it gets the general icon as well.
        var sprites = StepIcons(expected, campaign) is { Count: > 0 } found ? found : Icons("ic_CantUndo");
        // A missing sprite is only logged and stays in the list as null, so whoever draws the list
        // must expect null entries.
        if (sprites.Contains(null)) Log.Info("Image is null: " + expected?.GetType().Name);
        return sprites;
    }

    private static List<Sprite?> Icons(params string[] names) => [.. names.Select(Icon)];

    /// <summary>
    /// Gives Invalid when there is no campaign or when the campaign has no player with that id.
    /// </summary>
    private static CharterType CharterOf(int playerId, CampaignModel? campaign) =>
        campaign?.GetCampaignplayerInfoWithId(playerId)?.CharterType ?? CharterType.Invalid;

    /// <summary>
    /// The first fitting arm wins, so narrow cases stand above wide ones: ReturnJustSentWorker
    /// before the other simple steps, and claiming an objective before the card type checks. A
    /// ResourcesEAR with one kind shows that kind, a mix shows its family. A chest card shows its
    /// own icon only if it is the crate of the building that caused the step: CrateId 4 fits card
    /// id CrateCardsOffset + 4. A SelectBonusEAR needs two bonuses that are not empty, and only the
    /// first entry of the first two is looked at.
    /// </summary>
    private List<Sprite?> StepIcons(ExpectedActionResult? expected, CampaignModel? campaign) => expected switch
    {
        SimpleEAR { Type: Step.ReturnJustSentWorker } => JustSentWorkerIcons(expected, campaign),
        SimpleEAR step => SimpleStepIcons(step.Type),
        ResourcesEAR { Bonus.ResourceType: var kinds } step => kinds == NoType || kinds.IsSingleKind()
            ? [Flat(kinds, step.DiscardType == DiscardType.Permament)]
            : [GetSpriteForAnyResourceType(kinds, flat: true)],
        TakeAnyResourceEAR step => [GetSpriteForAnyResourceType(step.AnyResourceType, flat: true)],
        SelectCardToUseEAR step => CardUseIcons(step),
        SelectAnyCardEAR { From: SelectCardSourceType.ObjectiveCardsMat_ClaimObjective } => Icons("ic_Objectvie"),
        SelectAnyCardEAR { CardTypes.Count: > 1 } or GetRandomCardFromListEAR => Icons("ic_card_AdvancementCard"),
        SelectAnyCardEAR { CardTypes: [var first] } => [GetCardIconSpriteSmall(first.ToCardType())],
        DiscardAnyAdvancementCardEAR { CardTypes: [var first, ..] } => [GetCardIconSpriteSmall(first.ToCardType())],
        DistributeGloryPointsEAR => Icons("ic_glory"),
        SelectCapacityEAR => Icons("ic_capacity"),
        GetWorkerFromBoardEAR step => [GetSpriteForWorkerType(step.Minion, flat: true)],
        SelectResourceOrCardToKeepEAR { ResourceTypeOrCard: CapacityValueType.Good } => Icons("ic_AnyResource"),
        SelectResourceOrCardToKeepEAR { ResourceTypeOrCard: CapacityValueType.Money } => [Flat(Gold)],
        SelectResourceOrCardToKeepEAR { ResourceTypeOrCard: CapacityValueType.AdvancementCard } => Icons("ic_card_AdvancementCard"),
        SelectResourceOrCardToKeepEAR { ResourceTypeOrCard: CapacityValueType.Minion } => Icons("ic_flat_AnyMinion"),
        SelectScoringMultiplierEAR => Icons("ic_VPCampaign"),
        BlowOutCandleEAR => Icons("ic_flameout"),
        UseBuildingEAR or ConstructBuildingEAR => Icons("ic_BuildAction"),
        GetPerilAfterStandardActionEAR step => [Flat(step.Peril)],
        GivePlayersResourcesEAR => [Flat(VP)],
        MoveProgressTokenEAR => Icons("ic_Progress"),
        PutInfluenceTokenOnSlotEAR => Icons("ic_Income"),
        BumpWorkerEAR { Worker: var worker } => WorkerIcons(worker.Type, worker.OwnerPlayerID, campaign, "ic_Bump"),
        ReturnCardToPileEAR { MatType: MatType.ObjectiveCardsMat } => Icons("ic_card_ObjectiveCard", "ic_send"),
        ReturnCardToPileEAR { MatType: MatType.AdvancementCardsPile } => Icons("ic_card_AdvancementCard", "ic_send"),
        GetCardFromCampaignChestEAR { CardId: LogicConsts.InvalidId } => Icons("ic_openedcrate"),
        GetCardFromCampaignChestEAR { Source: CardSourceOfResult source } step
            when campaign?.CampaignChest.GetCardWithId(source.CardId) is BuildingAdvancementCard building
            && building.CrateId == step.CardId - LogicConsts.CrateCardsOffset => [CardIcon(step.CardId, campaign)],
        GetCardFromCampaignChestEAR => Icons("ic_card_AdvancementCard"),
        SelectGuidepostOptionEAR => Icons("ic_Kings"),
        SelectCardFromListEAR => Icons("ic_card_PersonaCard"),
        PutInfluenceTokenOnPlayersCharterEAR => [Flat(InfluenceToken, permanentLoose: true)],
        RevealCardsFromPileEAR or TriggerOpponentsMinionAbilityEAR => Icons("ic_PersonaAction"),
        AskCompanionEAR => Icons("ic_companion"),
        SelectBonusEAR { Bonuses: [[var first, ..], [var second, ..], ..] } => ChoiceIcons(first, second),
        _ => [],
    };

    /// <summary>
    /// ReturnJustSentWorker does not get here, since StepIcons takes it earlier. A type that is not
    /// listed gives an empty list and so ends as the general icon.
    /// </summary>
    private static List<Sprite?> SimpleStepIcons(Step type) => type switch
    {
        Step.RollDice => Icons("gildmoor die"),
        Step.RefreshAdvancementMat => Icons("ic_reset_cards"),
        Step.TriggerEndGameDecisions => Icons("ic_last_round"),
        Step.ShowGuidePostWinner => Icons("ic_guidepost"),
        Step.ReturnAllWorkers => Icons("ic_bumpworker"),
        Step.GetTopObjectiveCard => Icons("ic_card_ObjectiveCard"),
        Step.TriggerBlowOutCandleForOtherPlayer => Icons("ic_flameout"),
        Step.DisableOpponentPersonasUntilIncomeTriggered or Step.TriggerPrivatIncome => Icons("ic_PersonaAction"),
        Step.GetTopAdvancementCard => Icons("ic_card_AdvancementCard"),
        Step.TakeAnyPerilFromBoard => Icons("ic_AnyPeril"),
        Step.RegainBody => Icons("ic_RegainBody"),
        Step.GetReputation => Icons("ic_Reputation"),
        Step.ConfirmEndTurn or Step.PlayAnotherTurn => Icons("btn_endturn"),
        Step.ConfirmMinorEndTurn => Icons("btn_endsmallturn"),
        Step.TriggerGlobalIncome => Icons("ic_Income"),
        Step.ChooseBuilding => Icons("ic_BuildAction"),
        Step.PutQuota => Icons("ic_Quota"),
        Step.SelectWorkerOrReturn => Icons("ic_flat_BigBaseWorker", "ic_send"),
        Step.SelectAnyWorkerToReturn => Icons("ic_flat_BigBaseWorker", "ic_Bump"),
        Step.ConfirmSkyIslandsPlacement => Icons("ic_skyisland"),
        _ => [],
    };

    /// <summary>
    /// Only the first card type decides. The source is tested before the type, so claiming an
    /// objective shows its icon whatever the cards are. A building shows its cost beside it unless
    /// the cost is ignored; then it falls to the last arm and shows the card alone.
    /// </summary>
    private List<Sprite?> CardUseIcons(SelectCardToUseEAR step) => step.CardTypes.FirstOrDefault().ToCardType() switch
    {
        _ when step.From == SelectCardSourceType.ObjectiveCardsMat_ClaimObjective => Icons("ic_Objective"),
        CardType.ObjectiveCard => Icons("ic_Objective"),
        CardType.PersonaCard => Icons("ic_PersonaAction"),
        CardType.BuildingAdvancementCard and var type when !step.IgnoreCardCost =>
            [GetCardIconSpriteSmall(type), GetCardCostIconSpriteSmall(type)],
        (CardType.ItemAdvancementCard or CardType.TreasureAdvancementCard) and var type => [GetCardIconSpriteSmall(type), Icon("ic_send")],
        var type => [GetCardIconSpriteSmall(type)],
    };

    /// <summary>
    /// The order of the two options does not matter, as both comparisons below treat them alike.
    /// Amounts are not looked at.
    /// </summary>
    private static List<Sprite?> ChoiceIcons(ExpectedActionResult first, ExpectedActionResult second)
    {
        // One option that is not a ResourcesEAR is enough to compare classes instead of resources.
        if (first is not ResourcesEAR one || second is not ResourcesEAR other)
        {
            // GetType gives the exact class, so a class derived from one of these two would not
            // count as a match.
            Type[] classes = [first.GetType(), second.GetType()];
            return Icons(classes.Contains(typeof(SelectAnyCardEAR)) && classes.Contains(typeof(TakeAnyResourceEAR))
                ? "ic_card_minion"
                : "ic_PersonaAction");
        }

        // Joining the flags makes one value for a pair: Gold with WoodGood gives ic_coin_wood
        // either way round. Two equal kinds join to that kind alone, and two goods match no arm,
        // so both give an empty list.
        return (one.Bonus.ResourceType | other.Bonus.ResourceType) switch
        {
            Gold | VP => Icons("ic_gold_vp"),
            Gold | ClayGood => Icons("ic_coin_brick"),
            Gold | CoalGood => Icons("ic_coin_coal"),
            Gold | GrainGood => Icons("ic_coin_grain"),
            Gold | MetalGood => Icons("ic_coin_metal"),
            Gold | PumpkinGood => Icons("ic_coin_pumpkin"),
            Gold | WoodGood => Icons("ic_coin_wood"),
            VP | ClayGood => Icons("ic_VP_brick"),
            VP | CoalGood => Icons("ic_VP_coal"),
            VP | GrainGood => Icons("ic_VP_grain"),
            VP | MetalGood => Icons("ic_VP_metal"),
            VP | PumpkinGood => Icons("ic_VP_pumpkin"),
            VP | WoodGood => Icons("ic_VP_wood"),
            _ => [],
        };
    }

    /// <summary>
    /// Without a campaign the worker's type and charter cannot be looked up, so a plain worker
    /// stands in. With one, the type is the game's selected worker at the time of the call, as the
    /// step itself is only asked for its owner.
    /// </summary>
    private List<Sprite?> JustSentWorkerIcons(ExpectedActionResult expected, CampaignModel? campaign) => campaign is null
        ? Icons("ic_flat_BigBaseWorker", "ic_Bump")
        : WorkerIcons(campaign.CurrentGame.SelectedWorkerType, expected.OwnerPlayerID, campaign, "ic_Bump");

    /// <summary>
    /// The worker comes first, in its owner's charter, and the icon for what happens to it second.
    /// </summary>
    private List<Sprite?> WorkerIcons(WorkerType worker, int ownerId, CampaignModel? campaign, string deed) =>
        [GetSpriteForWorkerType(worker, CharterOf(ownerId, campaign), flat: true), Icon(deed)];

    /// <summary>
    /// Shows the card's type, not the single card. The brackets make ToCardType run even when the
    /// campaign or card is null; without them the null would skip the conversion.
    /// </summary>
    private Sprite? CardIcon(int cardId, CampaignModel? campaign) =>
        GetCardIconSpriteSmall((campaign?.CampaignChest.GetCardWithId(cardId)).ToCardType());
}
