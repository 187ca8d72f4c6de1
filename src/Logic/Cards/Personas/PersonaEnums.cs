namespace Orvane.Logic;

/// <summary>Which side a persona takes in the final battle.</summary>
public enum PersonaCardLoyalityType { NotDefined, NoType, Loyal, LoyalAutoma, Rebel, RebelAutoma }

/// <summary>The outcome of telling a persona that one of its steps was answered.</summary>
public enum PersonaCardUseStateResult { NotDefined, NoUseTriggered, FirstTimeUse, RegularUse }

/// <summary>The standing a persona asks of its owner.</summary>
public enum ScoringResultRelatedCondition { NotDefined, WhenLast, WhenNotFirst }

/// <summary>The family whose distinct kinds an end-game persona counts.</summary>
public enum ScoringCategory { NotDefinied, Minions, AdvancementCards, Resources }

/// <summary>What an end-game persona asks of its owner's count; ties meet most and least.</summary>
public enum ScoringOwnershipType { NotDefined, Most, Least, None }
