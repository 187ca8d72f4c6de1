/*
 * Lists what glory, capacity, buildings, personas and wins are worth under a set of scoring cards.
 * Both Setup methods fill the numbers through show and then order the lines through arrange; they
 * differ in where the cards come from and in the order. Create lays the lines out in a column and
 * CreateAsRow side by side.
 */
namespace Orvane.HUD;

/// <summary>What one unit of each campaign category is worth, as a range while the scoring card is not known.</summary>
public sealed class CampaignPlayerInfoPointsSummaryView : Component
{
    /// <summary>
    /// Fixed text: the buildings line is not computed from the cards, so show leaves it alone.
    /// </summary>
    private const string defaultBuildingsScoring = "1-20";

    private readonly Label gloryPoints = Kit.Number(), capacityPoints = Kit.Number();
    private readonly Label usedPersonasPoints = Kit.Number(), victoriesPoints = Kit.Number();
    private readonly Node glory, capacity, buildings, usedPersonas, victories;

    private CampaignPlayerInfoPointsSummaryView(Node layout) => layout.With(
        glory = line("ic_glory", "LKey_Glory", gloryPoints),
        capacity = line("ic_capacity", "LKey_Capacity", capacityPoints),
        buildings = line("ic_building", "LKey_Record Buildings", Kit.Number(defaultBuildingsScoring)),
        usedPersonas = line("ic_persona", "LKey_Record Personas", usedPersonasPoints),
        victories = line("Puchar", "LKey_Record Wins", victoriesPoints)).Add(this);

    public static CampaignPlayerInfoPointsSummaryView Create() => new(Kit.Column().Gap(Theme.Line));

    /// <summary>
    /// The lines' growth is set to 0, so in a row each keeps to its own width.
    /// </summary>
    public static CampaignPlayerInfoPointsSummaryView CreateAsRow() =>
        new CampaignPlayerInfoPointsSummaryView(Kit.Row().Gap(Theme.Margin))
            .Do(view => view.Node.Children.ToList().ForEach(line => line.Grow(0)));

    /// <summary>
    /// Empty without a chest, which makes the computed values read "?".
    /// </summary>
    public static List<ScoringCard> AllScoringCards() =>
        Live.Chest is { } chest ? [.. chest.GetAllCardsIdsOfType<ScoringCard>().Select(chest.GetCardWithId).OfType<ScoringCard>()] : [];

    /// <summary>A player's own page: glory first, as on the rest of the record.</summary>
    public void Setup(GamePlayerInfo player)
    {
        // While the player's card is unknown, its id is InvalidId and all cards are kept, giving
        // ranges. Once it is known only that card remains, giving single values.
        show(AllScoringCards()
            .FindAll(card => player.CampaignPlayer.ScoringCardId is var id && (id == LogicConsts.InvalidId || id == card.Id)));
        arrange(glory, capacity, buildings, usedPersonas, victories);
    }

    /// <summary>Beside the scoring columns: in the order of the parts they list.</summary>
    public void Setup(IReadOnlyList<ScoringCard> cards)
    {
        show(cards);
        arrange(capacity, usedPersonas, victories, glory, buildings);
    }

    private void show(IReadOnlyList<ScoringCard> cards)
    {
        (gloryPoints.Text, capacityPoints.Text) = (range(card => card.GloryMultiplier), range(card => card.CapacityMultiplier));
        (usedPersonasPoints.Text, victoriesPoints.Text) =
            (range(card => card.UsedPersonasMultipliter), range(card => card.VictoriesMultiplier));

        // Distinct merges equal ends: multipliers of 2, 3 and 5 read "2-5", while 3 and 3 read
        // "3". The empty case comes first because Min and Max throw on an empty list.
        string range(Func<ScoringCard, int> worth) =>
            cards.Count == 0 ? "?" : string.Join("-", new[] { cards.Min(worth), cards.Max(worth) }.Distinct());
    }

    /// <summary>
    /// Moving each line to the end in turn leaves them in the order given. A line left out would
    /// end up before the others.
    /// </summary>
    private static void arrange(params Node[] lines) => Array.ForEach(lines, line => line.MoveToLast());

    /// <summary>
    /// The caption grows to take the spare width, which pushes the number to the end of the line.
    /// </summary>
    private static Node line(string icon, string key, Label points) =>
        Kit.Row(Kit.Icon(icon, Theme.IconSmall), Kit.Label(key).OneLine().Grow(), points);
}
