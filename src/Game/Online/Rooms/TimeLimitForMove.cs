namespace Orvane.OnlineMultiplayer;

/// <summary>How long a player of an online game may take over a move. The number is in days.</summary>
public enum TimeLimitForMove { NoLimit = 0, OneDay = 1, TwoDays = 2, ThreeDays = 3, OneWeek = 7 }
