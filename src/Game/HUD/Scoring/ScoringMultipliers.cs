namespace Orvane.HUD;

/// <summary>The three multipliers in which scoring cards differ, as rows for a template to place.</summary>
public sealed class ScoringMultipliers
{
    private readonly SpriteNumber[] numbers = [SpriteNumber.Create(), SpriteNumber.Create(), SpriteNumber.Create()];

    public ScoringMultipliers() => Rows =
        [.. Categories.Zip(numbers, (category, number) => Kit.Row(Kit.Icon(category.Icon), Kit.Number("×"), number).Gap(Theme.GapSmall))];

    /// <summary>What a campaign is scored by, in the order in which it is always shown.</summary>
    public static IReadOnlyList<(string Icon, string Key)> Categories { get; } =
    [
        ("ic_capacity", "LKey_Capacity"), ("ic_persona", "LKey_Score Personas"), ("Puchar", "LKey_Victories"),
        ("ic_glory", "LKey_Glory"), ("ic_building", "LKey_Score Buildings"),
    ];

    public static IEnumerable<ScoringCard> AllCards => CampaignPlayerInfoPointsSummaryView.AllScoringCards();

    public static ScoringCard? EqualCard => AllCards.FirstOrDefault(card => card.ScoringCardType == ScoringCardType.Equal);

    public IReadOnlyList<Node> Rows { get; }

    public void Show(ScoringCard? card)
    {
        numbers[0].SetText($"{card?.CapacityMultiplier}");
        numbers[1].SetText($"{card?.UsedPersonasMultipliter}");
        numbers[2].SetText($"{card?.VictoriesMultiplier}");
    }
}
