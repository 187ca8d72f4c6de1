/*
 * Lists persona cards in two groups, each headed by its own divider. Both Setup overloads pass the
 * base class an ordered list with sorting off, then refreshDividers places the dividers by the
 * number of active cards. The active cards therefore have to lead the list.
 */
namespace Orvane.HUD;

/// <summary>A player's personas: those in this game, then those set aside.</summary>
public sealed class PersonaCardsScrollView : PlayerCardsScrollView
{
    private readonly CardsScrollSeparatorView activeDivider, inactiveDivider;

    public PersonaCardsScrollView()
    {
        UseSeparators = false;
        (activeDivider, inactiveDivider) = (divider("LKey_Active Personas"), divider("LKey_Inactive Personas"));

        CardsScrollSeparatorView divider(string key) =>
            CardsContainer.AddChild(CardsScrollSeparatorView.Create().Do(view => view.SectionTitle = LanguageManager.GetLocalized(key))
                .Hidden());
    }

    public void Setup(GamePlayerInfo? player, UsePersonaContext context)
    {
        if (player != null && Live.Chest is { } chest)
        {
            // Union keeps first occurrences in order, so this game's personas lead and an ID found
            // in both lists is shown once.
            base.Setup(player.PersonaCardsIDs.Union(player.CampaignPlayer.PersonaCardsIDs).Select(chest.GetCardWithId), false);
            refreshDividers(player.PersonaCardsIDs.Count, context != UsePersonaContext.DISCARD);
        }
    }

    public override void Setup(IEnumerable<BaseCard?> cards, bool sortById)
    {
        var byState = cards.OfType<PersonaCard>().ToLookup(card => card.StateAtCamaign);
        base.Setup([.. byState[StateAtCamaignType.InGame], .. byState[StateAtCamaignType.InChest]], false);
        refreshDividers(byState[StateAtCamaignType.InGame].Count(), true);
    }

    private void refreshDividers(int activeCount, bool shown)
    {
        activeDivider.SetActive(shown && activeCount > 0).Node.MoveToFirst();
        inactiveDivider.SetActive(shown && Cards.Count > activeCount).Node.MoveToLast();
        // The first divider sits at index 0 even while hidden, so it counts here: with 3 active
        // cards they take 1 to 3 and this divider goes to 4.
        inactiveDivider.Node.SiblingIndex = activeCount + 1;
    }
}
