using Orvane.AI;
using Orvane.Query;

namespace Orvane.DevTools;

public sealed partial class SoakRunner
{
    const int ExcerptLength = 60;

    string? knownText;

    /// <summary>The live campaign's text, kept until the next turn: every check ends by proving that it has not changed.</summary>
    string Text => knownText ??= campaignModel0.ToJson();

    void runPeriodicChecks()
    {
        if (options.checkParser)
        {
            var text = Text;
            if (campaignModel0_CopyToCheckParser is { } parsed) checkJsons(parsed.ToJson(), text, "problem z parserem");
            campaignModel0_CopyToCheckParser = CampaignModel.fromJson(text);
            DebugLogger.Log($">>.<< SAVE _{currentGameDetails()}");
            save(currentSlot, text);
        }
        if (options.checkUndo) checkUndoNow(MovesUndoneInACheck);
        if (options.checkRevert) checkRevertNow();
    }

    // A scroll is played just where the game would otherwise go on by itself.
    void checkAutomaticAction(int playerId, BaseAction action)
    {
        if (campaignModel0_CopyToCheckAuto is not { } copy
            || (action is SelectCardToUseAction use && AIConsts.GetScrollsIds().Contains(use.CardId)))
            return;
        var automatic = new GameplayHelper(copy)
            .GetAutomaticlyGeneratedActionForExpectedAction(copy.CurrentGame.GetExpectedAction(playerId), out _);
        if (automatic is not null && automatic.ToJson() != action.ToJson())
            throw new SoakFailure(
                $"problem z akcjami automatycznymi\n>>.<< json from AI: {action.ToJson()}\n>>.<< json AIHelper: {automatic.ToJson()}");
    }

    void checkUndoNow(int limit)
    {
        var before = Text;
        List<MoveInfo> undone = [];
        while (undone.Count < limit && Game.GetLatestMove() is { } last)
        {
            undone.Insert(0, last.GetCopy());
            checkState(Game.UndoLastMakeMove(LogicConsts.InvalidId, out _), "problem z undo (nie można cofnąć ruchu)");
        }
        replay(undone, before, "undo");
    }

    void checkRevertNow()
    {
        if (Game.GetFirstExpectedAction() is not { OwnerPlayerID: var owner }
            || Game.GamePhaseType is not (GamePhaseType.BeforeGameStarts or GamePhaseType.MainGameplay or GamePhaseType.EndGameDecisions))
            return;
        var before = Text;
        var playerId = owner == LogicConsts.ControllerId ? Game.Players[0].CampaignPlayerInfoID : owner;
        checkState(Game.RevertToPlayersLastTurn(playerId, out var undone), "problem z revert (nie można cofnąć ruchu)");
        replay(undone, before, "revert");
    }

    void replay(List<MoveInfo> moves, string before, string check)
    {
        foreach (var move in moves)
        {
            var status = Game.MakeMove(move, out _);
            if (status != ActionStatus.OK) save(currentSlot + ReferenceSlots, before);
            checkState(status, $"problem z {check} (nie można wykonac ruchu)");
        }
        checkJsons(before, campaignModel0.ToJson(), $"problem z {check}");
    }

    void checkJsons(string reference, string live, string errorTxt)
    {
        if (reference == live) return;
        save(currentSlot + ReferenceSlots, reference);
        var position = reference.AsSpan().CommonPrefixLength(live);
        var start = Math.Max(0, position - ExcerptLength / 2);
        throw new SoakFailure(
            $"{errorTxt} (rożne jsony)\nna pozycji {position}   {excerpt(reference)}\nna pozycji {position}   {excerpt(live)}");

        string excerpt(string text) => text.Substring(start, Math.Min(ExcerptLength, text.Length - start));
    }

    void checkState(ActionStatus actionStatus, string what)
    {
        if (actionStatus != ActionStatus.OK) throw new SoakFailure($"{what}: {actionStatus}. {Game.expectedToString(0)}");
    }
}
