/*
 * Gathers a player's personas from the campaign and the current game into one scrolling list, and
 * sends a clicked card to the shared description.
 */
namespace Orvane.HUD;

/// <summary>A player's personas, and how many of them have been played.</summary>
public sealed class PersonaCapsule : PlayerInfoCapsule
{
    private readonly CardsScrollView personas = CardsScrollView.Create(useSeparators: false);

    public PersonaCapsule(CampaignPlayerInfoDescription description)
        : base("ic_persona", "LKey_Record Personas", WideDetails, description.SetDefaultPersonasInformation)
    {
        details.With(personas.Fill((Theme.Gap, Theme.GapSmall)));
        personas.OnCardClicked += (_, card) => description.Setup(card.CardModel);
    }

    public override void Setup(GamePlayerInfo player, CampaignScoringInfo? score)
    {
        // Union drops cards that compare equal, so a persona found in both places is counted once
        // in the summary.
        List<PersonaCard> cards = [.. player.CampaignPlayer.GetPersonaCards(Live.Chest).Union(player.GetPersonaCards(Live.Chest))];
        personas.Refresh(cards, sortById: false);
        showSummary($"{cards.Count(card => card.IsUtilized)}/{cards.Count}", score?.UsedPersonasPoints);
    }

    public override void Compress()
    {
        base.Compress();
        // This also runs when a neighbouring capsule opens, so no card stays selected inside a
        // closed drawer.
        personas.ClearSelection();
    }
}
