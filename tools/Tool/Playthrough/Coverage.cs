/*
 * Collects what playthroughs have come across and writes it up as a report. The See methods put
 * the types of states, windows and expected actions into one set, and Report compares that set
 * with the concrete classes that reflection finds, so a newly added class shows up as not reached
 * by itself. Runs that record only milestones get a single line listing those instead.
 */
using Orvane.Gameplay;
using Orvane.Logic;

namespace Orvane.Tool.Playthroughs;

/// <summary>What some runs have reached between them.</summary>
internal sealed class Coverage
{
    /// <summary>
    /// An absent state, window or step is entered as typeof(void), which belongs to no section.
    /// Drawn windows are kept apart, so that See does not use up the first sight of a window.
    /// </summary>
    private readonly HashSet<Type> types = [], drawn = [];
    private readonly SortedSet<string> steps = [];
    private readonly SortedDictionary<string, int> strays = [];
    /// <summary>
    /// Keeps the order of arrival, also when a value is replaced, so the number that Remark hands
    /// out is the one that Report prints.
    /// </summary>
    private readonly OrderedDictionary<string, (string FirstPlace, int Times)> remarks = [];
    private readonly List<string> milestones = [];

    /// <summary>
    /// Asks for the exact type; having seen a subclass does not count.
    /// </summary>
    public bool Reached<T>() => types.Contains(typeof(T));

    /// <summary>What an online run has reached, in order.</summary>
    public void Reach(string milestone) => milestones.Add(milestone);

    public bool Reached(string milestone) => milestones.Contains(milestone);

    public void See(GameplayControllerState? state, ViewController? window) => types.UnionWith(
        [state?.GetType() ?? typeof(void), window?.GetType() ?? typeof(void)]);

    /// <summary>
    /// The name feeds the list of steps and WasPut, the type the list of those not put.
    /// </summary>
    public void See(ExpectedActionResult? step)
    {
        steps.Add(Table.NameOf(step));
        types.Add(step?.GetType() ?? typeof(void));
    }

    /// <summary>Whether a step of this name was put to a human.</summary>
    public bool WasPut(string step) => steps.Contains(step);

    /// <summary>
    /// Asking also records the window's type, so a second call for the same type answers false.
    /// Null is never recorded.
    /// </summary>
    public bool IsFirstSight(object? window) => window != null && drawn.Add(window.GetType());

    public void Count(string stray) => strays[stray] = strays.GetValueOrDefault(stray) + 1;

    /// <summary>The remark's number in the report, when it is new.</summary>
    public int? Remark(string remark, string place)
    {
        // A new remark starts from this place and zero times; a known one keeps its first place.
        // Remarks A, B, A return 1, 2 and null, and leave A at two times.
        var (firstPlace, times) = remarks.GetValueOrDefault(remark, (place, 0));
        remarks[remark] = (firstPlace, times + 1);
        return times == 0 ? remarks.Count : null;
    }

    // An online run's players report what they reached themselves.
    public string Report() => milestones.Count > 0 && types.Count == 0 ? $"Reached: {string.Join(", ", milestones)}" : string.Join('\n', [
        Section<GameplayControllerState>("States"),
        Section<ViewController>("Windows", type => !type.Name.EndsWith("PanelController") && type != typeof(HUD.TimelineController) && type != typeof(Shell.ShowCardsRulebook)),
        $"Expected actions put to a human ({steps.Count}): {string.Join(", ", steps)}",
        $"  not put: {Names(Kinds<ExpectedActionResult>().Except(types))}",
        $"On the side: {string.Join(", ", strays.Select(stray => $"{stray.Key} {stray.Value}"))}",
        .. remarks.Select((remark, index) => $"Remark {index + 1}: {remark.Key} ({remark.Value.Times} times, first in {remark.Value.FirstPlace})")]);

    /// <summary>
    /// Searches only the assembly that declares T, and T itself is not among the results.
    /// </summary>
    private static IEnumerable<Type> Kinds<T>() => typeof(T).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(T)));

    private static string Names(IEnumerable<Type> kinds) => string.Join(", ", kinds.Select(type => type.Name).Order().DefaultIfEmpty("none"));

    private string Section<T>(string title, Func<Type, bool>? counts = null)
    {
        // A lookup answers an absent key with an empty group, so the section still works when
        // nothing, or everything, was reached. Types that counts rejects are missing from both
        // lists and from the total.
        var all = Kinds<T>().Where(counts ?? (_ => true)).ToLookup(types.Contains);
        return $"{title} reached ({all[true].Count()} of {all.Sum(kinds => kinds.Count())}): {Names(all[true])}\n  not reached: {Names(all[false])}";
    }
}
