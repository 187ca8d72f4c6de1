/*
 * Picks the CardView subclass for a card: by card type in general, but by card id for objectives,
 * whose faces differ from card to card. The shared instance holds no state, and each call builds a
 * new view, which stays blank until its Setup is called. It also supplies the burst of sparks that
 * CardView plays on a reveal.
 */
namespace Orvane.HUD;

/// <summary>Makes the view that fits a card.</summary>
public sealed class CardCreator
{
    private CardCreator() { }

    public static CardCreator Instance { get; } = new();

    /// <summary>A new view, to be parented and set up; none for an objective that has no face.</summary>
    public CardView? GetInstanceOfCard(BaseCard? card) =>
        card is ObjectiveCard ? GetObjectiveCardInstance(card.Id) : GetInstanceOfType(card.ToCardType());

    /// <summary>
    /// A type without an arm of its own gets the default view, so this never returns null, unlike
    /// the lookup for objectives.
    /// </summary>
    public CardView GetInstanceOfType(CardType type) => type switch
    {
        CardType.ItemAdvancementCard => new ItemCardView(),
        CardType.TreasureAdvancementCard => new TreasureCardView(),
        CardType.FriendAdvancementCard => new FriendsCardView(),
        CardType.BuildingAdvancementCard => new BuildingCardView(),
        CardType.CrateAdvancementCard => new CrateCardView(),
        CardType.AssistantAdvancementCard => new AssistantCardView(),
        CardType.GuestAdvancementCard => new GuestCardView(),
        CardType.PersonaCard => new PersonaCardView(),
        CardType.RuleChronicleCard => new RulesCardView(),
        _ => new DefaultCardView(),
    };

    /// <summary>
    /// Ids are matched one by one, so an objective missing here gets null and its caller must cope
    /// with that. Id 221 shows six icons in three columns, which makes two rows; 228 shows three in
    /// a single row.
    /// </summary>
    public ObjectiveCardView? GetObjectiveCardInstance(int cardId) => cardId switch
    {
        214 or 218 or 220 or 222 or 226 or 310 or 334 => new ObjectiveCardVariant2View(),
        215 or 216 or 217 or 252 or 272 or 294 or 299 or 305 or 328 => new ObjectiveCardVariant1View(),
        221 => new ObjectiveCardView(iconCount: 6, columns: 3, "ic_Reputation"),
        228 => new ObjectiveCardView(iconCount: 3, columns: 3, "ic_AnyMinion"),
        _ => null,
    };

    /// <summary>
    /// The area matches the card's size and the end colour is transparent, so the sparks fade out
    /// across the face. The caller has to parent the result and remove it.
    /// </summary>
    public Particles GetRevealedEffect() => new Particles
    {
        Sprite = Resources.Sprite("Board/spark"),
        Burst = 28,
        Duration = 0,
        Area = new(CardView.CardWidth, CardView.CardHeight),
        Speed = (20, 90),
        Diameter = (14, 34),
        StartColor = Theme.Paper,
        EndColor = Theme.Gold.WithAlpha(0),
    }.Anchor(Align.Center);
}
