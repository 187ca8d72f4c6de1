/*
 * Composes the card icons from Emblems.Card, which sets a sign on a coloured card, and hands them
 * to IconSheet.Files through Icons. Some cards are kept as static figures, which the list shows
 * plain, with a badge or in overlapping pairs. A figure only holds the recipe, so the drawing
 * happens when a picture calls it.
 */
using static Orvane.Art.Emblems;

namespace Orvane.Art;

/// <summary>A small card for each kind of card.</summary>
public sealed class CardIcons : IconSheet
{
    internal static readonly Figure Advancement = Card(0x5B9BD5, s => s.Shape(Star(0, 0, 29, 11, 4), Water));

    /// <summary>
    /// Building goes into four entries below and Objective into three, so a new colour or sign here
    /// changes them all.
    /// </summary>
    private static readonly Figure Building = Card(0x9A6A38, House), Objective = Card(Fir, Target), Persona = Card(Purple, Mask);

    /// <summary>
    /// The first name becomes the sprite's file and names after a bar become its aliases. In a pair
    /// the second At covers the first, so swapping the calls changes which card lies in front.
    /// </summary>
    protected override IEnumerable<(string, Figure)> Icons() =>
    [
        ("ic_card_AdvancementCard|ic_rb_advcards", Advancement),
        ("ic_card_ItemAdvancementCard", Card(Slate, Key)),
        ("ic_card_TreasureAdvancementCard", Card(Trim, Gem)),
        ("ic_card_FriendAdvancementCard", Card(0xD0708A, Heart)),
        ("ic_card_BuildingAdvancementCard", Building),
        ("ic_card_BuildingAdvancementCardCost", Building.With(Goods.Sack)),
        ("ic_card_CrateAdvancementCard", Card(Oak, Crate)),
        ("ic_card_AssistantAdvancementCard", Card(Teal, Bust(Teal))),
        ("ic_card_GuestAdvancementCard", Card(Brick, Mug)),
        ("ic_card_PersonaCard", Persona),
        ("ic_card_ObjectiveCard", Objective),
        ("ic_PrivateObjective", Objective.With(Padlock)),
        ("ic_card_RuleChronicleCard", Card(Bar, Scroll)),
        ("ic_card_MinionChronicleCard", Card(Bar, ResourceIcons.AnyMinion)),
        ("ic_card_CompanionCard", Card(Blue, Bust(Orange))),
        ("ic_card_KeptCard", Card(Grey, Chest)),
        ("card_slot", s => s.Dashes(Rectangle(-20, -27, 40, 54, 6), Stone, 3, 5, 6)),
        ("ic_reset_cards", Advancement.With(Marks.Return)),
        ("ic_ObjectiveCard_305", s => s.At(-8, -3, Building, .8, -14).At(8, 3, Building, .8, 10)),
        ("ic_rb_yourcards|ic_cards", s => s.At(-10, 0, Building, .8, -16).At(9, 1, Advancement, .8, 12)),
        ("ic_objective_Mat|ic_rb_objectives", s => s.At(-10, 0, Objective, .8, -12).At(9, 1, Objective, .8, 10)),
    ];
}
