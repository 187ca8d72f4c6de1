namespace Orvane.Logic;

/// <summary>Names a mat or a pile of cards.</summary>
public enum MatType { InvalidType, AdvancementCardsPile, ObjectiveCardsMat, PersonaDeck, AdvancementMatDiscardedPile, AdvancementCardsMat }
