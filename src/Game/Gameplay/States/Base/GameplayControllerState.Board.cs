namespace Orvane.Gameplay;

// What several states do with the board, the camera and the windows.
public abstract partial class GameplayControllerState
{
    protected const int GuidepostWithMapId = 405;
    private const int WonAsKingCardId = 413;

    protected GuidepostCard? guidepostCard =>
        Live.Card(game.Guidepost?.CurrentGuidepostCardId ?? LogicConsts.InvalidId) as GuidepostCard;

    protected BoardCanvas boardCanvas => viewControllersManager.BoardCanvas;

    protected CharterType charterOf(int playerId) => game.GetPlayerWithId(playerId)?.Charter ?? CharterType.Invalid;

    protected Node? charterCenterOf(int playerId) => boardView.GetCharterCenterTransform(charterOf(playerId));

    /// <summary>The plots of the player's charter, each with its topmost level.</summary>
    protected IEnumerable<(BuildingSlotFullID Address, BuildingSlot Slot)> plotsOf(int playerId) =>
        campaignModel.Board.GetCharterTopSlots().Where(plot => plot.Address.CharterIndex == charterOf(playerId).ToIndex());

    protected void lookAt(Vector2? position, float? cameraSize = null)
    {
        if (position != null)
        {
            cameraController.MoveCameraToPosition(position.Value);
            cameraController.AnimateCameraSize(cameraSize ?? CameraScroll.DefaultCameraSize, CameraZoomDuration);
        }
    }

    /// <summary>
    /// Brings a charter into view for a choice among some of its places, unless one of them is in sight already: the board that moves
    /// after a choice carries away the building the player was about to click.
    /// </summary>
    protected void bringIntoSight(Node? charter, IEnumerable<BuildingSlotFullID> places)
    {
        if (!boardView.GetBuildingSlotViews(places).Exists(inSight))
        {
            moveCameraTo(charter);
        }
    }

    protected void clearBoardMarks()
    {
        boardView.ResetSelectionToAllSlots();
        boardCanvas.ResetSelectionToAllSlots();
    }

    // On the screen and under no bar, panel or window, where a click would reach it.
    private bool inSight(BuildingSlotContentView slot) => viewControllersManager.CameraMain.WorldToScreen(slot.Node.WorldPosition) is var point
        && Screen.Rect.Contains(point) && !Pointers.IsOverInterface(point);

    protected void listenToSlotClicks(Action<BuildingSlotFullID, BuildingSlotContentView> handler) =>
        listen(() => boardView.OnBuildigSlotClicked += handler, () => boardView.OnBuildigSlotClicked -= handler);

    protected void listenToPersonaChoice(Action<int> handler) => listen(
        () => window<SelectCardFromListWindow>().OnSelectPersona += handler, () =>
            window<SelectCardFromListWindow>().OnSelectPersona -= handler);

    /// <summary>Calls the handler when the gamepad confirms while a slot is highlighted.</summary>
    protected void listenToSlotConfirm(Action<BuildingSlotContentView> handler)
    {
        var input = ControllerInputManager.Instance;
        listen(() => input.OnButtonDown += onButtonDown, () => input.OnButtonDown -= onButtonDown);

        void onButtonDown(ButtonType button)
        {
            if (button == ButtonType.Confirm && !parent.IsCovered && focusManager.IsFocusInGameplay()
                && boardView.GetAllBuildingSlotViews().Find(view => view.Selected) is { } selected)
            {
                handler(selected);
            }
        }
    }

    /// <summary>Opens the window in place of whichever other one is up.</summary>
    protected T show<T>(T shown) where T : ViewController
    {
        closeActiveWindowUnless(shown);
        shown.Open();
        return shown;
    }

    protected SelectCardFromListWindow listOf(SelectCardFromListEAR ear) =>
        window<SelectCardFromListWindow>().Do(list => list.Setup(Live.Cards(ear.CardList)));

    /// <summary>Undoes one move, which then must not be sent to the other players either.</summary>
    protected ActionStatus takeBackMove(int playerId)
    {
        var status = parent.MayTakeBackLastMoveOf(playerId) ? game.UndoLastMakeMove(playerId, out _) : ActionStatus.InvaildPlayerAction;
        if (status == ActionStatus.OK)
        {
            parent.RemoveLastMoveFromCurrentLocalPlayerTurnInfo();
        }

        return status;
    }

    /// <summary>Empties the capacity window of what was added but not confirmed. False when there is nothing of the kind.</summary>
    protected bool takeBackCapacity()
    {
        if (localStep is not SelectCapacityEAR || window<AddCapacityWindowController>() is not { CapacityAdded: > 0 } capacity)
        {
            return false;
        }

        capacity.ResetCapacity();
        characterPanelController.Refresh(false);
        return true;
    }

    /// <summary>Confirm of the capacity step: it takes the capacity once all of it is placed.</summary>
    protected Action? capacityConfirmation() =>
        localStep is SelectCapacityEAR && !window<AddCapacityWindowController>().CanAddCapacity() ? capacityPress ??= takeCapacity : null;

    private void takeCapacity()
    {
        var capacity = window<AddCapacityWindowController>();
        answerOrDecide(capacity, localStep, new SelectCapacityAction(localPlayerId, capacity.GetSelectedCapacity()));
    }

    /// <summary>The music gives way to the sound and returns after it.</summary>
    protected void playOverMusic(SoundType soundType, float fadeOutTime)
    {
        var music = viewControllersManager.MusicLooper;
        music.FadeOut(fadeOutTime);
        FxSingleton.Instance.PlayFx(soundType, _ => music.OrNull()?.FadeIn(2));
    }

    /// <summary>Sets the picture of the campaign's winner up, without opening it, and sounds their fanfare.</summary>
    protected WindowWithFullScreenImage presentWinner(Action onContinueClicked)
    {
        var (ending, cardId) = (window<WindowWithFullScreenImage>(), guidepostCard?.Id ?? LogicConsts.InvalidId);
        ending.Setup(charterOf(campaignModel.GetPlayersInCampaignWinOrder()[0].PlayerId), cardId, onContinueClicked);
        playOverMusic(cardId == WonAsKingCardId ? SoundType.CampaignWonAsKing : SoundType.CampaignWonAsPuppet, 0.1f);
        return ending;
    }

    protected void playResultSound(int playerId) => play(gameplayHelper.IsPlayerAWinner(playerId) ? SoundType.GameWon : SoundType.GameEnd);
}
