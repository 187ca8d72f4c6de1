namespace Orvane.Protocol;

/// <summary>The keys of room and actor properties. Those of a seat, a colour or a list place are followed by its number.</summary>
public static class RoomKeys
{
    public const string DisplayName = "n", TimeLimit = "tlm", GameMode = "gm", CharacterSelection = "css", Password = "p";
    public const string Board = "pb", BoardSource = "ms", BoardName = "pbn", SingleGameData = "sgd";

    public const string Color = "pc", InGameId = "i", Ready = "r", RestartRequested = "arr", Restarted = "rg", SavedMap = "smgr";
    public const string ComputerCount = "aic", ComputerList = "aiai", ComputerName = "aipn", ComputerType = "aipt",
        ComputerInGameId = "aipi";
    public const string Kicked = "ka", ActorBeforeKick = "oai", InvitationCount = "ic", Invited = "ipid";

    public const string Game = "l", GameEnded = "ge", GamePhase = "gp", Round = "grn", GameNumber = "gcgn", LastMove = "glm";
    public const string ControllerExpected = "cae", ComputerExpected = "aae", Turn = "t", TurnName = "tn", Humans = "ha",
        KeepTimeLimit = "kotl";

    public const string ChatText = "c", ChatActor = "ca", ChatName = "cn", ChatTime = "ct", ChatUser = "cui", ChatLastSeen = "clt";

    /// <summary>What <see cref="Password"/> holds in a private room. The password itself never leaves the server.</summary>
    public const string PasswordMarker = "*";

    /// <summary>A computer seat's actor number is this plus its short id.</summary>
    public const int ComputerActorBase = 1_000_000;

    /// <summary>A typed value of a table, or the fallback when it is absent or of another type.</summary>
    public static T Get<T>(this IReadOnlyDictionary<string, object?> table, string key, T fallback) =>
        table.TryGetValue(key, out var value) && value is T typed ? typed : fallback;

    /// <summary>Applies a write; a value of none removes its key.</summary>
    public static void Apply(this Dictionary<string, object?> table, IReadOnlyDictionary<string, object?> changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                table.Remove(key);
            }
            else
            {
                table[key] = value;
            }
        }
    }
}
