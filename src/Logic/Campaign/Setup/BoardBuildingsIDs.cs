/*
 * Keeps a board layout as two tables of building ids, one row per charter in each, and converts it
 * from slots, a board, a campaign or a Base64 code. The constructors for those sources end in
 * accept, which takes both tables or neither, or in refuse, which records a Status and logs. The
 * property initializers have already set the empty layout by then, so a refusal has nothing to
 * undo. Rows are replaced as a whole and not edited, which lets copies share them.
 */
using System.Buffers.Binary;
using Rows = System.Collections.Generic.IReadOnlyList<System.Collections.Generic.IReadOnlyList<int>>;

namespace Orvane.Logic;

/// <summary>A board layout: the building on each charter's plots and islands, -1 for none. Bad input gives the empty layout.</summary>
public sealed class BoardBuildingsIDs() : IPersistent<BoardBuildingsIDs>
{
    private const int Charters = LogicConsts.ChartersNumber;
    private const int Plots = LogicConsts.DefaultSlotsInCharterNumber;
    private const int Islands = LogicConsts.DefaultSkyIslandsNumber;
    /// <summary>
    /// Each id takes four bytes, and every charter has its plots and its islands in the code.
    /// Changing any of these sizes makes existing codes unreadable.
    /// </summary>
    private const int CodeBytes = Charters * (Plots + Islands) * sizeof(int);

    public BoardBuildingsIDs(FieldDictionary dict) : this()
    {
        BuildingsInChartersIDs = dict.initListOfList<int>("buildingsInCharterKey");
        BuildingsOnIslandsIDs = dict.initListOfList<int>("buildingsOnIslandsKey");
    }

    public BoardBuildingsIDs(Rows? charters, Rows? islands) : this() => accept(charters, islands);

    /// <summary>
    /// A null slot becomes -1, but a null row becomes an empty row, which then fails the shape
    /// check in accept.
    /// </summary>
    public BoardBuildingsIDs(IEnumerable<IEnumerable<BuildingSlot?>?> charters, IEnumerable<IEnumerable<BuildingSlot?>?> islands)
        : this(GetBuildingsIDsFromBuildingsSlots(charters), GetBuildingsIDsFromBuildingsSlots(islands))
    {
    }

    public BoardBuildingsIDs(Board board, IEnumerable<IEnumerable<BuildingSlot?>?> islands)
        : this(GetBuildingsInChatersIDsFromBoard(board), GetBuildingsIDsFromBuildingsSlots(islands))
    {
    }

    /// <summary>The campaign's board, with the islands that its players hold in reserve.</summary>
    public BoardBuildingsIDs(CampaignModel campaign)
        : this(campaign.Board, campaign.Board.PlayersCharters.Select(charter => islandsOf(campaign, charter.CharterType)))
    {
    }

    /// <summary>Reads a layout code; <see cref="Status"/> tells whether it was one.</summary>
    public BoardBuildingsIDs(string? code) : this()
    {
        // The buffer has exactly the size of a valid code, so a longer code fails to decode, and a
        // shorter one is caught by the length test.
        var bytes = new byte[CodeBytes];
        if (string.IsNullOrEmpty(code))
        {
            refuse(ActionStatus.NullParam);
        }
        else if (!Convert.TryFromBase64String(code, bytes, out var length) || length != CodeBytes)
        {
            refuse(ActionStatus.WrongParameterValue);
        }
        else
        {
            var ids = bytes.Chunk(sizeof(int)).Select(id => BinaryPrimitives.ReadInt32LittleEndian(id)).ToArray();
            // The first Charters * Plots ids are the plots and the rest are the islands, the order
            // in which GetBase64FormatedString writes them. Only the size is checked here, not
            // whether the ids name real buildings.
            accept([.. ids[..(Charters * Plots)].Chunk(Plots)], [.. ids[(Charters * Plots)..].Chunk(Islands)]);
        }
    }

    public Rows BuildingsInChartersIDs { get; private set; } = GetBuildingsInCharterIDsOnDefaultEmptyBoard();
    public Rows BuildingsOnIslandsIDs { get; private set; } = GetBuildingsIDsListForDefaultEmptyIslands();

    /// <summary>Why the constructor refused its input and left the layout empty; OK when it did not.</summary>
    public ActionStatus Status { get; private set; } = ActionStatus.OK;

    public static List<List<int>> GetBuildingsInChatersIDsFromBoard(Board board) =>
        GetBuildingsIDsFromBuildingsSlots(board.PlayersCharters.Select(charter => charter.Slots));

    public static List<List<int>> GetBuildingsIDsFromBuildingsSlots(IEnumerable<IEnumerable<BuildingSlot?>?> rows) =>
        [.. rows.Select(row => (row ?? []).Select(slot => slot?.BuildingId ?? LogicConsts.InvalidId).ToList())];

    public static List<List<int>> GetBuildingsInCharterIDsOnDefaultEmptyBoard() => emptyRows(Plots);

    public static List<List<int>> GetBuildingsIDsListForDefaultEmptyIslands() => emptyRows(Islands);

    public static BoardBuildingsIDs fromJson(string text) => new(text.FromJsonToDictionary());

    // The rows are never changed in place, so a copy can share them.
    public BoardBuildingsIDs GetCopy() => (BoardBuildingsIDs)MemberwiseClone();

    /// <summary>
    /// Status is not saved, though GetCopy keeps it.
    /// </summary>
    public FieldDictionary toDict() => new FieldDictionary()
        .AddListOfList("buildingsInCharterKey", BuildingsInChartersIDs)
        .AddListOfList("buildingsOnIslandsKey", BuildingsOnIslandsIDs);

    /// <summary>The layout code: all the ids, plots before islands, as little-endian integers in Base64.</summary>
    public string GetBase64FormatedString()
    {
        var ids = BuildingsInChartersIDs.Concat(BuildingsOnIslandsIDs).SelectMany(row => row).ToList();
        var bytes = new byte[ids.Count * sizeof(int)];
        // The byte order is fixed so that a code reads the same on any machine. The id at index 3
        // fills bytes 12 to 15.
        for (var i = 0; i < ids.Count; i++) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * sizeof(int)), ids[i]);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>
    /// New rows are assigned instead of clearing the old ones, so copies that share the old rows
    /// keep their layout. Status stays as it was.
    /// </summary>
    public void SetupEmptyBoard() => (BuildingsInChartersIDs, BuildingsOnIslandsIDs) = (emptyRows(Plots), emptyRows(Islands));

    /// <summary>
    /// Select builds a separate list for each charter, so no two rows are the same object.
    /// </summary>
    private static List<List<int>> emptyRows(int length) =>
        [.. Enumerable.Range(0, Charters).Select(_ => Enumerable.Repeat(LogicConsts.InvalidId, length).ToList())];

    /// <summary>
    /// A missing player, missing islands or a wrong number of islands all give a row of nulls of
    /// the right length, so the layout still passes the shape check with -1 in those places.
    /// </summary>
    private static IEnumerable<BuildingSlot?> islandsOf(CampaignModel campaign, CharterType charter) =>
        campaign.CampaignPlayers.FirstOrDefault(player => player.CharterType == charter)?.Islands is { Count: Islands } islands
            ? islands
            : new BuildingSlot?[Islands];

    private void accept(Rows? charters, Rows? islands)
    {
        // Null islands are allowed and leave the empty islands in place; null charters are refused
        // on the next line.
        islands ??= BuildingsOnIslandsIDs;
        if (charters is null) refuse(ActionStatus.NullParam);
        else if (!hasShape(charters, Plots) || !hasShape(islands, Islands)) refuse(ActionStatus.WrongParameterValue);
        else (BuildingsInChartersIDs, BuildingsOnIslandsIDs) = (charters.AsReadOnlyListOfList(), islands.AsReadOnlyListOfList());

        // Both the number of rows and the length of each row must match, since the layout code has
        // no separators and relies on fixed sizes.
        static bool hasShape(Rows rows, int length) => rows.Count == Charters && rows.All(row => row.Count == length);
    }

    private void refuse(ActionStatus status)
    {
        Status = status;
        DebugLogger.LogError($"Not a board layout ({status}); the empty layout is used instead.");
    }
}
