namespace Orvane.Logic;

/// <summary>The goal a guidepost scores at the end of its game.</summary>
public enum GuidepostType
{
    NotDefined, MostCoinsAndResources, FewestObjectives, MostBuildingsInCharter, MostPersonaCards, MostInfluanceOnQuota,
    HighestReputation, MostPerils, CandleDoesNotBurnOut, MostMinions, MostAdvancementCards, FewestAdvancementCards, FewestInfluence,
}

/// <summary>The two answers to a guidepost's dilemma.</summary>
public enum GuidepostOption { Invalid, HappyKing, AngryKing }

/// <summary>What a resolution card does beyond changing the rules.</summary>
public enum GuidepostResolutionActionType
{
    NotDefined, GiveEachPlayerACompanion, MakePlayerWithLeastGloryGhost, ChooseIndividualScoring, SetEqualScoring,
    ForcePlayerToDiscardPersona,
}

/// <summary>The special step a guidepost adds when it is resolved.</summary>
public enum GuidepostBonusType { NotDefined, SelectLoyalOrRebelPersona, DetermineCampaignWinner }

/// <summary>Whether a scoring card is picked by one player or given to all.</summary>
public enum ScoringCardType { Invalid, Individual, Equal }
