/*
 * Gathers the fixed numbers of the game and a few helpers for ranges and bits. The bit helpers
 * serve the enumeration conversions, which treat enumeration values as sets of flags.
 */
using System.Numerics;

/// <summary>The constants of the game.</summary>
public static class LogicConsts
{
    public const string ClassKey = "classKey";
    public const int InvalidValue = -1;
    /// <summary>
    /// Stands for no owner: a worker carrying it is not treated as an opponent's, and constructing
    /// a building removes a peril in its name.
    /// </summary>
    public const int InvalidId = -1;

    /// <summary>The owner of set-up and bookkeeping steps, which belong to no player.</summary>
    public const int ControllerId = 1000;

    public const int MinPlayersNumber = 2;
    public const int MaxPlayersNumber = 6;
    public const int ChartersNumber = 6;
    public const int GoodTypesCount = 6;
    public const int StartNumberOfInfluenceTokens = 12;
    public const int PerilTypesCount = 6;
    public const int MinionTypesCount = 6;
    public const int DefaultSlotsInCharterNumber = 6;
    public const int DefaultSkyIslandsNumber = 4;
    public const int DefaultSkyIslandsNumberToChoose = 2;
    public const int DefaultPersonaCountToChooseFromInSingleGame = 3;
    public const int DefaultGoldCountToRegainBody = 9;
    public const int PlayersTypesAvailableCount = 4;
    /// <summary>
    /// Equals the number of flags joined in EnumsLogic.GetAllPlayersEnum, so the two have to change
    /// together.
    /// </summary>
    public const int PlayersTypesCount = 6;
    public const int CrateCardsOffset = 2000;
    public const int AdditionalStoryCardsOffset = 1500;

    /// <summary>
    /// Both ends count: 2 and 6 pass, 1 and 7 fail.
    /// </summary>
    public static bool IsValidPlayersCount(int count) => count is >= MinPlayersNumber and <= MaxPlayersNumber;

    /// <summary>
    /// Counts the flags in a mask, for example 3 for binary 1011.
    /// </summary>
    public static int NumBitsSet(uint value) => BitOperations.PopCount(value);

    /// <summary>The index of the highest set bit; -1 for 0.</summary>
    public static int FloorLog2(uint value) => 31 - BitOperations.LeadingZeroCount(value);
}
