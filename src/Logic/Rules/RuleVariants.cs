namespace Orvane.Logic;

// Zero always means "not set", so that a record can carry just the variants it changes.

/// <summary>Whether minions start on the charters.</summary>
public enum RuleVariantMinionsOnBoardType { NoType, None, MinionsAtCharters }

/// <summary>Where the starting persona comes from.</summary>
public enum RuleVariantStartSourceOfPersonasType { NoType, None, FromPlayerBox, Random }

/// <summary>The bonus players start with.</summary>
public enum RuleVariantStartBonusType { NoType, NoBonus, MinionOrCardOr2GoldPlus3VP }

/// <summary>Buildings added at set-up.</summary>
public enum RuleVariantBuildExtraBuildingsType { NoType, None, BasicBuildings }

/// <summary>What players carry over to the next game.</summary>
public enum RuleVariantSaveGoodsBetweenGamesType { NoType, All, Capacity }

/// <summary>The consolation for not winning.</summary>
public enum RuleVariantNonWinnerBonusType { NoType, None, Capacity }

/// <summary>Whether perils are in play.</summary>
public enum RuleVariantPerilsUnblockedType { NoType, Not_Available, Avaible }

/// <summary>The kinds of objective in play.</summary>
[Flags]
public enum RuleVariantObjectivesType { NoType = 0, Public = 1, Private = 2 }

/// <summary>The kinds of minion in play.</summary>
[Flags]
public enum RuleVariantUnblockedMinionsType
{
    Invalid = 0, ChefMinion = 1, GolemMinion = 2, CatMinion = 4, ButlerMinion = 8, RobotMinion = 16, GhostMinion = 32,
}

/// <summary>Whether a player may bump their own big worker.</summary>
public enum RuleVariantBumpingModeType { NoType, Default, SmallCantBump }

/// <summary>The reward for visiting another player's charter.</summary>
public enum RuleVariantBonusAfterSendToOtherCharterType { NoType, Default, VPAfterMatchingDiceRoll }

/// <summary>Who receives what is paid for a building.</summary>
public enum RuleVariantWhoGetsDiscardedResourcesType { NoType, GeneralSupplies, CharterOwner }

/// <summary>Whether the candle is in play.</summary>
public enum RuleVariantCandleModeType { NoType, NoCandle, CandleAvailable }

/// <summary>Whether minions are sent as workers or collected from buildings.</summary>
public enum RuleVariantSendingMinionsModeType { NoType, Default, TakeWhenGoToBuildingWithMinionAndCantSentMinions }

/// <summary>Whether other players' sky islands may be visited.</summary>
public enum RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands { NoType, Not_Available, Avaible }

/// <summary>Whether base workers may go to their own charter.</summary>
public enum RuleVariantCanSendRegularWorkersToMyCharterType { NoType, Avaible, Not_Available }

/// <summary>The toll for a first visit to another charter.</summary>
public enum RuleVariantCostOfSendRegularWorkerToOtherCharterType { NoType, NoCost, InfluenceToken }

/// <summary>The slots that can be built on.</summary>
public enum RuleVariantWhereCanBuildBuildingsCharterType { NoType, OnAnyBuildingWithoutPeril, OnAnyBuilding, OnFreeSlot }

/// <summary>When a bonus is received.</summary>
public enum RuleVariantWhenGetBonusType { NoType, Immediatelly, OnMyTurn }

/// <summary>Where a persona found in a crate goes.</summary>
public enum RuleVariantWherePutOpenPersonaType { NoType, ToThePlayerBox, ToThePlayerHand }

/// <summary>Where personas are taken from.</summary>
public enum RuleVariantSourceOfPersonaType { NoType, PlayerBox, PersonaCardsPile }

/// <summary>How ties are settled.</summary>
public enum RuleVariantTiesModeType { NoType, FriendlyTies, HardTies }

/// <summary>The kinds of advancement card in play.</summary>
[Flags]
public enum RuleVariantUnblockedCardsType
{
    Invalid = 0, FriendCards = 1, ItemCards = 2, TreasureCards = 4, AssistantCards = 8, GuestCards = 16,
}

/// <summary>The special kinds of building in play.</summary>
[Flags]
public enum RuleVariantUnblockedBuildingsType { Invalid = 0, IncomeBuildings = 1 }

/// <summary>Whether sky islands are in play.</summary>
public enum RuleVariantSkyIslands { Invalid, Disabled, Enabled, EnabledRandom }

/// <summary>What earns extra points at the end of a game.</summary>
[Flags]
public enum RuleVariantAdditionalPoints { Invalid = 0, ForEachCoin = 1, ForEachResource = 2, ForBuildingPoints = 4 }

/// <summary>Whether players raise their capacity between games.</summary>
public enum RuleVariantSelectCapacityEnabled { Invalid, SelectCapacityDisabled, SelectCapacityEnabled }

/// <summary>Whether charters nobody holds grow at set-up.</summary>
public enum RuleVariantConstructBuildingsInInactiveCharters { Invalid, Enabled, Disabled }

/// <summary>A rulebook requirement: some minion is in play.</summary>
public enum RuleVariantAnyMinionUnblocked { Invalid, Enabled, Disabled }

/// <summary>A rulebook requirement: some source of income is in play.</summary>
public enum RuleVariantIncomeUnlocked { Invalid, Unlocked, Locked }

/// <summary>Whether a player has become a ghost.</summary>
public enum GhostBasicWorkerUnlocked { NotDefined, Locked, Unlocked }

/// <summary>The single-game setting that shifts the progress token at set-up.</summary>
public enum RuleVariantMoveProgressTrackAtSetup { Invalid, NoMove, Forward, Backward }

/// <summary>The record a rule change goes to.</summary>
public enum RuleVariantsType { NotDefined, Campaign, Temporary }
