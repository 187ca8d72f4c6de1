/*
 * Carries one star count per glory row and checks only the length of the list, not the numbers in
 * it.
 */
namespace Orvane.Logic;

/// <summary>Puts stars on the glory rows.</summary>
public sealed class DistributeGloryPointsAction : BaseActionWithOwnerId
{
    /// <summary>
    /// Null or a wrong length becomes an empty list instead of an exception; a legal list is
    /// copied, so later changes by the caller do not reach the action.
    /// </summary>
    public DistributeGloryPointsAction(IReadOnlyCollection<int>? gloryDistribution, int ownerPlayerID) : base(ownerPlayerID, false) =>
        GloryDistribution = IsGloryListLegal(gloryDistribution) ? gloryDistribution.ToArray() : [];

    public DistributeGloryPointsAction(FieldDictionary dict) : base(dict) => GloryDistribution = dict.initList<int>("gloryDistributionKey");

    public DistributeGloryPointsAction(DistributeGloryPointsAction other) : base(other) => GloryDistribution = other.GloryDistribution;

    /// <summary>The stars for each row. Empty when the list given had the wrong length.</summary>
    public IReadOnlyList<int> GloryDistribution { get; set; }

    public static bool IsGloryListLegal([NotNullWhen(true)] IReadOnlyCollection<int>? stars) =>
        stars?.Count == PlayerGloryInfo.GloryRowsCount;

    /// <summary>
    /// A new list of zeros on each call, which the caller may fill in.
    /// </summary>
    public static List<int> GetEmptyGloryList() => [.. new int[PlayerGloryInfo.GloryRowsCount]];

    public override DistributeGloryPointsAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("gloryDistributionKey", GloryDistribution);
}
