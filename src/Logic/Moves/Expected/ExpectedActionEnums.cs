namespace Orvane.Logic;

/// <summary>When a step is resolved.</summary>
public enum EARPhase { Invalid, Immediately, AtIncome }

/// <summary>Whether resources are taken or paid.</summary>
public enum ResourcesActionType { Invalid, Take, Discard }

/// <summary>Where a card is picked from.</summary>
public enum SelectCardSourceType
{
    ObjectiveCardsMat_ClaimObjective, ObjectiveCardsMat_GetObjectiveCard, AdvancementCards_Mat, AdvancementCards_Pile,
    Personas_Pile, CampaignChest, PlayerChest, PlayerCards,
}

/// <summary>The steps of the tutorial: the prompt that offers it, then one step per building.</summary>
public enum TutorialType
{
    NotDefined, ExplainBuildingsPrompt, BuildingsTutorial, TreasuryTutorial, MarketTutorial, ZeppelinTutorial,
    GildmoorTutorial, GrandstandTutorial, CloudportTutorial,
}
