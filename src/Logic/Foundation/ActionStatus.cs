/*
 * Lists the possible answers of a rules operation, with OK as the one success among reasons for
 * refusal. DebugLogger uses the members in three ways: GetLocalizationKeyForActionStatus returns
 * the name as a key, LogStatus writes the name into a warning, and GetConsoleLogForActionsStatus
 * has a Polish sentence for some of them and a default arm for the rest. A new member therefore
 * compiles without further work, but needs a localization entry under its exact name.
 */
namespace Orvane.Logic;

/// <summary>The outcome of a rules operation. A member's name is also its localization key.</summary>
public enum ActionStatus
{
    /// <summary>
    /// Values follow position, from UnkownError as 0 and OK as 1 to SkipNotAllowed as 2 and onward.
    /// An unset status is thus UnkownError and not a success, which holds only while that member
    /// stays first. Inserting a member in the middle shifts the numbers after it, so add at the end
    /// if numbers are stored or sent. Correcting a spelling such as InvaildPlayerAction changes the
    /// key too.
    /// </summary>
    UnkownError, OK, SkipNotAllowed, WorkerOfTypeNotAvailable, AllWorkersOfTypeAlreadyAvailable, ActionNotExpected, PlayerActionIsNull,
    GameIsFinished, OtherPlayersMove, InvaildPlayerAction, InvaildWorkerType, AllWorkersInHand, UnkownPlayerActionType,
    InvalidCoordinates, InvalidGoodsTaken, NotEnoughCoins, NotEnoughResources, InvalidPlayerId, InvalidPlayersCount, InvalidCardType,
    IndexOutOfRange, NoSpaceLeftOnReputationTrack, PlayerHasNoTokensOnReputationTrack, PlayerHasNoTokensOnQuota,
    NoSpaceLeftOnProgressTrack, CardsPileIsEmpty, CantPlaceMoreCardsOnCardsMat, NoSuchACard, NoPlaceOnQuota, NullParam,
    WrongParameterValue, GetCopyCalledFromBaseClass, InvalidResourceType, SpecificEnumValueRequired, PlayerCannotClaimObjective,
    PlayerCannotClaimAnyObjective, PlayerAlreadyDoneThisObjective, PlayerHaveNotDoneThisObjective, MatIsNotEmpty, MatMustBeFull,
    PlayerAlreadyAdded, InvalidMatType, CannotMoveProgressTrackBy0, InvalidSourceOfResult, MoveRangeNotExpected, ResourceNotExpected,
    ThisValueCannotBeNegative, TooLargeValue, PlayerIsNotAnOwner, ParametersInsufficient, NotEnoughCards, NotEnoughMinions,
    NotEnoughPerils, NotEnoughInfluenceTokens, NotEnoughMoney, InvalidCardID, InvalidID, CardsAreReveald, CardAlreadyOwned,
    CardAlreadyOpened, TooManyInfluenceTokens, RuleNotActiveYet, InvalidAreaType, InvalidCharter, BuildingSlotNotEmpty,
    CantBuildOnBasicBuildings, PerilOnBuilding, CardAlreadyInGame, InvalidCardDestination, CardNotInGame, NoPerilOnBuilding,
    NoMinionOnBuildingSlot, InvalidDiceIndex, InvalidDiceValue, InvalidTurnPhase, InvalidUseTime, MinionCanBeSendOnlyToYourCharter,
    MinionCanBeSendOnlyToUnoccupiedSlot, SpecialRuleCompanionCantBumpYourBigWorker, SpecialRuleMinionCantBeSent,
    SpecialRuleWorkerCantBeSentToOwnCharter, SpecialRuleWorkerCantBeSentToOthersCloudIsland, InfluenceTokenAlreadyOnSlot,
    PerilsNotUnblockedYet, NoObjectiveCardsInChest, NoAdvancementCardsInChest, NoSuchACloudIsland,
    CloudIslandsCanBePlaceOnlyInYourCharter, CloudIslandsCannotBePlacedOnBasicBuilding, CloudIslandCannotBePlacedOnAnotherCloudIsland,
    EmptyList, MaxCapacityAlreadyReached, CapacityNotSelected, PlayerHasNoSuchACard, PlayerHasNoBuildingCard, PlayerHasNoCrateCard,
    PlayerCantAffordToConstructBuilding, ResourceNotAvailable, CannotAddAnyMoreResourcesToGeneralSupplies, CandleIsNotBurning,
    NotEnoughGlory, CanOnlyKeeepOneResourceOfType, CanOnlyKeepOneMinionOfType, CanOnlyKeepOneCardOfType, GloryMustBePositive,
    NoSpecifiedWorkerOnBuildingSlot, PersonaUseIsBlocked, InvalidGuidepostType, CantBuildOnOccupiedIncomeBuildings, UsePersonaWarning,
    ThereAreOnlyTreasureCardsOnPile, ThisPlayerIsAlreadyOfType, PlayerTypeDoesNotMatch, AdvancementMatNotEmpty, AdvancementPileNotEmpty,
    PlayerIsNotAGhost, CantPayAnythingOnQuota, ObjectivePileIsEmpty, SetupNewGameActinoDoesNotExist, EmptySlot, NoPlaceForWorker,
    NotInitialized, CantChangeNameOfThisTypeOfCard, NotInRoom, AIMoveNotExpected, LocalActorMoveNotExpected, ControllerActionNotExpected,
    ControllerActionExpected, LocalPlayerIsNotMasterClient,
}
