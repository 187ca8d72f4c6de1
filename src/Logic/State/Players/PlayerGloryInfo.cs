/*
 * Tracks the stars on each row of a player's glory board and turns full rows into bonuses. One row
 * index addresses both Stars and StarsCapacity, and the same index is mapped to a GloryType to
 * choose the bonus. Changes to the stars go through checkAmountAtRow, which keeps each new amount
 * between 0 and the row's capacity. GetOngoingBonusesFroCurrentGloryState then compares stars with
 * capacities and collects what GetEARForRow builds. Copies share the lists, so a change must put a
 * new list in place and not write into the old one.
 */
namespace Orvane.Logic;

/// <summary>The rows of the glory board.</summary>
public enum GloryType { Invalid, Goods, Money, VP, Peril, Reputation, Minion, Capacity, AdvancementCard, Persona, Extra }

/// <summary>The stars a player has placed on the glory board. A full row grants a bonus at the start of every later game.</summary>
public sealed class PlayerGloryInfo() : IPersistent<PlayerGloryInfo>
{
    public const int GloryRowsCount = 10;
    public const int RequiredStarsAmountForResourceBonus = 8;
    public const int RequiredStarsAmountForMoneyBonus = 8;
    public const int RequiredStarsAmountForVPBonus = 9;
    public const int RequiredStarsAmountForPerilBonus = 9;
    public const int RequiredStarsAmountForReputationBonus = 9;
    public const int RequiredStarsAmountForMinionBonus = 10;
    public const int RequiredStarsAmountForCapacityBonus = 10;
    public const int RequiredStarsAmountForAdvancementCardBonus = 10;
    public const int RequiredStarsAmountForPersonaBonus = 10;

    /// <summary>
    /// Shared as the starting value by new instances, so it must stay all zeros.
    /// </summary>
    static readonly int[] noStars = new int[GloryRowsCount];

    /// <summary>
    /// The position is the row index, so the order must match the mapping done by ToGloryType. The
    /// last entry belongs to the extra row, which int.MaxValue leaves practically without a limit.
    /// </summary>
    static readonly int[] defaultCapacities =
    [
        RequiredStarsAmountForResourceBonus, RequiredStarsAmountForMoneyBonus, RequiredStarsAmountForVPBonus,
        RequiredStarsAmountForPerilBonus, RequiredStarsAmountForReputationBonus, RequiredStarsAmountForMinionBonus,
        RequiredStarsAmountForCapacityBonus, RequiredStarsAmountForAdvancementCardBonus, RequiredStarsAmountForPersonaBonus, int.MaxValue,
    ];

    public PlayerGloryInfo(FieldDictionary dict) : this()
    {
        // Padding gives a shorter saved list an entry for every row, so that later changes do not
        // refuse the missing rows as InvalidID.
        Stars = dict.initList<int>("starsKey").PadTo(GloryRowsCount);
        var capacities = dict.initList<int>("starsCapacityKey");
        // Saved capacities win and the defaults fill only the tail: with 9 saved values, Skip(9)
        // adds just the int.MaxValue of the last row, and with none saved all ten defaults are
        // used.
        StarsCapacity = capacities.AddRange(defaultCapacities.Skip(capacities.Count));
        IsAdditionalCapacityUsed = dict.initOptional<bool>("isAdditionalCapacityUsedKey");
    }

    public PlayerGloryInfo(PlayerGloryInfo other) : this() =>
        (Stars, StarsCapacity, IsAdditionalCapacityUsed) = (other.Stars, other.StarsCapacity, other.IsAdditionalCapacityUsed);

    public IReadOnlyList<int> Stars { get; private set; } = noStars;
    public IReadOnlyList<int> StarsCapacity { get; } = defaultCapacities;
    public bool IsAdditionalCapacityUsed { get; set; }

    /// <summary>
    /// Reads the defaults, whereas GetMaxRowCapacity reads this player's own, possibly loaded,
    /// capacities. Both return 0 for a row that does not exist.
    /// </summary>
    public static int GetDefaultMaxRowCapacity(int row) => defaultCapacities.ElementAtOrDefault(row);

    /// <summary>The bonus of a full row; null for the extra row.</summary>
    public static ExpectedActionResult? GetEARForRow(int row, int ownerId)
    {
        var source = new OtherSourceResult(IsPartOfAnIncome.NotPartOfAnIncome, OtherSourceResultType.Glory);
        return row.ToGloryType() switch
        {
            GloryType.Goods => new TakeAnyResourceEAR(source, ownerId, EnumsLogic.Goods, true),
            GloryType.Money => Take(ResourceType.Gold, 1),
            GloryType.VP => Take(ResourceType.VP, 3),
            GloryType.Peril => new SimpleEAR(source, true, SimpleEAROrActionType.TakeAnyPerilFromBoard, ownerId),
            GloryType.Reputation => new SimpleEAR(source, true, SimpleEAROrActionType.GetReputation, ownerId),
            GloryType.Minion => new TakeAnyResourceEAR(source, ownerId, EnumsLogic.Minions, true),
            GloryType.Capacity => new SelectCapacityEAR(source, ownerId, 1),
            GloryType.AdvancementCard => Pick(typeof(AdvancementCard), SelectCardSourceType.AdvancementCards_Mat),
            GloryType.Persona => Pick(typeof(PersonaCard), SelectCardSourceType.PlayerChest),
            _ => null,
        };

        // The two local functions capture source and ownerId, so these bonuses are attributed to
        // the glory board and the owner like the others.
        ResourcesEAR Take(ResourceType type, int count) =>
            new(source, true, new(type, count), ResourcesActionType.Take, ownerId, DiscardType.Temporary);
        SelectAnyCardEAR Pick(Type cardClass, SelectCardSourceType from) => new(source, true, ownerId, [cardClass], from);
    }

    /// <summary>The row that grants bonuses of the given class: none, since a bonus does not name the row it came from.</summary>
    public int GetRowIDForEARType(Type expectedActionClass) => LogicConsts.InvalidValue;

    public int GetMaxRowCapacity(int row) => StarsCapacity.ElementAtOrDefault(row);

    /// <summary>
    /// The last row has to be left out: adding its int.MaxValue would make Sum throw an
    /// OverflowException. With the default capacities the result is 83.
    /// </summary>
    public int MaxMaxPossibleCapacityWithoutExtra() => StarsCapacity.SkipLast(1).Sum();

    public int GetTotalCount() => Stars.Sum();

    public ActionStatus SetStarsAmountAtRow(int row, int amount)
    {
        var status = checkAmountAtRow(amount, row);
        if (status == ActionStatus.OK) Stars = Stars.Replace(row, amount);
        return status;
    }

    /// <summary>
    /// A missing row reads as 0 here, but the check then refuses it with InvalidID, so that 0 is
    /// never stored. In a row with 7 of 8 stars, adding 1 succeeds and adding 2 gives
    /// TooLargeValue; a negative delta takes stars away down to 0.
    /// </summary>
    public ActionStatus AddStarsToRow(int row, int delta) => SetStarsAmountAtRow(row, Stars.ElementAtOrDefault(row) + delta);

    /// <summary>Adds the stars of each row, from the first row on, all of them or, when any row refuses its share, none.</summary>
    public ActionStatus AddStarsToRows(IReadOnlyList<int> deltas)
    {
        var status = Stars.AddToRows(deltas, checkAmountAtRow, out var stars);
        // Assigned whatever the status is, so this relies on AddToRows handing back the old rows
        // when it refuses.
        Stars = stars;
        return status;
    }

    /// <summary>
    /// Only an exactly full row counts: 8 of 8 stars give the bonus, 7 of 8 do not. OfType drops
    /// the nulls left by unfilled rows and by the extra row. The bonuses come in row order.
    /// </summary>
    public List<ExpectedActionResult> GetOngoingBonusesFroCurrentGloryState(int ownerId) =>
        [.. Stars.Select((stars, row) =>
            stars == GetMaxRowCapacity(row) ? GetEARForRow(row, ownerId) : null).OfType<ExpectedActionResult>()];

    public PlayerGloryInfo GetCopy() => new(this);

    /// <summary>
    /// The row is tested first, because a missing row has capacity 0 and a positive amount would
    /// otherwise be reported as too large. The amount is a long, so a total beyond the int range
    /// can be passed in and refused, even for the extra row.
    /// </summary>
    ActionStatus checkAmountAtRow(long amount, int row) =>
        !Stars.HasIndex(row) ? ActionStatus.InvalidID
        : amount < 0 ? ActionStatus.ThisValueCannotBeNegative
        : amount > GetMaxRowCapacity(row) ? ActionStatus.TooLargeValue
        : ActionStatus.OK;

    /// <summary>
    /// The capacities are saved with the stars, so a loaded board keeps its own limits even where
    /// they differ from the defaults.
    /// </summary>
    public FieldDictionary toDict() => new FieldDictionary()
        .AddList("starsKey", Stars)
        .AddList("starsCapacityKey", StarsCapacity)
        .AddObject("isAdditionalCapacityUsedKey", IsAdditionalCapacityUsed);
}
