namespace Orvane.Logic;

/// <summary>Where a card stands in the campaign.</summary>
public enum StateAtCamaignType { NotDefined, InChest, InGame, Archived }

/// <summary>An active card is played by its owner; a passive one is asked by the rules at its use times.</summary>
public enum CardPlayability { NotDefined, Active, Passive }

/// <summary>How often a card may grant its bonus.</summary>
public enum UseFrequency { NotDefined, NoLimit, OncePerTurn, OncePerGame, OncePerCampaing }

/// <summary>What becomes of an active card once it has been played.</summary>
public enum BehaviourAfterUse { InvalidType, Keep, Discard, DiscardFromCampaign }

/// <summary>How certain a previewed bonus is: it hangs on an open choice, it will come, or only a later move can bring it.</summary>
public enum BonusType { NotDefined, Potential, Definite, FuturePotential }

/// <summary>The kinds of advancement card; a crate counts as a constructed building.</summary>
public enum AdvancementCardType
{
    AnyAndvancementCard, FriendAdvancementCard, AssistantAdvancementCard, TreasureAdvancementCard, GuestAdvancementCard,
    ItemAdvancementCard, UnconstructedBuildingCard, ConstructedBuildingCard,
}

/// <summary>The families of objective conditions.</summary>
public enum ObjectiveCardType
{
    NoType, HaveAtLeastNCardsOfType, HaveAtLeastNDifferentResource, HaveInfulenceTokens, HaveAtLeastNResources, HaveOnBoard,
    Score3Objectives, HaveAtLeast4AdvancementCards,
}
