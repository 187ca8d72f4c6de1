using Orvane.AI;
using Orvane.BoardScene;
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Shell;
using Orvane.UI;
using static Orvane.Tool.Playthroughs.Table;

namespace Orvane.Tool.Playthroughs;

/// <summary>Gets on with the game. It knows no window: it tries what is offered, the likely and the untried first.</summary>
internal sealed class TablePlayer(Stage stage, Hand hand)
{
    private const int TriesBeforeUndo = 120, TriesBeforeFailure = 1000, MediumStrength = 2;
    private const double Advised = 2000;

    private readonly Dictionary<object, int> tries = [];
    private List<MoveInfo> advice = [];
    private (int Game, int Round, int Seat) advisedTurn;
    private (int Game, int Moves) position, furthest;
    private int triesHere, idleTries, triesSinceFurthest;

    private static bool AsksForSlot => Front is null or SelectWorkerController or SelectSkyIslandWindowController or ConstructBuildingController
        && Step is not SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn } && Controller.IsWaitingForPlayer;

    public void Act()
    {
        KeepCount();
        if (triesHere > 0 && triesHere % TriesBeforeUndo == 0 && !Controller.IsCovered)
        {
            stage.Note($"found no answer to {Situation}, and undid");
            hand.Press(Character.BackButton);
        }
        else if (PopUp is PauseMenuWindow or PopUpWindowWithMessage or InputPopUpWindow)
        {
            var declines = PopUp is PauseMenuWindow || (Step is TutorialEAR { TutorialType: TutorialType.ExplainBuildingsPrompt }
                && stage.Options.Mode != PlayMode.Tutorial && stage.Chance(0.7));
            hand.Press((declines ? PopUp.CancelButton : PopUp.ConfirmButton)!);
        }
        else if (Menu is { backButton: { } back })
        {
            hand.Press(back);
        }
        else if (AsksForSlot && LitSlots is [_, ..] slots)
        {
            hand.PressOnBoard(Try(slots, Appeal));
        }
        else if (Offers() is [_, ..] offers)
        {
            Press(Try(offers, Appeal));
        }
        else if (++idleTries % 8 == 0 && Controller.IsWaitingForPlayer)
        {
            stage.Note($"met a dead end in {Situation}, and undid");
            hand.Press(Character.BackButton);
        }
    }

    // The Commons and the port lead to most of the game's windows, and are seldom affordable.
    private double Appeal(BuildingSlotContentView slot) =>
        Advises<ChooseBuildingAction>(choice => choice.Where == slot.BuildingSlotFullId) ? Advised
        : slot.BuildingSlotFullId.AreaType is BoardAreaType.Commons or BoardAreaType.CloudPort ? 5 : 1;

    private double Appeal(Control control) => control switch
    {
        _ when IsAdvised(control) => Advised,
        _ when control.Node.Get<PlayerTabElement>() is { } tab => tab.CharterType == Live.LocalPlayer?.Charter ? 1 : 0.01,
        _ when control == Window?.View.Frame?.CloseButton => Window == State?.WhichViewControllerShouldBeActiveNow() || !Controller.IsWaitingForPlayer ? 0.02 : 3,
        _ when control.Node.Get<WorkerSlotView>() is { } worker => worker.WorkerCount > 0 ? 30 : 0.1,
        { Node.Name: "Backdrop" or "LKey_Glory Reset" } => 0.001,
        _ when control.Node.Get<CardView>() is { Selected: true } || control.Node.Get<ControlSkin>() is { Chosen: true } => 0.05,
        _ when control.Node.Get<ControlSkin>()?.Style == ButtonStyle.Primary => 12,
        _ => 1,
    };

    private bool Advises<T>(Func<T, bool> fits) => advice.Select(move => move.Action).OfType<T>().Any(fits);

    // A turn that has left the plan can meet a card that the plan picks at another step, where a click on it only selects it.
    private bool AdvisesPicking(int cardId) =>
        Step is { } step && advice.Any(move => move.Action is SelectCardAction pick && pick.CardId == cardId
            && move.Expected.GetType() == step.GetType() && (move.Expected as SimpleEAR)?.Type == (step as SimpleEAR)?.Type);

    private bool IsAdvised(Control control) => control.Node.Get<WorkerSlotView>() is { } worker
        ? Advises<SelectWorkerAction>(choice => choice.Type == worker.WorkerType)
        : control.Node.Get<CardView>() is { Selected: false } card ? AdvisesPicking(card.CardId)
        : Window is SelectWorkerController tray && control == tray.View.RetrieveAllButton
            && advice is [{ Action.SimpleType: SimpleEAROrActionType.ReturnAllWorkers }, ..];

    /// <summary>Chance alone never saves up for a building or a crate, so most turns follow what a computer player would do.</summary>
    private void TakeAdvice()
    {
        var game = Campaign.CurrentGame;
        var thisTurn = (Campaign.CurrentGameIndex, game.RoundNumber, game.CurrentPlayerInTurnIndex);
        if (Step is SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn } turn && Controller.IsWaitingForPlayer)
        {
            advisedTurn = thisTurn;
            advice = stage.Chance(0.8)
                ? [.. new AIAlgorithmer(Campaign).getMove(turn.OwnerPlayerID, out _, MediumStrength).Moves.Where(move => move.Action != null)]
                : [];
        }
        else if (thisTurn != advisedTurn || game.GamePhaseType != GamePhaseType.MainGameplay)
        {
            // Advice for a turn that is over would keep pointing at the slot that it chose then.
            advice = [];
        }
    }

    private static List<Control> Offers()
    {
        Control[] bar = PopUp == null ? [Character.ConfirmBigTurnButton, Character.ConfirmSmallTurnButton, Character.MaximizeWindowButton] : [];
        // A window's ?, or one of its rows', leads to the rulebook and away from the step.
        return [.. (Front?.Node.GetAllInChildren<Control>() ?? []).Where(control => control.Node.Name != "btn_help" && control is not TextField)
            .Concat(bar).Where(IsOffered)];
    }

    private void Press(Control control)
    {
        var advised = IsAdvised(control);

        // Half of all workers and islands are dragged to the board rather than clicked there.
        if (!((control.Node.Get<WorkerSlotView>() is { WorkerCount: > 0 } || control.Node.Get<CloudIslandViewUI>() != null) && stage.Chance(0.5)
            && hand.Carry(control, slots => stage.Pick(slots, Appeal))))
        {
            hand.Press(control);
        }

        // Advice can point at what the game refuses here, such as a worker that no building takes; a player reads the refusal and
        // turns to what else the screen offers.
        if (advised && Character.SpeechBubble.IsShowingErrorMessage)
        {
            Log.Info($"Play-through: the game refused the advised {control.Node.Name}, so the advice is dropped");
            advice = [];
        }
    }

    private T Try<T>(List<T> offers, Func<T, double> appealOf) where T : notnull
    {
        // Pressing again is in order where each press adds one, so a tried offer only fades.
        var choice = stage.Pick(offers, offer => appealOf(offer) / Math.Pow(1 + tries.GetValueOrDefault(offer), 1.5));
        tries[choice] = tries.GetValueOrDefault(choice) + 1;
        return choice;
    }

    private void KeepCount()
    {
        var now = (Campaign.CurrentGameIndex, MovesMade);
        if (now != position)
        {
            tries.Clear();
            idleTries = 0;
            TakeAdvice();
        }

        triesHere = now == position ? triesHere + 1 : 0;
        (furthest, triesSinceFurthest) = now.CompareTo(furthest) > 0 ? (now, 0) : (furthest, triesSinceFurthest + 1);
        position = now;
        Stage.Require(triesSinceFurthest < TriesBeforeFailure, "Nothing on the screen leads on.");
    }
}
