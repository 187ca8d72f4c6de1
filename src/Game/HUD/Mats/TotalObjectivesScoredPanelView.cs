namespace Orvane.HUD;

/// <summary>How many objectives each player has scored; hidden until somebody has.</summary>
public sealed class TotalObjectivesScoredPanelView : Component
{
    private readonly List<TotalObjectivesScored> totalObjectivesScored = [];

    public TotalObjectivesScoredPanelView() =>
        Kit.Row(Kit.Caption("LKey_Objectives Scored")).Gap(Theme.GapWide).AlignItems(Align.Right).Hidden().Add(this);

    public void Setup(IEnumerable<(CharterType Charter, int Count)> scores)
    {
        totalObjectivesScored.Sync(scores.Where(score => score.Count > 0), this, () => new(), (entry, score) => entry.Setup(score.Charter, score.Count));
        Node.Active = totalObjectivesScored.Count > 0;
    }
}

/// <summary>One player's charter and number of scored objectives.</summary>
public sealed class TotalObjectivesScored : Component
{
    private readonly Image cardImage = Kit.Icon(null, Theme.IconSmall);
    private readonly SpriteNumber cardNumber = SpriteNumber.Create(Digits.Small);

    public TotalObjectivesScored() => Kit.Row(cardImage, cardNumber).Gap(Theme.GapSmall).Add(this);

    public void Setup(CharterType charterType, int number)
    {
        cardImage.ShowCharter(charterType);
        cardNumber.SetNumber(number);
    }
}
