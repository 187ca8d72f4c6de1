/*
 * Edits the seats of a new local game, which live in the shared NewGameData; the views only mirror
 * them, view i showing seat i. Adding or deleting changes the list and redraws every row, while an
 * edit is written to its seat and refreshes just the charter lists. Confirming replaces random
 * charters by drawn ones, stores the players' preferences and loads the game.
 */
using static Orvane.Services.LocalizationHelper;

namespace Orvane.Shell;

/// <summary>The seats of a local game, as the last step before it starts.</summary>
public sealed class PlayersSettings : MainMenuWindowTemplate
{
    private readonly List<PlayerSlot> playerSlotViews = [];
    private readonly List<EmptySlot> emptySlotViews = [];
    private readonly ButtonWithCustomInteractability addPlayerButton = Kit.SecondaryButton("LKey_Add Player");
    /// <summary>
    /// The type read at the latest edit of a slot, which a newly added seat takes over. Invalid
    /// means that there is none to take over.
    /// </summary>
    private PlayerType lastPlayerTypeSet;

    public PlayersSettings()
    {
        for (var i = 0; i < LogicConsts.ChartersNumber; i++)
        {
            playerSlotViews.Add(new());
            playerSlotViews[i].OnEdited += OnPlayerSlotEdited;
            playerSlotViews[i].OnDeleteClicked += OnPlayerSlotDeleteClicked;
            emptySlotViews.Add(EmptySlot.Create("LKey_Free Seat").Height(PlayerSlot.RowHeight));
        }

        buildWindow("LKey_Players", "", 1100, "LKey_Start Game", Kit.Prose("LKey_Seats Advice"),
            Kit.Column([.. playerSlotViews, .. emptySlotViews]));
        Actions?.AddChild(addPlayerButton.OnClick(OnAddPlayerClicked)).Node.SiblingIndex = 2;
    }

    private static NewGameData Game => NewGameDataHelper.SingletonInstance;
    private static List<NewPlayerData> Seats => Game.PlayersData;

    public override void OnConfirmButtonClicked()
    {
        // Each draw reads the seats afresh and is stored before the next one, so two random seats
        // cannot get the same charter.
        Seats.FindAll(seat => seat.CharterType == CharterType.Invalid).ForEach(seat => seat.CharterType = drawFreeCharter());
        // Comes after the draw, so the stored seats hold the drawn charters.
        GlobalPrefs.SetPlayersPreferredData(Seats);
        Game.VillageName = string.IsNullOrWhiteSpace(Game.VillageName) ? LanguageManager.GetLocalized("LKey_Village") : Game.VillageName;
        SceneLoader.Instance.LoadNewGame(Game);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        setupPlayerSlotsFromNewGameData();
    }

    /// <summary>"Random" and every charter that no other seat holds.</summary>
    private static List<CharterType> getAvailableCharterTypes(CharterType charterTypeForcedToAdd) => [.. Enum.GetValues<CharterType>()
        .Where(charter =>
            charter == CharterType.Invalid || charter == charterTypeForcedToAdd || Seats.All(seat => seat.CharterType != charter))];

    /// <summary>
    /// Skip(1) drops Invalid, which passes the filter and has to be the lowest enum value for this
    /// to work. The smallest random key then picks the charter: with the first of four taken, one
    /// of the other three. At least one must be free, as MinBy throws on an empty sequence of
    /// values.
    /// </summary>
    private static CharterType drawFreeCharter() => getAvailableCharterTypes(CharterType.Invalid).Skip(1).MinBy(_ => Randomizer.Chance.Next());

    private void setupPlayerSlotsFromNewGameData()
    {
        foreach (var (index, view) in playerSlotViews.Index())
        {
            // Past the last seat this is null, which shows the row's empty slot and hides the
            // player slot.
            var seat = Seats.ElementAtOrDefault(index);
            emptySlotViews[index].SetActive(seat == null);
            view.SetActive(seat != null).Setup(seat, getAvailableCharterTypes(seat?.CharterType ?? CharterType.Invalid));
        }

        addPlayerButton.CustomInteractable = Seats.Count < LogicConsts.ChartersNumber;
        // A game needs two seats or more to start.
        confirmButton?.Interactable = Seats.Count > 1;
    }

    private void OnPlayerSlotEdited(PlayerSlot sender)
    {
        var seat = Seats[playerSlotViews.IndexOf(sender)];

        // Only a new charter renames: typing the default name of the seat's own must not move the caret.
        if (sender.CharterType != CharterType.Invalid && sender.CharterType != seat.CharterType && hasDefaultName(seat))
        {
            // Must precede the assignment below, which reads the name back from the slot. The seat
            // still holds its old charter here, so its name was compared with the old default.
            sender.SetName(GetLocalizedCharacterNameForCharterType(sender.CharterType));
        }

        (seat.CharterType, seat.PlayerType, seat.PlayerName) =
            (sender.CharterType, lastPlayerTypeSet = sender.PlayerType, sender.PlayerName);
        // Runs once the seat is updated, so the charter given up becomes free in the other rows
        // and the new one leaves them. Each row passes its own charter to be kept, or it would be
        // dropped as taken.
        playerSlotViews.ForEach(view => view.SetupAvailableCharterTypes(getAvailableCharterTypes(view.CharterType), view.CharterType));

        static bool hasDefaultName(NewPlayerData seat) => seat.PlayerName == GetLocalizedCharacterNameForCharterType(seat.CharterType);
    }

    private void OnAddPlayerClicked()
    {
        if (Seats.Count < LogicConsts.ChartersNumber)
        {
            var charter = drawFreeCharter();
            // The switch is evaluated before the seat is added and so sees the earlier ones. The
            // first seat is Human; later ones take the type edited last. Failing that, the second
            // is AIEasy and further ones copy the seat before.
            Seats.Add(new(GetLocalizedCharacterNameForCharterType(charter), charter, Seats switch
            {
                [] => PlayerType.Human,
                _ when lastPlayerTypeSet != PlayerType.Invalid => lastPlayerTypeSet,
                [_] => PlayerType.AIEasy,
                [.., var last] => last.PlayerType,
            }));
        }

        setupPlayerSlotsFromNewGameData();
    }

    // The seats below move up a row. Where none is left below, the ring goes up to the seat before rather than on to Start, which a
    // second quick press would press.
    private void OnPlayerSlotDeleteClicked(PlayerSlot sender)
    {
        // The focus is read before the redraw, which may hide the row that holds it.
        var (index, ringed) = (playerSlotViews.IndexOf(sender), ControllerInputManager.Instance.CurrentSelectedComponent?.Node.IsInside(sender));
        Seats.RemoveAt(index);
        setupPlayerSlotsFromNewGameData();
        // The row is hidden only if it was the last one taken. Of three seats, deleting index 1
        // moves the third up and the row stays; deleting index 2 hides it, and the focus goes to
        // the delete button of index 1.
        if (ringed == true && !sender.Node.Active)
        {
            (index > 0 ? playerSlotViews[index - 1].DeleteButton : (Button)addPlayerButton).Focus();
        }
    }
}
