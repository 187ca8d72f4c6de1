namespace Orvane.Server;

/// <summary>
/// What rows of one kind take on disk, by the account that wrote them and over all rooms, so that neither one account in many
/// rooms nor many accounts together fill the disk: the batches that wait for a stored game, and the stored games.
/// </summary>
internal sealed class DiskShares(long mostPerAccount, long mostInAll)
{
    /// <summary>What a batch costs besides its bytes, so that many small ones count too.</summary>
    public const int RowCost = 1000;

    private readonly Dictionary<string, long> byAccount = [];
    private long inAll;

    /// <summary>Counts what is on disk already, whatever the bounds.</summary>
    public void Add(string accountId, int bytes)
    {
        lock (byAccount)
        {
            byAccount[accountId] = byAccount.GetValueOrDefault(accountId) + bytes;
            inAll += bytes;
        }
    }

    /// <summary>Counts what is new, unless its account or the server has no room left for it.</summary>
    public bool TryAdd(string accountId, int bytes)
    {
        lock (byAccount)
        {
            if (!Admits(accountId, bytes, ("", 0)))
            {
                return false;
            }

            Add(accountId, bytes);
            return true;
        }
    }

    /// <summary>Whether the account and the server have room for so many bytes more, once those that they replace are gone.</summary>
    public bool Admits(string accountId, int bytes, (string AccountId, int Bytes) replaced)
    {
        lock (byAccount)
        {
            var freed = replaced.AccountId == accountId ? replaced.Bytes : 0;
            return byAccount.GetValueOrDefault(accountId) - freed + bytes <= mostPerAccount && inAll - replaced.Bytes + bytes <= mostInAll;
        }
    }

    public void Remove(string accountId, int bytes)
    {
        lock (byAccount)
        {
            inAll -= bytes;
            if ((byAccount[accountId] -= bytes) <= 0)
            {
                byAccount.Remove(accountId);
            }
        }
    }
}
