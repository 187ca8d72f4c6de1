using static Orvane.Protocol.AccountErrorCode;

namespace Orvane.Server.Tests;

public class UserDataTests : RunningServer
{
    [Fact]
    public async Task WritesSentAtOnceKeepToTheAccountsShareOfKeys()
    {
        var (ann, _) = await Register("ann");
        var writes = await Task.WhenAll(Enumerable.Range(0, 20).Select(write =>
            ann.UpdateUserData(Enumerable.Range(0, 30).ToDictionary(key => $"key{write}_{key}", _ => new string('x', 600)))));

        Assert.Single(writes, reply => reply.Value);
        Assert.All(writes.Where(reply => !reply.Value), reply => Assert.Equal(InvalidParameters, reply.Error?.Code));
        Assert.Equal(30, (await ann.GetAccount()).Value!.UserData.Count);
    }
}
