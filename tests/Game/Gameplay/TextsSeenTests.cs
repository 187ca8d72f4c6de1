/*
 * Checks which text files TextsSeen keeps on disk while two players, a host and a guest, report
 * what they saw at each point of a game. Each test writes texts through Write, which stores a file
 * and then notes its hash, and reads the surviving files back through Kept. The folders are real
 * ones under a temporary root, created for each test and deleted by Dispose.
 */
using Orvane.Tool.Playthroughs;

namespace Orvane.Tests;

public sealed class TextsSeenTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("gildmoor-texts-").FullName;
    private readonly Dictionary<OnlineRole, string> folders = [];
    private readonly TextsSeen texts;

    public TextsSeenTests()
    {
        foreach (var role in new[] { OnlineRole.Host, OnlineRole.Guest })
        {
            // CreateDirectory returns the innermost folder, while TextsSeen is given the player's
            // own folder above it, so the parent is stored.
            folders[role] = Directory.CreateDirectory(Path.Combine(root, $"{role}", TextsSeen.FolderName)).Parent!.FullName;
        }

        texts = new(folders);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_long_run_keeps_only_the_texts_near_the_slowest_player_and_at_the_first_difference()
    {
        // The run has to go past move 20, where the two players are made to differ, and well
        // beyond what is kept.
        var last = 5 * TextsSeen.KeptBehind;
        for (var moves = 1; moves <= last; moves++)
        {
            Write(OnlineRole.Host, (1, moves), "same");
            Write(OnlineRole.Guest, (1, moves), moves == 20 ? "other" : "same");
        }

        Assert.Equal((1, 20), texts.FirstDifference);
        // KeptBehind + 1 files remain for each of the two players, and 1-20.json is among them.
        Assert.Equal(2 * (TextsSeen.KeptBehind + 1), Kept().Count);
        Assert.Contains((OnlineRole.Guest, "1-20.json"), Kept());

        texts.KeepOnlyTheDifference();

        Assert.Equal([(OnlineRole.Host, "1-20.json"), (OnlineRole.Guest, "1-20.json")], Kept().Order());
    }

    [Fact]
    public void A_player_that_lags_far_behind_still_finds_the_others_texts_where_it_parts_from_them()
    {
        for (var moves = 1; moves <= 5 * TextsSeen.KeptBehind; moves++)
        {
            Write(OnlineRole.Guest, (1, moves), "room");
        }

        // The guest is well into the next game when the host, back after a stall, comes to the first point and parts.
        for (var moves = 1; moves <= 2 * TextsSeen.KeptBehind; moves++)
        {
            Write(OnlineRole.Guest, (2, moves), "room");
        }

        // The host has noted nothing until now, so the guest's text for 1-1 must have outlived all
        // its later ones.
        Write(OnlineRole.Host, (1, 1), "stale");
        texts.KeepOnlyTheDifference();

        Assert.Equal([(OnlineRole.Host, "1-1.json"), (OnlineRole.Guest, "1-1.json")], Kept().Order());
    }

    [Fact]
    public void A_point_passed_again_after_a_return_is_held_against_what_the_others_saw_there()
    {
        for (var moves = 1; moves <= 10; moves++)
        {
            Write(OnlineRole.Host, (3, moves), "room");
            Write(OnlineRole.Guest, (3, moves), "room");
        }

        // Both players agreed at this point on the first pass, so the difference can only come
        // from the guest's second text.
        Write(OnlineRole.Guest, (3, 10 - (TextsSeen.KeptBehind / 2)), "again");
        texts.KeepOnlyTheDifference();

        Assert.Equal((3, 10 - (TextsSeen.KeptBehind / 2)), texts.FirstDifference);
        Assert.Equal(2, Kept().Count);
    }

    private void Write(OnlineRole role, (int Game, int Moves) point, string hash)
    {
        // The file must exist before Note is called, because noting a point can already delete
        // files.
        File.WriteAllText(Path.Combine(folders[role], TextsSeen.FolderName, TextsSeen.FileName(point)), hash);
        texts.Note(role, point, hash);
    }

    /// <summary>
    /// The order in which files are listed is not fixed, so tests that compare the whole list sort
    /// it first.
    /// </summary>
    private List<(OnlineRole Role, string File)> Kept() =>
        [.. folders.SelectMany(folder => Directory.GetFiles(Path.Combine(folder.Value, TextsSeen.FolderName))
            .Select(file => (folder.Key, Path.GetFileName(file))))];
}
