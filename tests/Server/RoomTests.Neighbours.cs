using Microsoft.Extensions.DependencyInjection;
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

    [Theory]
    [InlineData("own data")]
    [InlineData("sign-in")]
    [InlineData("sign-out")]
    public async Task AnAccountsWritesWaitTheirTurnAtTheOneWriterSoThatTheyNeverHoldTheRoomsOnTheDatabasesLock(string write)
    {
        var (ann, bob, _) = await Seated();
        await Start(FirstSave, ann, bob);
        var (writer, _) = await Register("writer");

        // The one writer is held in the middle of a write, as by a room's commit that the disk is slow to take.
        var store = Services.GetRequiredService<Store>();
        using SemaphoreSlim holding = new(0), release = new(0);
        var held = Task.Run(() => store.Write(_ =>
        {
            holding.Release();
            release.Wait();
        }));
        await holding.WaitAsync();

        // Written beside the writer in a transaction of its own, the account would take the database's lock, and the rooms'
        // commits would poll for it; behind the writer it cannot be written until the writer is free.
        Task<bool> written = write switch
        {
            "own data" => Succeeds(writer.UpdateUserData(new() { ["k"] = "kept" })),
            "sign-in" => Succeeds(writer.LogIn(new("writer", null, "secret-word"))),
            _ => Succeeds(writer.SignOut()),
        };
        bob.RaiseEvent(MadeActions, "batch");
        var first = await Task.WhenAny(written, Task.Delay(TimeSpan.FromSeconds(2)));
        release.Release();
        await held;
        Assert.False(first == written, $"The account's {write} was written while the database's one writer was in the middle of a write.");

        Assert.True(await written);
        Assert.Equal("batch", (await ann.Next<RoomEvent>()).Content);
        var account = await writer.GetAccount();
        Assert.Equal(write == "sign-out", account.Error?.Code == AccountErrorCode.NotSignedIn);
        Assert.True(write != "own data" || account.Value!.UserData["k"] == "kept");

        static async Task<bool> Succeeds<T>(Task<AccountReply<T>> reply) => (await reply).Error is null;
    }
}
