/*
 * Decides whether an expected step can be answered without asking its player, and under which
 * AutomaticallyGeneratedActionType. The checks run in a fixed order: the controller's own steps,
 * unavailable bonuses, the step's type, reasons to skip, and last its content against the state of
 * the game. A check that settles nothing passes the step on. The decision is recursive: a choice
 * of bonuses asks it about its options, and the confirmation of a small turn asks it about the
 * other moves in the set.
 */
using static Orvane.Query.GameplayHelper.AutomaticallyGeneratedActionType;

namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    public bool ShouldActionBeProceededAutomatically(ExpectedActionResult? ear, bool undo = false) =>
        ShouldActionBeProceededAutomatically(ear, out _, out _, undo);

    /// <summary>
    /// Whether the step leaves nothing to decide. With <paramref name="undo"/>: whether it is undone with the move before it.
    /// </summary>
    public bool ShouldActionBeProceededAutomatically(
        ExpectedActionResult? ear, out AutomaticallyGeneratedActionType actionType, out WhatsLacking whatsLacking, bool undo = false)
    {
        (whatsLacking, actionType) = (new(), NORMAL);
        // No step gives false with NORMAL, so NORMAL alone does not mean that a step is automatic;
        // the return value tells that.
        if (ear is null) return false;
        if (ear.OwnerPlayerID == ControllerId && !IsShownControllerStep(ear)) return true;
        // Costs bypass the availability check, which asks whether there is something to gain. For
        // other steps the call overwrites both out values, and it reports everything as available
        // while no game is set.
        if (!GameModel.IsExpectedActionACost(ear) && !IsBonusAvailable(ear, out whatsLacking, out actionType))
        {
            // For a pick from the mat this can replace SKIPPED_NO_CARDS. If the mat holds cards
            // but none that fits, CardType names the missing class and the result becomes
            // SKIPPED_NO_RESOURCES; if the mat is empty, CardType is null and SKIPPED_NO_CARDS
            // stays.
            if (whatsLacking.IsAnythingLacking) actionType = SKIPPED_NO_RESOURCES;
            // An empty objective pile also ends here, with nothing lacking and actionType still
            // NORMAL.
            return true;
        }
        if (IsAutomaticByType(ear, undo)) return true;
        // The checks below read players, piles and the campaign, so without a game a step still
        // undecided is left to its player.
        if (!IsGameSet) return false;

        var owner = PlayerWithId(ear.OwnerPlayerID);
        actionType = ReasonToSkip(ear, owner) ?? NORMAL;
        // When the content decides, actionType stays NORMAL: the step is answered automatically
        // but not marked as skipped.
        return actionType != NORMAL || IsAutomaticByContent(ear, owner, undo);
    }

    /// <summary>
    /// These steps escape only the blanket answer for the controller. Later checks can still make
    /// them automatic, as IsAutomaticByContent does for a ShowStoryCardEAR whose card is a
    /// GuidepostCard.
    /// </summary>
    static bool IsShownControllerStep(ExpectedActionResult ear) => ear
        is SimpleEAR { Type: Kind.SelectNewPlayersOrder or Kind.TriggerEndGame or Kind.ShowGuidePostWinner or Kind.DetermineCampaignWinner }
        or ResolveGuidepostDecisionEAR or ResolveGuidepostTiebreaksEAR or SelectGuidepostOptionEAR or MakePlayerAGhostEAR
        or ShowStoryCardEAR or InitGuidepostEAR or TutorialEAR;

    /// <summary>
    /// False means undecided, not manual. The ChooseBuilding arm must precede the general SimpleEAR
    /// arm, which would answer false for it even on undo.
    /// </summary>
    static bool IsAutomaticByType(ExpectedActionResult ear, bool undo) => ear switch
    {
        SimpleEAR { Type: Kind.ChooseBuilding } or GetCardFromCampaignChestEAR => undo,
        SimpleEAR simple => simple.Type
            is Kind.RefreshAdvancementMat or Kind.GetTopObjectiveCard or Kind.GetTopAdvancementCard or Kind.PlayAnotherTurn
            or Kind.TriggerGlobalIncome or Kind.PrepareGlobalIncome or Kind.TriggerPrivatIncome or Kind.IgnoreBuildingCost
            or Kind.DisableOpponentPersonasUntilIncomeTriggered or Kind.SetupObjectiveCardsMat or Kind.SetupAdvancementCardsMat
            or Kind.TriggerStartGame or Kind.TriggerPlayersInReverseOrderSetupPhase or Kind.TriggerControllerPreparationPhase
            or Kind.TriggerSelectCapacityAndWhatToKeepActions or Kind.PlaceRandomMinionsOnCharters
            or Kind.SetupAdvancementCardFromDiscardedPile or Kind.SetEqualScoring,
        BumpWorkerEAR => !ear.CanBeSkipped,
        _ => ear is GetWorkerFromBoardEAR or GetPerilAfterStandardActionEAR or ScoreObjectiveEAR or UseBuildingEAR
            or TriggerOpponentsMinionAbilityEAR or GetRandomCardFromListEAR or PutInfluenceTokenOnSlotEAR
            or ConstructBuildingInInactiveCharterEAR or PutInfluenceTokenOnPlayersCharterEAR
            or TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR or ReturnAllReavealedCardsToPile
            or TriggerSelectCapacityAndWhatToKeepActionsEAR or GivePlayersResourcesEAR,
    };

    /// <summary>
    /// Null means no reason to skip. A token gain is skipped whole if it would pass the maximum:
    /// with 5 of 6 tokens, taking 2 gives 7 &gt; 6 and is skipped, while taking 1 gives 6 and is
    /// not. With a null owner the comparisons on tokens and personas are false, so only the pile
    /// checks can still give a reason.
    /// </summary>
    AutomaticallyGeneratedActionType? ReasonToSkip(ExpectedActionResult ear, GamePlayerInfo? owner) => ear switch
    {
        SimpleEAR { Type: Kind.GetReputation } when owner?.InfluenceTokens == 0 => SKIPPED_NO_RESOURCES,
        ResourcesEAR { ActionType: ResourcesActionType.Take, Bonus: (ResourceType.InfluenceToken, var quantity) }
            when owner?.InfluenceTokens + quantity > owner?.InfluenceTokensMax => MAX_INFLUENCE_TOKENS,
        SelectAnyCardEAR { From: SelectCardSourceType.PlayerChest } pick and not SelectCardToUseEAR
            when pick.CardTypes.Contains(typeof(PersonaCard)) && owner?.CampaignPlayer.GetPersonaCardsCount() == 0 => SKIPPED_NO_CARDS,
        // A search of the pile that can find nothing of the kind is skipped rather than shown as a pile with nothing to take.
        SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Pile } search
            when !Game.AdvancementMat.CardsOnPile.Any(id => search.IsTypeCorrect(CardWithId(id)?.GetType())) => SKIPPED_NO_CARDS,
        RevealCardsFromPileEAR { MatType: MatType.ObjectiveCardsMat } when Game.ObjectivesMat.CardsOnPile.Count == 0 => SKIPPED_NO_CARDS,
        RevealCardsFromPileEAR { MatType: MatType.AdvancementCardsPile } when Game.AdvancementMat.CardsOnPile.Count == 0 =>
            SKIPPED_NO_CARDS,
        _ => null,
    };

    /// <summary>
    /// Most arms look for a choice with one outcome left, such as a progress range from 3 to 3 or a
    /// payment in a single kind. Taking influence tokens stays with the player, as does a resource
    /// that a persona may make unwelcome. Outside undo, a bonus choice is automatic only if every
    /// step of every option would be skipped, which also holds for an empty list of options.
    /// </summary>
    bool IsAutomaticByContent(ExpectedActionResult ear, GamePlayerInfo? owner, bool undo) => ear switch
    {
        MoveProgressTokenEAR move =>
            ear.Source is OtherSourceResult ? ear.HasSource(OtherSourceResultType.Rules) : move.RangeStart == move.RangeEnd,
        SimpleEAR { Type: Kind.SelectAnyWorkerToReturn } =>
            owner?.Workers is { } workers && workers.GetAmountOfAvaibleWorkers() == workers.GetTotalNumberOfAllWorkers(),
        SimpleEAR { Type: Kind.ConfirmMinorEndTurn } =>
            !ear.HasSource(OtherSourceResultType.Glory) && !ear.HasSource(OtherSourceResultType.Tutorial)
                && !ExpectedSets.Any(NeedsItsPlayer),
        SimpleEAR { Type: Kind.ReturnJustSentWorker } => !ear.CanBeSkipped,
        SimpleEAR { Type: Kind.TakeAnyPerilFromBoard } => !Campaign.RulesManager.AnyPerilUnblocked(),
        GetCardFromCampaignChestEAR => !ear.HasSource(OtherSourceResultType.Crate),
        ResourcesEAR { ActionType: ResourcesActionType.Take, Bonus.ResourceType: var type } =>
            type != ResourceType.InfluenceToken && !MayPreferToLeave(owner, type),
        ResourcesEAR { ActionType: ResourcesActionType.Discard } payment => payment.Bonus.ResourceType.IsSingleKind(),
        DiscardAnyResourceEAR payment => payment.AnyResourceType.IsSingleKind(),
        TakeAnyResourceEAR choice => !choice.AnyResourceType.ToList().Exists(IsInSupply),
        SelectAnyCardEAR { From: SelectCardSourceType.Personas_Pile } and not SelectCardToUseEAR => true,
        ShowStoryCardEAR story => CardWithId(story.CardId) is GuidepostCard,
        SelectResourceOrCardToKeepEAR keep => keep.ResourceTypeOrCard switch
        {
            CapacityValueType.Good => !CanPlayerKeepAnyResource(ear.OwnerPlayerID),
            CapacityValueType.Money => true,
            CapacityValueType.AdvancementCard => owner is null || !CanKeepAnyCard(owner),
            CapacityValueType.Minion => owner is null || !CanKeepAnyMinion(owner),
            _ => false,
        },
        SelectGuidepostOptionEAR =>
            CardWithId(Game.Guidepost?.CurrentGuidepostCardId ?? InvalidId) is GuidepostCard { IsPlayerDecision: false },
        SelectScoringMultiplierEAR pick => pick.ScoringMultiplierCardIds.Count == 1,
        SelectBonusEAR choice => undo ? IsSelectBonusEARARevealCards(choice) : choice.Bonuses.All(option => option.All(WouldBeSkipped)),
        _ => false,
    };

    /// <summary>
    /// Being automatic is not enough here: a resource that is in supply may be taken automatically,
    /// but under NORMAL, so it still counts as a real option.
    /// </summary>
    bool WouldBeSkipped(ExpectedActionResult step) =>
        ShouldActionBeProceededAutomatically(step, out var how, out _) && how is not (NONE or NORMAL);

    // Moves already made count too: a player who had to choose something also confirms, and so keeps the chance to undo.
    bool NeedsItsPlayer(MovesSetInfo set) => set.MoveSetInfoType == MoveSetInfoType.SmallTurn && set.Moves.Any(IsMinorEndTurn)
        && set.Moves.TakeWhile(move => !(IsMinorEndTurn(move) && move.Action is { Skip: true })).Any(move => !IsMinorEndTurn(move)
            && (move.Expected is ResourcesEAR { ActionType: ResourcesActionType.Take, Bonus.ResourceType: ResourceType.InfluenceToken }
                || !ShouldActionBeProceededAutomatically(move.Expected)));

    /// <summary>
    /// NeedsItsPlayer leaves these moves out before asking whether a move is automatic. Otherwise a
    /// confirmation would ask about its own set again and never finish.
    /// </summary>
    static bool IsMinorEndTurn(MoveInfo move) => move.Expected.IsSimpleEARofType(Kind.ConfirmMinorEndTurn);

    /// <summary>
    /// True if one of the player's personas scores for having least or none of a resource whose
    /// mask shares a bit with this type; the gain is then left to the player. The comparison with
    /// true turns a null player into false.
    /// </summary>
    bool MayPreferToLeave(GamePlayerInfo? player, ResourceType type) => player?.GetPersonaCards(Chest).Exists(card =>
        card is ResourceDependingEndGamePersonaCard persona && (persona.ResourceMask & type) != 0
        && persona.ScoringOwnershipType is ScoringOwnershipType.Least or ScoringOwnershipType.None) == true;
}
