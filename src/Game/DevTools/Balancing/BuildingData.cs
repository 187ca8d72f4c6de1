/*
 * Collects the icon counts of one building and keeps their minimum, maximum and average, with the
 * breakdowns behind the extremes. Add takes in the samples, and SummaryOf reduces many records to
 * one. The average is stored only when GetAverage runs, directly or through SummaryOf, so that
 * must happen before ToLine or ToString.
 */
using System.Globalization;

namespace Orvane.DevTools;

/// <summary>The icon counts measured for one building; the id -1 stands for all of them.</summary>
public sealed class BuildingData(int id)
{
    /// <summary>
    /// A first sample of up to 100 therefore counts as a new minimum in Add, and GetMin returns 100
    /// when there are no samples.
    /// </summary>
    private const int MinOfNoSample = 100;

    public int Id => id;
    public List<int> iconsCount { get; } = [];
    public float average { get; private set; }
    public int max { get; private set; }
    public int min { get; private set; } = MinOfNoSample;
    public FullBonusInfo? minFullBonusInfo { get; private set; }
    public FullBonusInfo? maxFullBonusInfo { get; private set; }

    /// <summary>
    /// The average is the mean of the buildings' averages: 2 and 4 give 3, whatever their sample
    /// counts. An empty list throws. The summary has no samples itself, so calling its Get methods
    /// would overwrite its values.
    /// </summary>
    public static BuildingData SummaryOf(IReadOnlyList<BuildingData> records) => new(LogicConsts.InvalidId)
    {
        average = records.Average(record => record.GetAverage()),
        max = records.Max(record => record.GetMax()),
        min = records.Min(record => record.GetMin()),
    };

    public float GetAverage() => average = (float)iconsCount.DefaultIfEmpty().Average();

    public int GetMax() => max = iconsCount.DefaultIfEmpty().Max();

    public int GetMin() => min = iconsCount.DefaultIfEmpty(MinOfNoSample).Min();

    public void Add(FullBonusInfo breakdown)
    {
        var sample = breakdown.GetIconsCount(out _);
        iconsCount.Add(sample);
        // With samples 3 and then 1, the first becomes the minimum's breakdown; at the second, 1 <
        // 3 hands it to the maximum and the new one takes its place. On a tie with the minimum the
        // later breakdown wins.
        if (sample <= min)
        {
            // While all samples were equal, the minimum's breakdown was the maximum's too.
            maxFullBonusInfo ??= sample < max ? minFullBonusInfo : null;
            minFullBonusInfo = breakdown;
        }
        else if (sample >= max)
        {
            maxFullBonusInfo = breakdown;
        }

        (min, max) = (Math.Min(min, sample), Math.Max(max, sample));
    }

    public void PrintMinFullBonusInfo() => print(minFullBonusInfo);

    public void PrintMaxFullBonusInfo() => print(maxFullBonusInfo);

    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{id}\t{average}\t{max}\t{min}");

    public override string ToString() => $"Id: {id}; Average: {average}; Max: {max}; Min: {min}";

    private static void print(FullBonusInfo? breakdown)
    {
        if (breakdown is not null)
        {
            Log.Info(breakdown.ToString());
        }
    }
}
