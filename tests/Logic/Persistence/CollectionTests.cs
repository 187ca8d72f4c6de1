/*
 * Checks the list helpers, the deep copy, the pair type and the card collection that the
 * persistence code builds on. List operations return a new list and leave the source as it was,
 * and copies and reads must keep each element's own class.
 */
namespace Orvane.Logic.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void A_stale_index_gives_an_unchanged_copy_and_an_absent_element_the_same_list()
    {
        IReadOnlyList<int> list = new[] { 4, 2 };

        // With two elements, 3 is the first index too large to insert at, while 2 is already too
        // large to remove or replace.
        Assert.All([list.Insert(3, 9), list.InsertRange(3, [7, 8]), list.RemoveAt(2), list.Replace(2, 0)], result =>
        {
            Assert.Equal([4, 2], result);
            Assert.NotSame(list, result);
        });
        Assert.False(list.Remove(5, out var same));
        Assert.Same(list, same);
        Assert.True(list.Remove(4, out var rest));
        Assert.Equal([2], rest);
    }

    [Fact]
    public void A_deep_copy_keeps_nulls_and_every_element_class()
    {
        IReadOnlyList<ExpectedActionResult?> steps =
            [Table.Step(SimpleEAROrActionType.RollDice), null, Table.Gold(ResourcesActionType.Take, 2)];

        var copy = steps.DeepCopy();

        // The list is declared by its base class, so the classes are compared as well as the text;
        // a null must stay null at its place.
        Assert.Equal(steps.Select(step => step?.GetType()), copy.Select(step => step?.GetType()));
        Assert.Equal(steps.Select(step => step?.ToJson()), copy.Select(step => step?.ToJson()));
        Assert.All(steps.Zip(copy).Where(pair => pair.First is not null), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Fact]
    public void A_pair_copy_shares_its_items()
    {
        var worker = new Worker(WorkerType.CatMinionWorker, 2);
        var pair = new OrvaneTuple<Worker, string>(worker, "b");

        Assert.Same(worker, pair.GetCopy().Item1);
        Assert.Equal("{\"i1\":\"a\",\"i2\":\"b\"}", new OrvaneTuple<string, string>("a", "b").ToJson());
    }

    [Fact]
    public void A_card_collection_builds_each_card_as_its_own_class()
    {
        var box = Table.InMainGameplay().Campaign.CampaignChest;
        var cards = box.Cards.OfType<BaseCard>().DistinctBy(card => card.GetType()).Take(4).ToArray();

        var read = CardCollection<BaseCard>.fromJson(new CardCollection<BaseCard> { Cards = cards }.ToJson());

        Assert.Equal(cards.Select(card => card.GetType()), read.Cards.Select(card => card.GetType()));
        // Fails if the chest offered fewer than four classes or the reader built them all alike.
        Assert.Equal(4, read.Cards.Select(card => card.GetType()).Distinct().Count());
    }
}
