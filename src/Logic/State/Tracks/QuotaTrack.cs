/*
 * Records which player owns each space of five rows, with InvalidId for a free one. PlaceToken
 * checks a claim, writes the owner and hands back the steps to pay and to gain; RemoveToken frees
 * a space again. Changes build new rows, which lets copies share the old ones. Availability is
 * asked of the campaign's rules, so after loading or copying the reference must be set, or no row
 * accepts a token.
 */
namespace Orvane.Logic;

/// <summary>A grid whose spaces players claim with influence tokens, paying in the row's kind for victory points.</summary>
public sealed partial class QuotaTrack : IPersistent<QuotaTrack>, IInfluenceTokenHolder, ICampaignModelReferenceSetter
{
    /// <summary>
    /// The position of a key is its row index when rows are built, loaded and saved. Reordering the
    /// keys would put saved rows in the wrong place.
    /// </summary>
    static readonly string[] rowKeys = ["goodRowKey", "moneyRowKey", "cardRowKey", "minionRowKey", "perilRowKey"];

    IReadOnlyList<IReadOnlyList<int>> rows;
    CampaignModel? campaignModel;

    public QuotaTrack(CampaignModel? campaignModel = null)
    {
        this.campaignModel = campaignModel;
        // Row lengths come from the price table: 6, 6, 6, 4 and 4 free spaces.
        rows = [.. rowKeys.Select((_, row) => Enumerable.Repeat(LogicConsts.InvalidId, GetColumnsCountForRowIndex(row)).ToArray())];
    }

    /// <summary>
    /// Row lengths are taken from the saved lists, and the campaign reference is still unset.
    /// </summary>
    public QuotaTrack(FieldDictionary dict) => rows = [.. rowKeys.Select(dict.initList<int>)];

    /// <summary>
    /// Shares the rows with the source, which SetOwner allows by replacing them. The campaign
    /// reference is not copied.
    /// </summary>
    public QuotaTrack(QuotaTrack other) => rows = other.rows;

    public IReadOnlyList<int> GoodRow => rows[GoodRowIndex];
    public IReadOnlyList<int> GoldRow => rows[GoldRowIndex];
    public IReadOnlyList<int> CardRow => rows[CardRowIndex];
    public IReadOnlyList<int> MinionRow => rows[MinionRowIndex];
    public IReadOnlyList<int> PerilRow => rows[PerilRowIndex];
    public bool MinionsAvailable => Rules?.AnyMinionUnblocked() == true;
    public bool PerilsAvailable => Rules?.AnyPerilUnblocked() == true;

    RulesManager? Rules
    {
        get
        {
            // Without a campaign the result is null, which the two properties above turn into "not
            // available".
            if (campaignModel is null) DebugLogger.LogWarning("Nie ustawiono referencji na CampaignModel w QuotaTrack");
            return campaignModel?.RulesManager;
        }
    }

    public static QuotaTrack fromJson(string text) => new(text.FromJsonToDictionary());

    public void SetReferenceToCampaignModel(CampaignModel campaignModel) => this.campaignModel = campaignModel;

    public bool IsRowAvaibleRulesWise(int row)
    {
        // A missing campaign makes all rows unavailable, even those that no rule restricts. A bad
        // row index is logged and also answered with false.
        if (campaignModel is null) DebugLogger.LogWarning("Na QuotaTrack brakuje referencji do Campaign Model.");
        else if (!rows.HasIndex(row)) DebugLogger.LogError("Podano niewłaściwy index wiersza");
        else return row switch { MinionRowIndex => MinionsAvailable, PerilRowIndex => PerilsAvailable, _ => true };
        return false;
    }

    public IReadOnlyList<int>? GetRowForRowIndex(int row)
    {
        if (rows.HasIndex(row)) return rows[row];
        DebugLogger.LogError("Podano nieprawidłowy index wiersza");
        return null;
    }

    public int GetOwner(int row, int column) => HasSpace(row, column) ? rows[row][column] : LogicConsts.InvalidId;

    /// <summary>
    /// A space outside the grid also reads as empty, because GetOwner gives InvalidId for it. Check
    /// HasSpace first, as CanTokenBePlaced does.
    /// </summary>
    public bool IsSlotEmpty(int row, int column) => GetOwner(row, column) == LogicConsts.InvalidId;

    /// <summary>The spaces on which a token can be placed now, row by row.</summary>
    public IEnumerable<(int Row, int Column)> GetFreeSpaces() =>
        from row in Enumerable.Range(0, MAX_ROWS)
        where IsRowAvaibleRulesWise(row)
        from column in Enumerable.Range(0, rows[row].Count)
        where IsSlotEmpty(row, column)
        select (row, column);

    /// <summary>
    /// The order decides which refusal is given. A bad row already fails the rules check and yields
    /// RuleNotActiveYet, so IndexOutOfRange points to a bad column.
    /// </summary>
    public ActionStatus CanTokenBePlaced(PutQuotaAction action) =>
        !IsRowAvaibleRulesWise(action.RowIndex) ? ActionStatus.RuleNotActiveYet
        : !HasSpace(action.RowIndex, action.ColumnIndex) ? ActionStatus.IndexOutOfRange
        : !IsSlotEmpty(action.RowIndex, action.ColumnIndex) ? ActionStatus.NoPlaceOnQuota
        : ActionStatus.OK;

    /// <summary>
    /// Having no token anywhere is reported first. A space that is free or belongs to somebody else
    /// gives InvalidCoordinates.
    /// </summary>
    public ActionStatus CanTokenBeRemoved(PutQuotaAction action, int playerId) =>
        GetInfluenceTokensOfPlayer(playerId) == 0 ? ActionStatus.PlayerHasNoTokensOnQuota
        : !HasSpace(action.RowIndex, action.ColumnIndex) ? ActionStatus.NullParam
        : GetOwner(action.RowIndex, action.ColumnIndex) != playerId ? ActionStatus.InvalidCoordinates
        : ActionStatus.OK;

    /// <summary>Claims the space for the step's owner, and gives the cost and then the bonus that follow.</summary>
    public ActionStatus PlaceToken(PutQuotaAction action, ExpectedActionResult answered, out List<ExpectedActionResult> steps)
    {
        // Set before the checks, so a refusal comes with an empty list.
        steps = [];
        if (CanTokenBePlaced(action) is not ActionStatus.OK and var refusal) return refusal;
        // Checked before the owner is written, so that a refused claim leaves the grid as it was.
        if (answered.Source is not BoardSourceResult) return ActionStatus.InvalidSourceOfResult;
        SetOwner(action, answered.OwnerPlayerID);
        // For column 1 of the gold row this gives two steps of paying gold, then one step of
        // taking 4 points.
        steps.AddRange(GetCostForRowAndColumnIndex(action.RowIndex, action.ColumnIndex, answered.OwnerPlayerID));
        steps.AddRange(GetBonusForRowAndColumnIndex(action.RowIndex, action.ColumnIndex, answered.OwnerPlayerID));
        return ActionStatus.OK;
    }

    /// <summary>
    /// Only frees the space; it gives no steps for the cost or the bonus.
    /// </summary>
    public ActionStatus RemoveToken(PutQuotaAction action, ExpectedActionResult answered)
    {
        var status = CanTokenBeRemoved(action, answered.OwnerPlayerID);
        if (status == ActionStatus.OK) SetOwner(action, LogicConsts.InvalidId);
        return status;
    }

    public int GetInfluenceTokensOfPlayer(int playerId) => rows.Sum(row => row.Count(owner => owner == playerId));

    public QuotaTrack GetCopy() => new(this);

    /// <summary>
    /// Pairs each key with the row at the same position, in the form that the loading constructor
    /// reads.
    /// </summary>
    public FieldDictionary toDict() =>
        rowKeys.Zip(rows).Aggregate(new FieldDictionary(), (dict, row) => dict.AddList(row.First, row.Second));

    bool HasSpace(int row, int column) => rows.HasIndex(row) && rows[row].HasIndex(column);

    /// <summary>
    /// Replaces the row and the outer list instead of writing into them; otherwise copies that
    /// share them would change too. The indexes must have been checked by the caller.
    /// </summary>
    void SetOwner(PutQuotaAction space, int playerId) =>
        rows = rows.Replace(space.RowIndex, rows[space.RowIndex].Replace(space.ColumnIndex, playerId));
}
