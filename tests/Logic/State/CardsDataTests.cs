/*
 * Checks the store of texts kept per card and key: AddValue returns true for a new entry and false
 * for a replacement, which keeps the entry's place in the written text.
 */
namespace Orvane.Logic.Tests;

public sealed class CardsDataTests
{
    [Fact]
    public void A_value_is_kept_by_card_and_key_and_replaced_in_place()
    {
        var store = new CurrentGameCardsData();

        Assert.Equal("", store.GetValue(232, "diceRollResultKey"));
        Assert.True(store.AddValue(232, "diceRollResultKey", "4"));
        Assert.True(store.AddValue(12, "x", "\"quoted\""));
        Assert.False(store.AddValue(232, "diceRollResultKey", "6"));
        // Card number and key are joined into one entry name: 23 with 4x and 2 with 34x both give
        // 234x, so the second replaces the first.
        Assert.True(store.AddValue(23, "4x", "a"));
        Assert.False(store.AddValue(2, "34x", "b"));

        Assert.Equal(("6", "b"), (store.GetValue(232, "diceRollResultKey"), store.GetValue(23, "4x")));
        const string text = """{"classKey":"Orvane.Logic.CurrentGameCardsData","232diceRollResultKey":"6","12x":"quoted","234x":"b"}""";
        Assert.Equal(text, store.ToJson());
        Assert.Equal(text, CurrentGameCardsData.fromJson(text).ToJson());
        var copy = store.GetCopy();
        copy.AddValue(12, "x", "");
        Assert.Equal(text, store.ToJson());
        Assert.Equal(text.Replace("quoted", ""), copy.ToJson());
    }
}
