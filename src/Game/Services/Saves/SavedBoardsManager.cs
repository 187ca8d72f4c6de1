/*
 * Holds the player's boards, read from a file, beside two predefined lists read from resources.
 * The single instance is built on first use and dropped when the app stops, so the next use reads
 * everything again. Adding and removing touch the player's list alone, and both go through Store,
 * which writes the whole list to the file.
 */
namespace Orvane.Managers;

/// <summary>The player's own board layouts and the two lists that come with the game.</summary>
public sealed class SavedBoardsManager
{
    private static SavedBoardsManager? instance;

    static SavedBoardsManager() => App.OnStop(() => instance = null);

    private SavedBoardsManager()
    {
        // Null means that no list could be read from the text; the file is then set aside before
        // the player starts with an empty list, as the next Store writes to the same path.
        var stored = Read(SaveDataHandler.LoadStringFromFile(FilePath));
        if (stored is null) SaveDataHandler.SetAside(FilePath);
        SavedUserBoards = stored ?? [];
    }

    public static SavedBoardsManager Instance => instance ??= new();

    public IReadOnlyList<SavedBoard> SavedUserBoards { get; private set; }
    public IReadOnlyList<SavedBoard> OrvaneBoards { get; } = Read(Resources.Text("Json Data/Boards/Orvane Maps")) ?? [];
    public IReadOnlyList<SavedBoard> OtherPredefindedBoards { get; } = Read(Resources.Text("Json Data/Boards/Other Predefined Maps")) ?? [];

    public int SavedUserBoardsCount => SavedUserBoards.Count;
    public int OrvaneBoardsCount => OrvaneBoards.Count;
    public int OtherPredefindedBoardsCount => OtherPredefindedBoards.Count;

    private static string FilePath => SaveDataHandler.GetPathForFile("savedBoards.json");

    public List<SavedBoard> GetAllAvailableBoards() => [.. SavedUserBoards, .. OrvaneBoards, .. OtherPredefindedBoards];

    /// <summary>
    /// SavedBoard defines no equality of its own, so this compares references: a copy of a
    /// predefined board does not count as predefined.
    /// </summary>
    public bool IsBoardPredefined(SavedBoard? boardToCheck) => OrvaneBoards.Concat(OtherPredefindedBoards).Contains(boardToCheck);

    /// <summary>Saves the campaign's board; false when the name is empty or taken.</summary>
    public bool AddBoardLayoutAsNew(CampaignModel? campaignModel, string? boardLayoutName)
    {
        // The name is cleaned before the checks, so that the name tested is the one stored. Names
        // in the predefined lists are not looked at and may be reused.
        var name = boardLayoutName.ToSafeName();
        if (campaignModel is null || name == "" || IsBoardLayoutWithNameExists(name, out _)) return false;
        Store(SavedUserBoards.Add(new SavedBoard(new BoardBuildingsIDs(campaignModel), name)));
        return true;
    }

    public bool RemoveExistingBoardLayout(string? boardLayoutName)
    {
        if (!IsBoardLayoutWithNameExists(boardLayoutName, out var index)) return false;
        Store(SavedUserBoards.RemoveAt(index));
        return true;
    }

    /// <summary>
    /// Cleans the given name as AddBoardLayoutAsNew does before comparing; the index is negative
    /// when no board matches.
    /// </summary>
    public bool IsBoardLayoutWithNameExists(string? boardLayoutName, out int indexInList) =>
        (indexInList = SavedUserBoards.FindIndex(board => board.BoardName == boardLayoutName.ToSafeName())) >= 0;

    private static IReadOnlyList<SavedBoard>? Read(string? text) =>
        SaveDataHandler.LoadObjectFromJSONString<SavedBoardCollection>(text)?.SavedBoards;

    private void Store(IReadOnlyList<SavedBoard> boards)
    {
        // The file is written first, so if that throws, the list in memory stays as it was.
        SaveDataHandler.SaveStringToFile(new SavedBoardCollection(boards).ToJson(), FilePath);
        SavedUserBoards = boards;
    }
}
