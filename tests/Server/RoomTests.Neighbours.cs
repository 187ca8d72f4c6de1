using System.Diagnostics;
using static Orvane.Protocol.RoomEventCode;

namespace Orvane.Server.Tests;

// What some accounts do at the pace that they are allowed leaves the rooms and the sign-ins of the others their speed.
public partial class RoomTests
{
    [Fact]
    public async Task EveryRoomPasswordOfAnAccountCountsTowardsItsShareWhetherSetOrTriedRightOrWrong()
    {
        var (ann, bob) = (await Connect("ann"), await Connect("bob"));
        var room = await Create(bob, password: "open sesame");
        for (var number = 1; number <= 8; number++)
        {
            await Create(ann, password: "open sesame", number: number);
            ann.LeaveRoom(forGood: true);
            Assert.Empty(await ann.Refusals());
        }

        Assert.Equal(JoinError.WrongPassword, (await JoinRoom(ann, room, "guess"))?.Code);
        Assert.Null(await JoinRoom(ann, room, "open sesame"));
        ann.LeaveRoom(forGood: true);
        ann.CreateRoom($"{ann.Id}_9", 3, new() { ["n"] = "Moor", ["p"] = "open sesame" });
        Assert.Contains("too many room passwords", (await ann.Next<JoinRefused>()).Message);
        Assert.Equal(JoinError.TooManyWrongPasswords, (await JoinRoom(ann, room, "open sesame"))?.Code);

        // A room without one costs no hash, and the share fills again.
        Assert.NotNull(await Create(ann, number: 10));
        ann.LeaveRoom(forGood: true);
        Elapsed = TimeSpan.FromMinutes(11);
        Assert.NotNull(await Create(ann, password: "open sesame", number: 11));
    }

    [Fact]
    public async Task AccountsWritingTheirOwnDataKeepNoRoomWaiting()
    {
        Settings = settings => settings.SignInsPerMinute = 1000;
        await Restart();
        var (ann, bob, _) = await Seated();
        await Start(ann, bob);
        var writers = await Task.WhenAll(Enumerable.Range(0, 20).Select(async writer => (await Register($"writer{writer}")).Client));

        // Each writer writes as often as the minute allows it, one after another.
        using var done = new CancellationTokenSource();
        var storm = Task.WhenAll(writers.Select(writer => Task.Run(async () =>
        {
            for (var write = 0; !done.IsCancellationRequested; write++)
            {
                var paced = Task.Delay(200);
                await writer.UpdateUserData(new() { [$"k{write % 30}"] = $"{write}" });
                await paced;
            }
        })));
        await Task.Delay(1000);

        var relays = new List<double>();
        for (var batch = 0; batch < 100; batch++)
        {
            var relay = Stopwatch.StartNew();
            bob.RaiseEvent(MadeActions, $"{batch}");
            await ann.Next<RoomEvent>();
            relays.Add(relay.Elapsed.TotalMilliseconds);
            await Task.Delay(30);
        }

        done.Cancel();
        await storm;

        // A room's write that waits on the database's lock instead waits about 150 ms each time it looks again.
        relays.Sort();
        Assert.True(relays[89] < 100, $"One batch in ten took {relays[89]} ms or more to be relayed.");
    }
}
