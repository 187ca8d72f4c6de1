namespace Orvane.Server;

/// <summary>
/// What relayed batches take on disk while they wait for a stored game, by the account that sent them and over all rooms, so that
/// neither one account in many rooms nor many accounts together fill the disk. The batches themselves are read only to be handed over.
/// </summary>
internal sealed class WaitingBatches(long mostInAll)
{
    /// <summary>What an account's batches may take over all its rooms: a few of the largest.</summary>
    public const long MostPerAccount = 4 << 20;

    /// <summary>What a batch costs besides its bytes, so that many small ones count too.</summary>
    public const int RowCost = 1000;

    private readonly Dictionary<string, long> byAccount = [];
    private long inAll;

    /// <summary>Counts a batch that is on disk already, whatever the bounds.</summary>
    public void Add(string accountId, int bytes)
    {
        lock (byAccount)
        {
            byAccount[accountId] = byAccount.GetValueOrDefault(accountId) + bytes;
            inAll += bytes;
        }
    }

    /// <summary>Counts a new batch, unless its account or the server has no room left for it.</summary>
    public bool TryAdd(string accountId, int bytes)
    {
        lock (byAccount)
        {
            if (byAccount.GetValueOrDefault(accountId) + bytes > MostPerAccount || inAll + bytes > mostInAll)
            {
                return false;
            }

            Add(accountId, bytes);
            return true;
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
