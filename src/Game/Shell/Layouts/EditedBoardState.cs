/*
 * Holds the board layout that the next game will use, together with a tag for its origin and the
 * saved board it was loaded from. Callers share one instance, made on first use and dropped when
 * the app stops. Random generation and loading both end in SetBoardBuildingsIDs, which turns away
 * a null layout or the Invalid tag. ClearBoard brings back the empty, Invalid state. A round trip
 * through toDict and the dictionary constructor relies on both using the same three keys.
 */
namespace Orvane.Shell;

public enum EditedBoardSoruce { Invalid, RandomlyGenerated, CustomEdited, LoadedFromFile }

/// <summary>The one board layout being prepared for the next game, and where it came from.</summary>
public sealed class EditedBoardState() : IPersistent<EditedBoardState>
{
    private const int MinimalThemeBuildings = 4;

    private static EditedBoardState? instance;

    static EditedBoardState() => App.OnStop(() => instance = null);

    public EditedBoardState(EditedBoardState other) : this() => (BoardBuildingsIDs, EditedBoardSoruce, OriginalSavedBoard) =
        (other.BoardBuildingsIDs.GetCopy(), other.EditedBoardSoruce, other.OriginalSavedBoard?.GetCopy());

    public EditedBoardState(FieldDictionary dict) : this()
    {
        BoardBuildingsIDs = dict.initOptional<BoardBuildingsIDs>("BoardBuildingsIDsKey") ?? new();
        EditedBoardSoruce = dict.initOptional<EditedBoardSoruce>("EditedBoardSoruceKey");
        OriginalSavedBoard = dict.initOptional<SavedBoard>("OriginalSavedBoardKey");
    }

    public static EditedBoardState Instance => instance ??= new();

    public BoardBuildingsIDs BoardBuildingsIDs { get; private set; } = new();
    public EditedBoardSoruce EditedBoardSoruce { get; private set; }
    public SavedBoard? OriginalSavedBoard { get; private set; }

    public bool IsAnyBoardSet => EditedBoardSoruce != EditedBoardSoruce.Invalid;

    public void ClearBoard() => (BoardBuildingsIDs, EditedBoardSoruce, OriginalSavedBoard) = (new(), EditedBoardSoruce.Invalid, null);

    /// <summary>
    /// Returns the stored layout, so the caller gets what the state now holds. Missing single-game
    /// data is replaced by a fresh object for this call and is not written back to newGameData.
    /// </summary>
    public BoardBuildingsIDs GenerateRandomBoard(NewGameData newGameData)
    {
        SetBoardBuildingsIDs(
            BoardRandomizer.GetRandomBoardBuildingsIDs(
                newGameData.CampaignChest, newGameData.NewSingleGameData ?? new(), MinimalThemeBuildings),
            EditedBoardSoruce.RandomlyGenerated);
        return BoardBuildingsIDs;
    }

    public void SetBoardBuildingsIDs(BoardBuildingsIDs? newBoardBuildingsIDs, EditedBoardSoruce editedBoardSoruce)
    {
        // A refused call leaves the earlier layout and its origin untouched, so the two change
        // together or not at all.
        if (newBoardBuildingsIDs == null || editedBoardSoruce == EditedBoardSoruce.Invalid) return;
        (BoardBuildingsIDs, EditedBoardSoruce) = (newBoardBuildingsIDs, editedBoardSoruce);
    }

    public void LoadFromSavedBoard(SavedBoard? savedBoard)
    {
        // Null keeps the earlier saved board, and the call below then gets a null layout and
        // returns, so loading null changes nothing.
        OriginalSavedBoard = savedBoard ?? OriginalSavedBoard;
        SetBoardBuildingsIDs(savedBoard?.BoardBuildingsIDs.GetCopy(), EditedBoardSoruce.LoadedFromFile);
    }

    public EditedBoardState GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject("BoardBuildingsIDsKey", BoardBuildingsIDs)
        .AddObject("EditedBoardSoruceKey", EditedBoardSoruce)
        .AddOptional("OriginalSavedBoardKey", OriginalSavedBoard);
}
