/*
 * Checks what a room shows to others: names that do not show, chat lines put in another's mouth,
 * and moves by a player who gave up the seat. Connected peers talk to a running server, and each
 * write is judged by what Refusals gives afterwards: nothing if the server took it, one entry if
 * it did not.
 */
using static Orvane.Protocol.RoomEventCode;

namespace Orvane.Server.Tests;

// What others see of a room names nobody falsely and hides nothing.
public partial class RoomTests
{
    /// <summary>
    /// The last name does hold a visible letter, a Z under 99 combining accents, so looking for one
    /// letter that shows is not enough to pass this list.
    /// </summary>
    public static TheoryData<string> HiddenNames =>
        ["\u202Eroom", "Moor\0", "Moor\a", "\u001b[31mMoor", "Moor\r\nStopping.", "\u200B\u200C\u2060", "   ", "\u3164",
            "Z" + new string('\u0301', 99)];

    [Theory]
    [MemberData(nameof(HiddenNames))]
    public async Task ARoomOrAComputerSeatTakesOnlyANameThatShows(string hidden)
    {
        var ann = await Connect("ann");
        ann.CreateRoom($"{ann.Id}_1", 3, new() { ["n"] = hidden, ["aic"] = 0 });
        Assert.Contains("characters that show", (await ann.Next<JoinRefused>()).Message);
        ann.CreateRoom($"{ann.Id}_1", 3, new() { ["n"] = "Ann's Village 2 \u4e61", ["aic"] = 0 });
        await ann.Next<RoomJoined>();

        Table Computer(string name) => new() { ["aic"] = 1, ["aiai0"] = 1, ["aipn1"] = name, ["aipt1"] = 2, ["aipi1"] = -1 };
        // The second table gives the value that aic has before the write. It is still 0 when the
        // next good name is tried, because this write is refused as a whole.
        ann.SetProperties(Computer(hidden), new() { ["aic"] = 0 });
        Assert.Contains("characters that show", Assert.Single(await ann.Refusals()));
        ann.SetProperties(Computer("Élodie"), new() { ["aic"] = 0 });
        Assert.Empty(await ann.Refusals());
        // Renaming a computer that already sits there is checked too, not just seating one.
        ann.SetProperties(new() { ["aipn1"] = hidden });
        Assert.Single(await ann.Refusals());
    }

    [Fact]
    public async Task TheMastersChatHistoryHoldsOnlyLinesThatTheirSendersSent()
    {
        var (ann, bob, _) = await Seated();
        bob.RaiseEvent(ChatMsg, "hello");
        Assert.Equal("hello", (await ann.Next<RoomEvent>()).Content);
        Table Slot(int slot, string text, Peer sender, string? name = null) => new()
        {
            [$"c{slot}"] = text,
            [$"ca{slot}"] = sender.CurrentRoom!.LocalActor,
            [$"cn{slot}"] = name ?? (sender == ann ? "ann" : "bob"),
            [$"ct{slot}"] = 5L,
            [$"cui{slot}"] = sender.Id,
        };

        // The master writes each line as it arrives, and every slot again each time.
        ann.SetProperties(Slot(0, "hello", bob));
        Assert.Empty(await ann.Refusals());
        // In turn: bob's line under ann's id, bob's line under ann's name, a line that nobody
        // sent, a line without cui1, and two writes that change only the name or only the actor of
        // a line already stored.
        await AssertRefused(ann, Slot(0, "hello", ann), Slot(0, "hello", bob, name: "ann"), Slot(1, "I give up", bob),
            Slot(1, "hello", bob).Where(entry => entry.Key != "cui1").ToDictionary(), new() { ["cn0"] = "cid" }, new() { ["ca0"] = 1 });

        ann.RaiseEvent(ChatMsg, "welcome");
        await bob.Next<RoomEvent>();
        ann.SetProperties(new Table(Slot(0, "hello", bob)).Concat(Slot(1, "welcome", ann)).ToDictionary());
        Assert.Empty(await ann.Refusals());

        // Once the history is full, every line moves up a slot. A sender who comes back under a new name is named so.
        await bob.Account.ChangeDisplayName("Bob Ash");
        await bob.Disconnect();
        bob = await Connect("bob");
        bob.JoinRoom(ann.CurrentRoom!.Name);
        await bob.Next<RoomJoined>();
        // "welcome" moves from slot 1 to slot 0, and "hello" is accepted under the name that bob
        // now bears, though he sent it under the old one.
        ann.SetProperties(new Table(Slot(0, "welcome", ann)).Concat(Slot(1, "hello", bob, name: "Bob Ash")).ToDictionary());
        Assert.Empty(await ann.Refusals());
    }

    [Fact]
    public async Task APlayerWhoHandedTheirSeatToAComputerHasNoBatchRelayedOrKept()
    {
        var (ann, bob, room) = await Seated();
        await Start(FirstSave, ann, bob);

        // The batch that hands the seat over goes first, and the seat follows.
        bob.RaiseEvent(MadeActions, "to a computer");
        bob.SetProperties(Replacing(2));
        Assert.Empty(await bob.Refusals());
        Assert.Equal("to a computer", (await ann.Next<RoomEvent>()).Content);

        bob.RaiseEvent(MadeActions, "after");
        Assert.Single(await bob.Refusals());
        // Joining anew is what shows which batches the room kept, since they come with RoomJoined.
        ann = await Connect("ann");
        ann.JoinRoom(room);
        Assert.Equal(["to a computer"], (await ann.Next<RoomJoined>()).NewerBatches.Select(batch => batch.Content));
    }
}
