namespace Orvane.Logic;

/// <summary>The favour a player asks of a companion.</summary>
public enum AskCompanionActionType { Invalid, ForAGloryPoint, ForACapacity }
