/*
 * Holds the checks that playing a turn calls on. The parser check compares the live campaign with
 * a copy that was read from text and then given the same moves; the automatic check asks a second
 * copy what the game would do by itself. Undo and revert take moves back, replay them and expect
 * the very same text. A mismatch saves the expected text on a reference slot and throws
 * SoakFailure, which playAIvsAI catches, saving the live campaign on a slot of its own.
 */
using Orvane.AI;
using Orvane.Query;

namespace Orvane.DevTools;

public sealed partial class SoakRunner
{
    const int ExcerptLength = 60;

    /// <summary>
    /// Must be cleared after moves are made, as playTurn does, or the checks would compare against
    /// an outdated text.
    /// </summary>
    string? knownText;

    /// <summary>The live campaign's text, kept until the next turn: every check ends by proving that it has not changed.</summary>
    string Text => knownText ??= campaignModel0.ToJson();

    void runPeriodicChecks()
    {
        if (options.checkParser)
        {
            // The copy was read at the previous check and has had each move since, so differences
            // that only show in later play are caught too. The first time there is no copy, and
            // one is just made.
            var text = Text;
            if (campaignModel0_CopyToCheckParser is { } parsed) checkJsons(parsed.ToJson(), text, "problem z parserem ");
            campaignModel0_CopyToCheckParser = CampaignModel.fromJson(text);
        }
        DebugLogger.Log($">>.<< SAVE _{currentSlot}_{campaignModel0.CurrentGameIndex}_{Game.ProgressTrack.GetTurnsLeftToGameFinish()}");
        save(currentSlot, Text);
        if (options.checkUndo) checkUndoNow(MovesUndoneInACheck);
        if (options.checkRevert) checkRevertNow();
    }

    // A scroll is played just where the game would otherwise go on by itself.
    void checkAutomaticAction(int playerId, BaseAction action)
    {
        // The copy is null when the check is switched off.
        if (campaignModel0_CopyToCheckAuto is not { } copy
            || (action is SelectCardToUseAction use && AIConsts.GetScrollsIds().Contains(use.CardId)))
            return;
        // playTurn makes the action on the copy only after this check, so the copy still stands
        // before the move.
        var automatic = new GameplayHelper(copy)
            .GetAutomaticlyGeneratedActionForExpectedAction(copy.CurrentGame.GetExpectedAction(playerId), out _);
        // Null means the game would wait for the player, so any action passes.
        if (automatic is not null && automatic.ToJson() != action.ToJson())
            throw new SoakFailure($">>.<< error w funkcji playAIvsAI: problem z akcjami automatycznymi {currentGameDetails()}",
                $">>.<< json from AI: {action.ToJson()}", $">>.<< json AIHelper: {automatic.ToJson()}", statusLine("akcje automatyczne"));
    }

    void checkUndoNow(int limit)
    {
        var before = Text;
        List<MoveInfo> undone = [];
        while (undone.Count < limit && Game.GetLatestMove() is { } last)
        {
            // The latest move comes off first, so inserting at the front restores playing order:
            // undoing C, B, A leaves A, B, C.
            undone.Insert(0, last.GetCopy());
            checkState(Game.UndoLastMakeMove(LogicConsts.InvalidId, out _), "problem z undo (nie można cofnąć ruchu)");
        }
        replay(undone, before, "undo");
    }

    void checkRevertNow()
    {
        // Without an expected action, or in another phase, the check is passed over silently.
        if (Game.GetFirstExpectedAction() is not { OwnerPlayerID: var owner }
            || Game.GamePhaseType is not (GamePhaseType.BeforeGameStarts or GamePhaseType.MainGameplay or GamePhaseType.EndGameDecisions))
            return;
        var before = Text;
        // The controller is no player whose turn could be reverted, so the first player stands in.
        var playerId = owner == LogicConsts.ControllerId ? Game.Players[0].CampaignPlayerInfoID : owner;
        checkState(Game.RevertToPlayersLastTurn(playerId, out var undone), "problem z revert (nie można cofnąć ruchu)");
        replay(undone, before, "revert");
    }

    void replay(List<MoveInfo> moves, string before, string check)
    {
        foreach (var move in moves)
        {
            if (Game.MakeMove(move, out _) is not ActionStatus.OK and var status)
            {
                save(currentSlot + ReferenceSlots, before);
                throw new SoakFailure($">>.<< error w funkcji playAIvsAI: problem z {check} (nie można wykonac ruchu){currentGameDetails()}",
                    statusLine($"{status}"));
            }
        }
        // Text would return the cached string, which equals before, and the comparison could never
        // fail.
        checkJsons(before, campaignModel0.ToJson(), $"problem z {check}  rożne jsony ");
    }

    void checkJsons(string reference, string live, string errorTxt)
    {
        if (reference == live) return;
        // For slot 3 the reference goes to 103 and the live campaign later to 203, so the two can
        // be compared.
        save(currentSlot + ReferenceSlots, reference);
        var position = reference.AsSpan().CommonPrefixLength(live);
        // The excerpt opens 30 characters ahead of the difference: position 100 shows 70 to 129,
        // position 10 starts at 0.
        var start = Math.Max(0, position - ExcerptLength / 2);

        // When one text only goes on beyond the other, there is no position at which they differ.
        string[] positions = position < Math.Min(reference.Length, live.Length)
            ? [.. new[] { reference, live }.Select(text => $">>.<< error w funkcji playAIvsAI: na pozycji {position}   {excerpt(text)}")]
            : [];
        throw new SoakFailure([.. positions, $">>.<< error w funkcji playAIvsAI (rożne jsony): {errorTxt}{currentGameDetails()}"]);

        string excerpt(string text) => text.Substring(start, Math.Min(ExcerptLength, text.Length - start));
    }

    void checkState(ActionStatus actionStatus, string what)
    {
        if (actionStatus != ActionStatus.OK) throw new SoakFailure(statusLine($"{what}: {actionStatus}"));
    }

    string statusLine(string what) => $">>.<< error w funkcji playAIvsAI dla gry {currentGameDetails()}: {what}. {Game.expectedToString(0)}";
}
