namespace Orvane.Logic;

/// <summary>A player and the number of their tokens on the reputation track.</summary>
public sealed record PlayerScoreTuple(int PlayerId, int NumberOfTokens);
