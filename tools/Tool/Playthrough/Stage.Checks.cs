using System.Diagnostics.CodeAnalysis;
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.Logic;
using Orvane.OnlineMultiplayer;
using Orvane.Services;
using Orvane.UI;

namespace Orvane.Tool.Playthroughs;

// What fails a run, and what a failed run leaves behind.
internal sealed partial class Stage
{
    private const float HintDelay = 2.6f;

    // No server is set; and a player may decline the very gain that was to pay a cost, which leaves them to undo.
    // An online run stops its server once on purpose, and each player is to find its way back.
    private static readonly string[] HarmlessWarnings =
        ["WWW ", "Pobieranie pliku", $"The automatic answer to {typeof(ResourcesEAR)} was refused: {ActionStatus.NotEnoughResources}",
            "The connection to the rooms has ended."];

    private readonly HashSet<string> inspected = [];
    private string? loggedError;
    private bool planRefused;

    private string Folder => field ??= Directory.CreateDirectory(
        Path.Combine(Options.Folder ?? Directory.CreateTempSubdirectory("gildmoor-playthrough-").FullName, Options.Name)).FullName;

    /// <summary>Where an online run's player leaves the campaign's text at each point, to be held beside the other player's.</summary>
    public string TextsFolder => field ??= Directory.CreateDirectory(Path.Combine(Folder, TextsSeen.FolderName)).FullName;

    /// <summary>The folder beside a player's evidence that holds what the game had stored.</summary>
    public const string SavesName = "saves";

    public static void Require([DoesNotReturnIf(false)] bool condition, string otherwise)
    {
        if (!condition)
        {
            throw new PlaythroughException(otherwise);
        }
    }

    public static void RequireSame(string expected, string found, string otherwise)
    {
        var at = expected.AsSpan().CommonPrefixLength(found);
        Require(expected == found, $"{otherwise}.\n  was: {Around(expected)}\n  now: {Around(found)}");

        string Around(string text) => text[Math.Max(0, at - 160)..Math.Min(text.Length, at + 160)];
    }

    /// <summary>Reads the screen. A hint is awaited only in a new situation, and a window drawn only the first time that any run meets it.</summary>
    public void Inspect()
    {
        var situation = Table.Situation;
        if (Table.IsShown && Table.Controller.IsWaitingForPlayer)
        {
            Coverage.See(Table.Step);
        }

        if (inspected.Add(situation))
        {
            Wait(HintDelay);
            Rest();
            if (Options.KeepsPictures)
            {
                Host.SavePng(Path.Combine(Folder, $"{situation}.png"));
            }
            else if (Table.IsShown && Coverage.IsFirstSight(Table.Front))
            {
                Host.Capture().Dispose();
            }
        }

        if (planRefused)
        {
            planRefused = false;
            Note("a computer's planned turn was refused, and it planned again more safely");
        }

        foreach (var fault in ScreenAudit.FaultsOnScreen())
        {
            Require(!fault.StartsWith("raw key") && !fault.StartsWith("missing image"), $"On screen: {fault}");
            Note(fault);
        }

        Require(Table.PopUp is not PopUpWindowWithMessage box
            || box.TitleLabel?.Text != LanguageManager.GetLocalized(PopUpWindowWithMessage.OperationFailedLocalizationKey),
            $"The game reports a failure: {Table.PopUp?.MessageLabel?.Text}");
    }

    /// <summary>Records something that a player could get past, but should not have to.</summary>
    public void Note(string remark)
    {
        if (Coverage.Remark(remark, $"{Options.Name}, {Table.Situation}") is { } number && Options.Folder != null)
        {
            File.WriteAllLines(Path.Combine(Folder, $"remark-{number}.txt"), [.. Host.LogEntries.Select(entry => $"{entry}"), remark]);
            Host.SavePng(Path.Combine(Folder, $"remark-{number}.png"));
        }
    }

    /// <summary>Writes the picture, the log and the saves, and returns the report.</summary>
    public string LeaveEvidence(Exception error)
    {
        var cause = error is AggregateException { InnerException: { } first } ? first : error;
        var report = $"{(cause is PlaythroughException ? cause.Message : cause)}\nIn {Table.Situation}, game "
            + $"{CampaignModel.CampaignModelInstance?.CurrentGameIndex}. The picture, the log and the saves are in {Folder}.";
        File.WriteAllLines(Path.Combine(Folder, "log.txt"), [$"{Options}", .. Host.LogEntries.Select(entry => $"{entry}"), report]);
        File.WriteAllText(Path.Combine(Folder, "game.txt"), CampaignModel.CampaignModelInstance?.ToJson());
        LeaveSaves();
        Host.SavePng(Path.Combine(Folder, "screen.png"));
        return report;
    }

    /// <summary>
    /// Copies what the game has stored, the saves and the preferences, beside what the player leaves. An online player leaves them
    /// even when it passes, since the run may yet find that the players parted.
    /// </summary>
    public void LeaveSaves()
    {
        var saves = Directory.CreateDirectory(Path.Combine(Folder, SavesName)).FullName;
        foreach (var file in Directory.GetFiles(Host.DataFolder))
        {
            File.Copy(file, Path.Combine(saves, Path.GetFileName(file)), overwrite: true);
        }
    }

    private void OnLogged(LogEntry entry)
    {
        lock (wholeLogLock)
        {
            if (Options.Role is not null && !isOver)
            {
                (wholeLog ??= new(Path.Combine(Folder, WholeLogName)) { AutoFlush = true }).WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {entry}");
            }
        }

        // A refused computer turn is planned again more safely and the game goes on, so it is a remark and no error.
        planRefused |= entry.Message == GameplayController.FailedPlanningLine;
        loggedError ??= entry.Level == LogLevel.Info || entry.Exception != null
            || HarmlessWarnings.Append(BackendIntegration.UnreachableMessage).Any(entry.Message.StartsWith) ? null : entry.Message;
    }
}

/// <summary>A check of the play-through failed.</summary>
internal sealed class PlaythroughException(string message) : Exception(message);
