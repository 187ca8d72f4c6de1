/*
 * Ties the positions of the layout dropdown to boards. With three saved boards, 0 is the random
 * board, 1 to 3 are the saved ones and 4 is the edited one. setupMapOptions fills the list and
 * must run before the other members can find a saved board. The chosen position then yields either
 * the building IDs for play or the source and name that an online room records.
 */
using static Orvane.Shell.EditedBoardSoruce;

namespace Orvane.Shell;

// The options are the random board, the saved ones, and last the edited one if there is any.
public sealed partial class SingleGameBasicSettingsCreate
{
    private const int randomMapDropdownValue = 0;

    private List<SavedBoard> availableBoards = [];

    private static EditedBoardState Edited => EditedBoardState.Instance;
    private static SavedBoardsManager Boards => SavedBoardsManager.Instance;

    private bool IsRandomChosen => mapSelectionDropdown.Value == randomMapDropdownValue;
    /// <summary>
    /// Null for the random option (index -1) and for the edited one (index equal to the count), so
    /// null means that no saved board is chosen.
    /// </summary>
    private SavedBoard? ChosenSavedBoard => availableBoards.ElementAtOrDefault(mapSelectionDropdown.Value - 1);

    private void setupMapOptions()
    {
        availableBoards = Boards.GetAllAvailableBoards();
        string[] edited = Edited.EditedBoardSoruce == CustomEdited ? [LanguageManager.GetLocalized("LKey_Custom Map Edited")] : [];
        mapSelectionDropdown.Options =
            [LanguageManager.GetLocalized("LKey_Randomly Generated Map"), .. availableBoards.Select(MapSlot.NameOf), .. edited];
        // A loaded board that is missing from the list gives -1 from FindIndex, and 1 + -1 = 0
        // selects the random option. The change is silent, so the caller refreshes the warnings
        // itself.
        mapSelectionDropdown.SetSilently(Edited.EditedBoardSoruce switch
        {
            CustomEdited => availableBoards.Count + 1,

            // A player's layout may share its name with a predefined one.
            LoadedFromFile => 1 + availableBoards.FindIndex(board => board.BoardName == Edited.OriginalSavedBoard?.BoardName
                && Boards.IsBoardPredefined(board) == Boards.IsBoardPredefined(Edited.OriginalSavedBoard)),
            _ => randomMapDropdownValue,
        });
    }

    /// <summary>
    /// With the flag set, this changes the edited board state by loading the chosen board or
    /// generating one. Without it the call only reads, and gives null where a random board would
    /// have to be generated.
    /// </summary>
    private BoardBuildingsIDs? GetBoardForCurrentOptionInDropdown(bool overrideEditedMapAllowed)
    {
        if (overrideEditedMapAllowed) Edited.LoadFromSavedBoard(ChosenSavedBoard);
        // Read after the load above. A random board made earlier, for instance for a preview, is
        // kept as long as the current rules allow all its buildings.
        var keepsRandom = Edited.EditedBoardSoruce == RandomlyGenerated
            && Rules.AreAllBuildingsLegalToUse(Edited.BoardBuildingsIDs, Game.CampaignChest) == ActionStatus.OK;
        return !IsRandomChosen || keepsRandom ? ChosenSavedBoard?.BoardBuildingsIDs ?? Edited.BoardBuildingsIDs
            : overrideEditedMapAllowed ? Edited.GenerateRandomBoard(Game)
            : null;
    }

    /// <summary>
    /// The name is empty for both the random and the edited option, since neither has a saved
    /// board.
    /// </summary>
    private (RoomBoardSource Source, string Name) GetRoomBoardSourceForOptionInDropdown() => (
        IsRandomChosen ? RoomBoardSource.RandomlyGenerated
            : Boards.IsBoardPredefined(ChosenSavedBoard) ? RoomBoardSource.PredefinedMap : RoomBoardSource.UserMap,
        ChosenSavedBoard?.BoardName ?? "");
}
