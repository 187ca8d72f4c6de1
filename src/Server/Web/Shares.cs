namespace Orvane.Server;

/// <summary>
/// A budget of requests that each network has for a stretch of time, and that the members behind it share: accounts, or
/// connections for what comes without one. Within the budget, first come is first served. Past it, a member that has had less
/// than its even share is still served, up to twice the budget, so that one member, or a few, cannot spend the budget of all the
/// others behind the same address. Twice the budget counts only the first few requests of each member, its share among a class,
/// so that a member who brings his accounts one after another leaves those who come after him their share.
/// </summary>
/// <param name="newcomersWithinBudget">
/// Members cost nothing to make, as connections do, so that those that have come once are held together to the budget. One who
/// opens a connection for every request is a newcomer each time, and would otherwise have the even share of a new member every
/// time, up to twice the budget, and then keep everybody else out for the rest of the stretch. A newcomer is still served past the
/// budget while fewer members than the budget have come once, so that one connection which spent the budget leaves the others
/// theirs; once that many have, only the members that came before are, within their even shares. Newcomers cannot be told from
/// one another, so one who spends the budget that way keeps the honest newcomers of his network waiting for the rest of the
/// stretch, and one who brings a few requests on each of his connections can still take up to twice the budget: that is the
/// most that he takes, and nothing of what accounts spend, whose budgets are kept apart.
/// </param>
internal sealed class Shares(int budget, TimeSpan window, TimeProvider clock, bool newcomersWithinBudget = false)
{
    private const int MostNetworks = 100_000;

    /// <summary>
    /// The members that an address is sized for: a class playing together. Past the budget, only the first requests of each
    /// member, its share among a class, count towards twice the budget. Were all of them counted, one who brings his accounts
    /// one after another would take half the budget with the second, a third with the third, and so on, until twice the budget
    /// was spent and nobody who came after him was served.
    /// </summary>
    private const int Class = 30;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Spent> networks = [];
    private DateTimeOffset swept;

    /// <summary>
    /// Whether the member would be served now, counting nothing, so that what it costs to tell who the member is goes only to
    /// one that would be.
    /// </summary>
    public bool Admits(IReadOnlyList<string> keys, string member)
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            return keys.All(key => !networks.TryGetValue(key, out var found) || now - found.Since >= window
                || found.Admits(member, budget, newcomersWithinBudget));
        }
    }

    /// <summary>Whether any of the networks has been served half of the budget, or more, in this stretch.</summary>
    public bool HasSpentHalf(IReadOnlyList<string> keys)
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            return keys.Any(key => networks.TryGetValue(key, out var found) && now - found.Since < window && 2 * found.Total >= budget);
        }
    }

    /// <summary>
    /// Counts one more for the member in every one of its networks, unless one of them refuses it. A refused request leaves no
    /// trace, so that one whose wider network has spent its budget makes no entry for each of its narrower ones.
    /// </summary>
    public bool TryTake(IReadOnlyList<string> keys, string member)
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            // Past a number of networks, those whose stretch has run out go, at most a few times a stretch.
            if (networks.Count >= MostNetworks && now - swept >= window / 10)
            {
                swept = now;
                foreach (var (old, _) in networks.Where(entry => now - entry.Value.Since >= window).ToList())
                {
                    networks.Remove(old);
                }
            }

            var spent = keys.Select(key => networks.TryGetValue(key, out var found) && now - found.Since < window ? found : null).ToList();
            if (!spent.TrueForAll(network => network?.Admits(member, budget, newcomersWithinBudget) ?? true))
            {
                return false;
            }

            for (var key = 0; key < keys.Count; key++)
            {
                (spent[key] ?? (networks[keys[key]] = new Spent(now))).Take(member, budget);
            }

            return true;
        }
    }

    private sealed class Spent(DateTimeOffset since)
    {
        private readonly Dictionary<string, int> byMember = [];

        // The requests served, those of them that were among the first few of their members, and the members that have come once.
        private int total, few, once;

        public DateTimeOffset Since => since;

        public int Total => total;

        public bool Admits(string member, int budget, bool newcomersWithinBudget)
        {
            if (total < budget)
            {
                return true;
            }

            var had = byMember.GetValueOrDefault(member);
            var members = byMember.Count + (had == 0 ? 1 : 0);
            return few < 2 * budget && had * members < budget && !(newcomersWithinBudget && had == 0 && once >= budget);
        }

        public void Take(string member, int budget)
        {
            total++;
            var had = byMember.GetValueOrDefault(member);
            few += had < Math.Max(1, budget / Class) ? 1 : 0;
            once += had == 0 ? 1 : had == 1 ? -1 : 0;
            byMember[member] = had + 1;
        }
    }
}
