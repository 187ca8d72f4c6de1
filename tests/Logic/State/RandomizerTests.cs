/*
 * Pins the random generator to exact numbers, since a changed algorithm or seed would change dice
 * and shuffles. Fixed seeds give known rolls and a shuffle that can be followed draw by draw,
 * while the last two tests check how a seed is put together from the clock and from the state of
 * the game.
 */
namespace Orvane.Logic.Tests;

public sealed class RandomizerTests
{
    [Fact]
    public void The_generator_gives_its_known_numbers()
    {
        var randomizer = new Randomizer(0);

        // The total is the sum of the stored dice: 5 + 5 + 5 + 4 + 2 = 21.
        Assert.Equal(21, randomizer.Roll(5));
        Assert.Equal(21, randomizer.Roll(0));
        Assert.Equal("""{"classKey":"Orvane.Logic.Randomizer","diceResultKey":[5,5,5,4,2],"timeSeedKey":0}""", randomizer.ToJson());
    }

    // A seeded Random runs the same published algorithm, which makes it an independent check.
    [Theory]
    [InlineData(12_273_000)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void A_long_shuffle_agrees_with_an_independent_generator(int seed)
    {
        var (random, left) = (new Random(seed), Enumerable.Range(0, 200).ToList());
        var shuffled = new Randomizer(seed).Shuffle(left);

        Assert.Equal(200, shuffled.Count);
        Assert.All(shuffled, card =>
        {
            // Drawing without replacement: the bound shrinks from 200 to 1 as cards leave the
            // list, so one differing draw puts the rest out of step.
            Assert.Equal(left[random.Next(0, left.Count)], card);
            left.Remove(card);
        });
    }

    [Fact]
    public void The_time_seed_adds_day_and_hour_at_one_place()
    {
        // The clock is static, so it is put back below before the assertion. Month 12, day 15 plus
        // hour 12 = 27, minute 30 and second 7 give 12 | 27 | 30 | 07.
        Randomizer.Clock = new StoppedClock(new(2030, 12, 15, 12, 30, 7, TimeSpan.Zero));
        var seed = new Randomizer().GetTimeSeed();
        Randomizer.Clock = TimeProvider.System;

        Assert.Equal(12_273_007, seed);
    }

    [Fact]
    public void The_seed_follows_the_state_of_the_game()
    {
        var table = Table.InMainGameplay();
        var (game, randomizer) = (table.Game, table.Campaign.Randomizer);
        table.Expect(Table.Gold(ResourcesActionType.Take, 1), Table.Gold(ResourcesActionType.Take, 1));
        table.Play(new ResourcesAction(new ResourcesWithQuantity(ResourceType.Gold, 1)));
        game.QuotaTrack.PlaceToken(new(0, 0), TrackTests.QuotaStep(2), out _);
        (game.CurrentPlayerInTurnIndex, game.RoundNumber) = (2, 4);

        // The terms after the time seed come to 251 + 297 * 106 = 31,733.
        Assert.Equal(randomizer.GetTimeSeed() + 1 + 2 + 11 * 4 + 99 * 2 + 5 + 1 + 297 * (1 + 7 * 15), randomizer.GetCurrentSeed(5));
    }

    sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
