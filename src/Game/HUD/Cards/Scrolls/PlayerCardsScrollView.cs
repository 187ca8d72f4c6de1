namespace Orvane.HUD;

/// <summary>The cards of one player.</summary>
public class PlayerCardsScrollView : CardsScrollView
{
    public CharterType CharterType { get; set; }
}
