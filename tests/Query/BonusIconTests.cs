namespace Orvane.Query.Tests;

public sealed class BonusIconTests
{
    const int Owner = 0;

    static ResourcesEAR Resources(ResourceType type, ResourcesActionType how = ResourcesActionType.Take) =>
        new(null, false, new(type, 1), how, Owner, DiscardType.Temporary);

    static TakeAnyResourceEAR AnyOf(ResourceType kinds) => new(null, Owner, kinds, false);

    static SimpleEAR Simple(Kind kind) => new(null, false, kind, Owner);

    public static TheoryData<string, int, ExpectedActionResult[], ExpectedActionResult[]> Bonuses => new()
    {
        { "two takes of gold", 1, [Resources(Gold), Resources(Gold)], [] },
        { "gold and a good", 2, [Resources(Gold), Resources(PumpkinGood)], [] },
        { "a payment alone", 0, [Resources(Gold, ResourcesActionType.Discard)], [] },
        { "one choice of goods twice", 1, [AnyOf(EnumsLogic.Goods), AnyOf(EnumsLogic.Goods)], [] },
        { "choices of different kinds", 2, [AnyOf(EnumsLogic.Goods), AnyOf(Gold)], [] },
        { "a confirmation", 0, [Simple(Kind.ConfirmEndTurn)], [] },
        { "two rolls of the die", 1, [Simple(Kind.RollDice), Simple(Kind.RollDice)], [] },
        { "the same gold, certain and possible", 1, [Resources(Gold)], [Resources(Gold)] },
        { "a take and a roll, possible only", 2, [], [Resources(Gold), Simple(Kind.RollDice)] },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void Alike_bonuses_share_one_icon_and_costs_have_none(
        string bonuses, int icons, ExpectedActionResult[] definite, ExpectedActionResult[] potential)
    {
        var preview = new FullBonusInfo([.. definite], [.. potential], [Resources(VP)]);
        Assert.True(icons == preview.GetIconsCount(out var counted), bonuses);
        Assert.Equal(icons, counted.Count);
    }

    [Fact]
    public void The_split_for_drawing_hands_out_the_records_own_possible_bonuses()
    {
        var (payment, gain) = (Resources(Gold, ResourcesActionType.Discard), Resources(VP));
        var preview = new FullBonusInfo([gain, payment], [], []);
        preview.GetCostAndBonusLists(out var cost, out var definite, out var potential);

        Assert.Equal([payment], cost);
        Assert.Equal([gain], definite);
        Assert.Same(preview.PotentialActions, potential);
        Assert.Equal("Definite Actions: \nPotential Actions: \nPotential Future Actions: ", new FullBonusInfo().ToString());
    }
}
