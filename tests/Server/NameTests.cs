using static Orvane.Protocol.AccountErrorCode;

namespace Orvane.Server.Tests;

/// <summary>Every name that other players see stands for one account, however the requests for it are sent.</summary>
public class NameTests : RunningServer
{
    // Look-alikes of "Moor": by case, by Cyrillic, Greek and fullwidth letters, by digits.
    private static readonly string[] Moors =
        ["Moor", "MOOR", "moor", "\u041Coor", "Mo\u043Er", "\uFF2Door", "\uFF2D\uFF2F\uFF2F\uFF32", "M\u03BF\u03BFr", "Mo\u043E\u0433"];

    public NameTests() => Settings = settings => settings.SignInsPerMinute = 1000;

    [Fact]
    public async Task OfRequestsSentAtOnceForOneNameOnlyOneIsGrantedAndTheOthersAreRefusedPlainly()
    {
        // Registrations that race on a display name, an address or a user name; address and user name by case too.
        (Func<int, Registration> Request, AccountErrorCode Refusal)[] races =
        [
            (i => new($"user{i}", $"user{i}@example.org", "secret-word", Moors[i % Moors.Length]),
                DisplayNameNotAvailable),
            (i => new($"mail{i}", i % 2 == 0 ? "same@example.org" : "SAME@example.org", "secret-word", $"Mail {i}"),
                EmailAddressNotAvailable),
            (i => new(i % 2 == 0 ? "taken" : "TAKEN", $"taken{i}@example.org", "secret-word", null), UsernameNotAvailable),
        ];
        foreach (var (request, refusal) in races)
        {
            var replies = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => new AccountClient(Address).Register(request(i))));
            Assert.Single(replies, reply => reply.Error is null);
            Assert.All(replies.Where(reply => reply.Error is not null), reply => Assert.Equal(refusal, reply.Error!.Code));
        }

        // Accounts that take one name or its look-alike at once, and a registration that takes it as its user name beside them.
        var accounts = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Register($"heron{i}")));
        var changes = accounts.Select((account, i) => account.Client.ChangeDisplayName(i == 0 ? "Wren" : i % 2 == 0 ? "WREN" : "Wr\u0435n"))
            .Append(new AccountClient(Address).Register(new("wren", "wren@example.org", "secret-word", null))
                .ContinueWith(reply => new AccountReply<string>(reply.Result.Value?.SessionToken, reply.Result.Error)));
        var changed = await Task.WhenAll(changes);
        Assert.Single(changed, reply => reply.Error is null);
        Assert.All(changed.Where(reply => reply.Error is not null),
            reply => Assert.Contains(reply.Error!.Code, new[] { DisplayNameNotAvailable, UsernameNotAvailable }));
    }

    [Fact]
    public async Task AUserNameAndADisplayNameAreOneNameToOthers()
    {
        var ann = new AccountClient(Address);
        Assert.Null((await ann.Register(new("Zeda5d74", "zeda@example.org", "secret-word", null))).Error);
        Assert.Null((await new AccountClient(Address).Register(new("Quill7", "quill@example.org", "secret-word", "LILI"))).Error);
        Assert.Null((await new AccountClient(Address).Register(new("alice", "alice@example.org", "secret-word", "Alice  Smith"))).Error);
        var (bob, _) = await Register("bob");
        (Func<Task<AccountError?>> Request, AccountErrorCode Refusal)[] refused =
        [
            // Capitals that the look-alike key tells from small letters ("I" looks like "l"), one way and the other.
            (async () => (await bob.ChangeDisplayName("QUILL7")).Error, DisplayNameNotAvailable),
            (async () => (await new AccountClient(Address).Register(new("lili", "l@example.org", "secret-word", null))).Error,
                UsernameNotAvailable),
            (async () => (await bob.ChangeDisplayName("zeda5d74")).Error, DisplayNameNotAvailable),
            (async () => (await bob.ChangeDisplayName("Zeda5d7\uFF14")).Error, DisplayNameNotAvailable),
            (async () => (await new AccountClient(Address).Register(new("other", "o@example.org", "secret-word", "ZEDA5D74"))).Error,
                DisplayNameNotAvailable),
            (async () => (await new AccountClient(Address).Register(new("BOB", "b@example.org", "secret-word", "Robert"))).Error,
                UsernameNotAvailable),
            // Capitals beside another look-alike: blanks side by side, or a small "l" for the "i".
            (async () => (await bob.ChangeDisplayName("ALICE SMITH")).Error, DisplayNameNotAvailable),
            (async () => (await bob.ChangeDisplayName("QUlLL7")).Error, DisplayNameNotAvailable),
            (async () => (await new AccountClient(Address).Register(new("ALlCE", "s@example.org", "secret-word", null))).Error,
                UsernameNotAvailable),
        ];
        foreach (var (request, refusal) in refused)
        {
            Assert.Equal(refusal, (await request())?.Code);
        }

        Assert.Equal("Robert", (await bob.ChangeDisplayName("Robert")).Value);
        Assert.Equal(UsernameNotAvailable,
            (await new AccountClient(Address).Register(new("r0bert", "r@example.org", "secret-word", null))).Error?.Code);

        // An account's own names may look alike, and the one it gave up is free for another.
        Assert.Equal("Zeda", (await ann.ChangeDisplayName("Zeda")).Value);
        Assert.Equal("ZEDA5D74", (await ann.ChangeDisplayName("ZEDA5D74")).Value);
        Assert.Null((await new AccountClient(Address).Register(new("zeda", "z@example.org", "secret-word", null))).Error);
    }

    [Fact]
    public async Task ANameHoldsOnlyWhatTheGameDrawsAndBlanksSideBySideAreOne()
    {
        // Blanks that look like one, and characters that no typeface of the game has, sent at once.
        string[] names = ["bo b", "bo  b", "bo   b", "bo b\U0001D159", "bo b\U00016FE4", "bo b\U00010140", "Ŋ\u0591bo"];
        var replies = await Task.WhenAll(names.Select((name, i) =>
            new AccountClient(Address).Register(new($"bob{i}", $"bob{i}@example.org", "secret-word", name))));
        Assert.Equal([null, DisplayNameNotAvailable, DisplayNameNotAvailable], replies[..3].Select(reply => reply.Error?.Code).Order());
        Assert.All(replies[3..], reply => Assert.Equal(InvalidParameters, reply.Error?.Code));

        // A pictograph is drawn in colour; a sign that is one only with a variation selector, which no name holds, is not.
        var (ann, _) = await Register("ann");
        Assert.Equal("Ann \U0001F600\U0001F981", (await ann.ChangeDisplayName("Ann \U0001F600\U0001F981")).Value);
        Assert.Equal(InvalidParameters, (await ann.ChangeDisplayName("Ann \u2764")).Error?.Code);
    }

    [Fact]
    public async Task NamesStoredByAnEarlierServerAreKeyedAnew()
    {
        var (ann, _) = await Register("ann");
        Assert.Equal("bo  b", (await ann.ChangeDisplayName("bo  b")).Value);
        await Register("zed");

        // An earlier server kept no key of user names, and took blanks side by side for more than one.
        await Restart(() =>
        {
            OnDatabase("""
                DROP INDEX "IX_AspNetUsers_UserNameKey"; ALTER TABLE "AspNetUsers" DROP COLUMN "UserNameKey";
                UPDATE "AspNetUsers" SET "DisplayNameKey" = 'bo  b' WHERE "UserName" = 'ann';
                UPDATE "AspNetUsers" SET "DisplayName" = NULL, "NormalizedDisplayName" = NULL, "DisplayNameKey" = NULL
                    WHERE "UserName" = 'zed';
                """);
            OnDatabase("PRAGMA user_version = 0");
        });

        var (bob, _) = await Register("bob");
        Assert.Equal(DisplayNameNotAvailable, (await bob.ChangeDisplayName("ZED")).Error?.Code);
        Assert.Equal(DisplayNameNotAvailable, (await bob.ChangeDisplayName("bo b")).Error?.Code);
        Assert.Null((await new AccountClient(Address).LogIn(new("zed", null, "secret-word"))).Error);
    }
}
