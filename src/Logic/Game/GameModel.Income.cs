/*
 * Works out what players collect at income time and puts it on the timeline. A player's sources
 * are passive cards and charter buildings with an income bonus, listed by incomeSourcesOf;
 * HasAnyPlayerIncomeBonus only tests them, while bonusesListForIncome turns them into expected
 * actions. Global income takes two moves: the trigger queues PrepareGlobalIncome, which then
 * builds a small turn for each player with something to collect. Private income skips this and
 * adds one owner's income buildings and cards as plain moves.
 */
namespace Orvane.Logic;

// Income from cards and income buildings.
public sealed partial class GameModel
{
    private static SourceOfResult IncomeSource => SourceOfResult.GetOtherSource_Rules(IsPartOfAnIncome.PartOfAnIncome);

    public bool HasAnyPlayerIncomeBonus() => Players.Any(player => incomeSourcesOf(player).Any(source =>
        bonusOf(source.Component, player.CampaignPlayerInfoID, UseTime.AtIncome, [], null, source.Overrides).Count > 0));

    /// <summary>
    /// The exact type test leaves out classes derived from IncomeBuilding. Each bonus is handed out
    /// as a copy under the new owner, so the building's own list keeps its entries.
    /// </summary>
    public List<ExpectedActionResult> GetIncomeBonusFromBuildings(int ownerId) =>
    [
        .. incomeSlots(ownerId).Select(slot => slot.Building).OfType<IncomeBuilding>()
            .Where(building => building.GetType() == typeof(IncomeBuilding))
            .SelectMany(building => building.IncomeBonus, (_, ear) => ear.GetCopyAndChangeOwner(ownerId)),
    ];

    public List<ExpectedActionResult> GetIncomeBonusFromCards(int ownerId) => GetPlayerWithId(ownerId) is { } player
        ? [.. player.GetAllCardsForUseTime(UseTime.AtIncome, Chest).SelectMany(card => bonusOf(card, ownerId, UseTime.AtIncome, null))]
        : [];

    private List<ExpectedActionResult> bonusesListForIncome(GamePlayerInfo player, List<BaseResult> results) =>
    [
        .. incomeSourcesOf(player).SelectMany(source =>
            getBonusFromComponentWithBonus(
                source.Component, player.CampaignPlayerInfoID, UseTime.AtIncome, results, null, source.Overrides)),
    ];

    private IEnumerable<(IComponentWithBonus Component, ParameterTable? Overrides)> incomeSourcesOf(GamePlayerInfo player)
    {
        foreach (var card in player.GetAllCardsForUseTime(UseTime.AtIncome, Chest, true))
        {
            if (card.CardPlayability == CardPlayability.Passive) yield return (card, null);
        }

        // The charter slots are not filtered by player, so each player gets the same buildings.
        // The override names the slot the building stands on; without it BuildingFullSlotID would
        // be the currently selected charter.
        foreach (var (address, slot) in Board.GetCharterTopSlots())
        {
            if (slot.Building is { } building && building.HasBonusForUseTime(UseTime.AtIncome))
                yield return (building, new ParameterTable { [DeterminationParameterType.BuildingFullSlotID] = address });
        }
    }

    private IEnumerable<BuildingSlot> incomeSlots(int playerId) =>
        Board.GetAllIncomeBuildingSlotFullIDs(playerId).Select(Board.GetTopSlot).OfType<BuildingSlot>();

    private ActionStatus makeMove_SimpleAction_TriggerGlobalIncome(ExpectedActionResult expected, List<BaseResult> results)
    {
        insertSet(setOf(new SimpleEAR(IncomeSource, true, SimpleEAROrActionType.PrepareGlobalIncome, InTurnId)), NextSet, results);
        addBonusForSpecificUseTime(UseTime.AtIncome, expected, results);
        return ActionStatus.OK;
    }

    /// <summary>Everyone collects in a small turn: first the player in turn, then backwards round the table.</summary>
    private ActionStatus makeMove_SimpleAction_PrepareGlobalIncome(List<BaseResult> results)
    {
        List<MovesSetInfo> turns = [];
        // The player in turn comes last in this loop, and each set goes in at the front, which
        // reverses the order. With four players and index 1 in turn, the visits are 2, 3, 0, 1 and
        // the sets stand as 1, 0, 3, 2.
        for (var i = 1; i <= Players.Count; i++)
        {
            var player = Players[(CurrentPlayerInTurnIndex + i) % Players.Count];
            var income = bonusesListForIncome(player, results);
            var confirm = confirmation(IncomeSource, player.CampaignPlayerInfoID);
            var isInTurn = player == CurrentPlayerInTurn;
            // By the time the player in turn is reached, an empty list means nobody else collects,
            // so no confirmation is added. If others collect and the player in turn does not, that
            // player gets a lone confirmation.
            if (income.Count > 0)
                turns.Insert(0, setOf(MoveSetInfoType.SmallTurn, isInTurn && turns.Count == 0 ? income : [.. income, confirm]));
            else if (isInTurn && turns.Count > 0) insertMove(confirm, AtEnd, results);
        }

        insertSets(turns, NextSet, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_PreparePrivatIncome(ExpectedActionResult expected, List<BaseResult> results)
    {
        List<ExpectedActionResult> income =
            [.. GetIncomeBonusFromBuildings(expected.OwnerPlayerID), .. GetIncomeBonusFromCards(expected.OwnerPlayerID)];
        if (income.Count > 0) insertMoves(income, AtEnd, results);
        return ActionStatus.OK;
    }
}
