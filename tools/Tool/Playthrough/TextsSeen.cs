namespace Orvane.Tool.Playthroughs;

/// <summary>
/// The campaign's text that each player of an online run saw at each point of the game, held side by side. Each player writes
/// the whole text at every point, and a campaign runs to thousands of them: a text is kept on disk only while it may still be
/// needed to show where the players parted, and a finished run keeps none but those of the first point where they differ.
/// </summary>
internal sealed class TextsSeen(IReadOnlyDictionary<OnlineRole, string> folders)
{
    /// <summary>
    /// How far every player has to have come past a point before its texts go. A player that comes back to the room's game plays
    /// again from its last stored turn, and may pass a point once more; seldom more than a few moves back.
    /// </summary>
    public const int KeptBehind = 16;

    public const string FolderName = "texts";

    // A player's own moves can be undone until they are sent, and a return plays the game again from the player's last turn,
    // so a point can be passed more than once; what each player saw there last is what the other must have seen.
    private readonly SortedDictionary<(int Game, int Moves), Dictionary<OnlineRole, string>> seen = [];
    private readonly Dictionary<OnlineRole, (int Game, int Moves)> furthest = [];
    private readonly SortedSet<(int Game, int Moves)> onDisk = [];

    public static string FileName((int Game, int Moves) point) => $"{point.Game}-{point.Moves}.json";

    private static string PathOf(string folder, (int Game, int Moves) point) => Path.Combine(folder, FolderName, FileName(point));

    /// <summary>The first point at which the players' texts differ, if any.</summary>
    public (int Game, int Moves)? FirstDifference =>
        seen.Where(point => point.Value.Values.Distinct().Count() > 1).Select(point => ((int, int)?)point.Key).FirstOrDefault();

    /// <summary>Notes the hash of the text that a player has just written at a point, and lets go of the texts no longer needed.</summary>
    public void Note(OnlineRole role, (int Game, int Moves) point, string hash)
    {
        if (!seen.TryGetValue(point, out var hashes))
        {
            seen[point] = hashes = [];
        }

        hashes[role] = hash;
        onDisk.Add(point);
        furthest[role] = furthest.TryGetValue(role, out var before) && before.CompareTo(point) > 0 ? before : point;
        if (furthest.Count < folders.Count)
        {
            return;
        }

        var slowest = furthest.Values.Min();
        foreach (var settled in onDisk.TakeWhile(each => IsFarBehind(each, slowest)).ToList())
        {
            if (seen[settled].Values.Distinct().Count() == 1)
            {
                Remove(settled);
            }
        }
    }

    /// <summary>Lets go of every text but those at the first difference.</summary>
    public void KeepOnlyTheDifference()
    {
        var difference = FirstDifference;
        foreach (var point in onDisk.Where(point => point != difference).ToList())
        {
            Remove(point);
        }
    }

    // A return may take a player back across the start of a game: a game's last points go once every player is well into the next.
    private static bool IsFarBehind((int Game, int Moves) point, (int Game, int Moves) slowest) => point.Game == slowest.Game
        ? point.Moves + KeptBehind <= slowest.Moves
        : point.Game < slowest.Game && slowest.Moves >= KeptBehind;

    private void Remove((int Game, int Moves) point)
    {
        onDisk.Remove(point);
        foreach (var file in folders.Values.Select(folder => PathOf(folder, point)).Where(File.Exists))
        {
            File.Delete(file);
        }
    }
}
