/*
 * Fills a persona scroll for each player and shows two numbers for the active one: the personas it
 * holds and how many of them are utilized. Setup and OpenPlayerCards can both change the active
 * scroll, so both end with a recount.
 */
namespace Orvane.HUD;

/// <summary>The personas of each player, with how many of them have been played.</summary>
public sealed class PersonaCardsView : PlayerScrollsView<PersonaCardsScrollView>
{
    private readonly Label allPersonaSpriteNumber = Kit.Number(), usedPersonaSpriteNumber = Kit.Number();

    public PersonaCardsView() : base("LKey_Players Personas", "LKey_Personas Screen Para") => Counter.Hidden().With(Kit.Pill(
        Kit.Icon("ic_card_PersonaCard", Theme.IconSmall), allPersonaSpriteNumber,
        Kit.Icon("ic_checkgreen", Theme.IconSmall), usedPersonaSpriteNumber));

    public void Setup(IReadOnlyList<GamePlayerInfo> players, UsePersonaContext context)
    {
        setUpScrolls(players, (scroll, player) => scroll.Setup(player, context));
        refreshPersonaCount();
    }

    public override void OpenPlayerCards(CharterType charterType)
    {
        base.OpenPlayerCards(charterType);
        refreshPersonaCount();
    }

    private void refreshPersonaCount()
    {
        // The numbers come from the card views, so personas set aside count too. Without an active
        // scroll the list is empty and the counter is hidden.
        List<PersonaCard> personas = [.. GetCurrentActiveScrollView()?.Cards.Select(card => card.CardModel).OfType<PersonaCard>() ?? []];
        Counter.Active = personas.Count > 0;
        (allPersonaSpriteNumber.Text, usedPersonaSpriteNumber.Text) = ($"{personas.Count}", $"{personas.Count(card => card.IsUtilized)}");
    }
}
