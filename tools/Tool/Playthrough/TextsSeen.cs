using System.IO.Compression;

namespace Orvane.Tool.Playthroughs;

/// <summary>
/// The campaign's text that each player of an online run saw at each point of the game, held side by side. Each player writes
/// the whole text at every point, and a campaign runs to thousands of them: the run packs each as soon as it hears of it, keeps it
/// only while a player may still come back to that point, and at the end unpacks none but those of the first point where the
/// players differ.
/// </summary>
/// <param name="keptBehind">
/// How far every player has to have come past a point before its texts go. A player that comes back to the room's game is shown
/// again what the others did since its last turn, and passes those points once more.
/// </param>
internal sealed class TextsSeen(IReadOnlyDictionary<OnlineRole, string> folders, string runFolder, int keptBehind = 400)
{
    public const string FolderName = "texts";

    // A player's own moves can be undone until they are sent, and a return plays the game again from the player's last turn,
    // so a point can be passed more than once; what each player saw there last is what the others must have seen.
    private readonly SortedDictionary<(int Game, int Moves), Dictionary<OnlineRole, string>> seen = [];
    private readonly Dictionary<OnlineRole, (int Game, int Moves)> furthest = [];
    private readonly SortedSet<(int Game, int Moves)> packed = [];

    private string PackedFolder => Path.Combine(runFolder, "packed-texts");

    public static string FileName((int Game, int Moves) point) => $"{point.Game}-{point.Moves}.json";

    /// <summary>The first point at which the players' texts differ, if any.</summary>
    public (int Game, int Moves)? FirstDifference =>
        seen.Where(point => point.Value.Values.Distinct().Count() > 1).Select(point => ((int, int)?)point.Key).FirstOrDefault();

    /// <summary>Notes the hash of the text that a player has just written at a point, packs it, and lets go of those no longer needed.</summary>
    public void Note(OnlineRole role, (int Game, int Moves) point, string hash)
    {
        if (!seen.TryGetValue(point, out var hashes))
        {
            seen[point] = hashes = [];
        }

        hashes[role] = hash;
        furthest[role] = furthest.TryGetValue(role, out var before) && before.CompareTo(point) > 0 ? before : point;
        if (File.Exists(PathOf(role, point)))
        {
            Directory.CreateDirectory(PackedFolder);
            using (var text = File.OpenRead(PathOf(role, point)))
            using (var pack = new GZipStream(File.Create(PackedPathOf(role, point)), CompressionLevel.Optimal))
            {
                text.CopyTo(pack);
            }

            File.Delete(PathOf(role, point));
            packed.Add(point);
        }

        if (furthest.Count < folders.Count)
        {
            return;
        }

        var slowest = furthest.Values.Min();
        foreach (var settled in packed.TakeWhile(each => IsFarBehind(each, slowest)).Where(each => seen[each].Values.Distinct().Count() == 1)
            .ToList())
        {
            Remove(settled);
        }
    }

    /// <summary>Lets go of every text but those at the first difference, which are unpacked where each player wrote them.</summary>
    public void KeepOnlyTheDifference()
    {
        var difference = FirstDifference;
        foreach (var point in packed.Where(point => point != difference).ToList())
        {
            Remove(point);
        }

        if (difference is { } kept && packed.Contains(kept))
        {
            foreach (var role in folders.Keys.Where(role => File.Exists(PackedPathOf(role, kept))))
            {
                using (var pack = new GZipStream(File.OpenRead(PackedPathOf(role, kept)), CompressionMode.Decompress))
                using (var text = File.Create(PathOf(role, kept)))
                {
                    pack.CopyTo(text);
                }

                File.Delete(PackedPathOf(role, kept));
            }
        }

        packed.Clear();
        if (Directory.Exists(PackedFolder))
        {
            Directory.Delete(PackedFolder, recursive: true);
        }
    }

    // A return may take a player back across the start of a game: a game's last points go once every player is well into the next.
    private bool IsFarBehind((int Game, int Moves) point, (int Game, int Moves) slowest) => point.Game == slowest.Game
        ? point.Moves + keptBehind <= slowest.Moves
        : point.Game < slowest.Game && slowest.Moves >= keptBehind;

    private void Remove((int Game, int Moves) point)
    {
        packed.Remove(point);
        foreach (var file in folders.Keys.Select(role => PackedPathOf(role, point)).Where(File.Exists))
        {
            File.Delete(file);
        }
    }

    private string PathOf(OnlineRole role, (int Game, int Moves) point) => Path.Combine(folders[role], FolderName, FileName(point));

    private string PackedPathOf(OnlineRole role, (int Game, int Moves) point) =>
        Path.Combine(PackedFolder, $"{role}-{FileName(point)}.gz".ToLowerInvariant());
}
