namespace Orvane.AI;

/// <summary>What a planned move sends. A minion stays ordinary until a bonus needs a particular kind.</summary>
internal enum AIWorkerType
{
    NoType, ReturnAll, AnyBigWorker, SmallRegularWorker, OrdinaryMinionWorker,
    MinionVP, MinionGold, MinionGood, MinionInf, MinionRep, MinionCard, AlreadySend,
}

/// <summary>A search takes every move back; postprocessing walks the chosen path for good and records its choices.</summary>
internal enum AITreeSearchMode { NoType, Regular, Postprocessing }

internal enum AIPlayingStyle { Default, PrefereToBuild, OnlyBuild }

internal enum PersonaState { DontHave, PreviouslyUtilized, PreviouslyNotUtilized }

/// <summary>The effects of a building that no ledger column can express.</summary>
internal enum ExtraBonusType
{
    NoType, ClaimObjectiveExtraBonus, BuildForFreeExtraBonus, BuildForResourcesExtraBonus, OpenCrateExtraBonus, QuotaExtraBonus,
    PutTokenAtIncomeBuildingExtraBonus, ProgressExtraBonus, RefreshAdvancementMatExtraBonus, GetPersonaExtraBonus,
    GetPrivateObjectiveCardExtraBonus, GetTopAdvancementCardExtraBonus, RollGamblerDice, PayInfWhenEnterOtherPlayerCharter, PayInfStupid,
}
