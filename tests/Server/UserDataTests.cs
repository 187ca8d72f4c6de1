/*
 * Sends requests for one account at the same moment and checks that none slips past a limit or
 * overwrites another's result. Both tests start the calls together with Task.WhenAll and then read
 * the account's state back from the server.
 */
using static Orvane.Protocol.AccountErrorCode;

namespace Orvane.Server.Tests;

public class UserDataTests : RunningServer
{
    [Fact]
    public async Task WritesSentAtOnceKeepToTheAccountsShareOfKeys()
    {
        var (ann, _) = await Register("ann");
        // The write's number is part of each key, so the 20 writes share none and would make 600
        // keys if all were kept.
        var writes = await Task.WhenAll(Enumerable.Range(0, 20).Select(write =>
            ann.UpdateUserData(Enumerable.Range(0, 30).ToDictionary(key => $"key{write}_{key}", _ => new string('x', 600)))));

        Assert.Single(writes, reply => reply.Value);
        Assert.All(writes.Where(reply => !reply.Value), reply => Assert.Equal(InvalidParameters, reply.Error?.Code));
        // Exactly the 30 keys of the one accepted write: a refused write leaves nothing behind.
        Assert.Equal(30, (await ann.GetAccount()).Value!.UserData.Count);
    }

    [Fact]
    public async Task ASignInKeepsTheGroupsThatAreMadeWhileItIsChecked()
    {
        // Raised so that the 30 sign-ins below are not refused for their number.
        Settings = settings => settings.SignInsPerMinute = 1000;
        await Restart();
        var lost = 0;
        for (var account = 0; account < 10; account++)
        {
            var (client, id) = await Register($"ann{account}");
            string[] groups = [id + "_ActiveGames", id + "_Invitations", id + "_Notifications"];
            await Task.WhenAll(groups.Select(group => (Task)client.CreateGroup(group))
                .Concat(Enumerable.Range(0, 3).Select(_ => new AccountClient(Address).LogIn(new($"ann{account}", null, "secret-word")))));
            foreach (var group in groups)
            {
                // Creating the group again serves as the question whether it is still there: any
                // answer but GroupExists counts it as lost.
                lost += (await client.CreateGroup(group)).Error?.Code == AccountErrorCode.GroupExists ? 0 : 1;
            }
        }

        Assert.Equal(0, lost);
    }
}
