/*
 * Checks how far a sign-out reaches: to the session token, to the service tokens fetched with it
 * and to the connections they opened, but not to another sign-in of the same account. The tests
 * run against the server of the base class, which they restart to see what outlasts it and whose
 * clock they move through Elapsed.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Orvane.Server.Tests;

public class SignOutTests : RunningServer
{
    [Fact]
    public async Task SigningOutEndsTheTokensOfThatSignInAndOfNoOther()
    {
        // The database is as an earlier server left it, which kept no sign-ins.
        await Restart(() => OnDatabase("""DROP TABLE "EndedSessions" """));

        var ann = new AccountClient(Address);
        var signedIn = (await ann.Register(new("ann", "ann@example.org", "secret-word", "Ann"))).Value!;
        // The rooms token is fetched while ann is still signed in, so that the connection below
        // tries a token that was good when issued.
        var (id, rooms) = (signedIn.Account.Profile.AccountId, (await ann.GetToken(Service.Rooms)).Value!);
        var elsewhere = new AccountClient(Address);
        var other = (await elsewhere.LogIn(new("ann", null, "secret-word"))).Value!.SessionToken;

        Assert.True((await ann.SignOut()).Value);
        Assert.Equal(AccountErrorCode.NotSignedIn, (await ann.GetAccount()).Error?.Code);
        Assert.False(await IsSignedIn(signedIn.SessionToken));
        var room = new Peer(ann, id);
        room.Connect(Address, rooms);
        // WasConnected is false when the connection ended without ever opening, so the token was
        // turned away at the door.
        Assert.False((await room.Next<ConnectionEnded>()).WasConnected);
        Assert.Null((await elsewhere.GetAccount()).Error);

        // After a restart nothing is left in memory, so the ended session must have been stored.
        await Restart();
        Assert.Equal((false, true), (await IsSignedIn(signedIn.SessionToken), await IsSignedIn(other)));
    }

    [Fact]
    public async Task SigningOutAndTheEndOfTheSignInEndTheConnectionsThatItsTokensOpened()
    {
        var (ann, id) = await Register("ann");
        var (room, heard) = (new Peer(ann, id), new List<object>());
        var chat = new ChatClient(heard.Add);
        room.Connect(Address, (await ann.GetToken(Service.Rooms)).Value!);
        chat.Connect(Address, (await ann.GetToken(Service.Chat)).Value!);
        await room.Next<Connected>();
        await Peer.Next<Connected>(chat, heard);

        // A game goes on for hours, and its connections with it.
        Elapsed = TimeSpan.FromHours(5);
        // A real second, in which the server can act on the moved clock before the connections are
        // checked.
        await Task.Delay(1000);
        Assert.Empty(await room.Refusals());
        Assert.True((await ann.SignOut()).Value);
        Assert.True((await room.Next<ConnectionEnded>()).WasConnected);
        Assert.True((await Peer.Next<ConnectionEnded>(chat, heard)).WasConnected);

        var again = new AccountClient(Address);
        Assert.Null((await again.LogIn(new("ann", null, "secret-word"))).Error);
        var later = new Peer(again, id);
        later.Connect(Address, (await again.GetToken(Service.Rooms)).Value!);
        await later.Next<Connected>();
        // Added to the five hours, because this sign-in was made at that time and its age counts
        // from there.
        Elapsed += TimeSpan.FromDays(31);
        Assert.True((await later.Next<ConnectionEnded>()).WasConnected);
    }

    /// <summary>
    /// Asks with the bare token, apart from any client's state. Only 401 and 403 mean signed out;
    /// any other status reads as signed in.
    /// </summary>
    private async Task<bool> IsSignedIn(string token)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, "/accounts/self"))
        {
            Headers = { Authorization = new AuthenticationHeaderValue("Bearer", token) },
        };
        using var reply = await http.SendAsync(request);
        return reply.StatusCode is not (HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden);
    }
}
