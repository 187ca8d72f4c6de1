/*
 * Stores the steps an assistant pays and passes them to the inherited grant with the owner's id,
 * leaving subclasses to say at which use time and under which conditions.
 */
namespace Orvane.Logic;

/// <summary>A character with a fixed bonus. Assistants are in play from the first game.</summary>
public abstract class AssistantAdvancementCard : CharacterWithOccupationAdvancementCard
{
    protected AssistantAdvancementCard(int id, string occupationNameKey, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses)
        : base(id, occupationNameKey, descriptionKey, UseFrequency.NoLimit)
    {
        Bonuses = bonuses;
        // Replaces the InChest state that BaseCard sets at first. The two constructors below do
        // not repeat this, because they take over the state that was stored or copied.
        StateAtCamaign = StateAtCamaignType.InGame;
    }

    protected AssistantAdvancementCard(FieldDictionary dict) : base(dict) => Bonuses = dict.initList<ExpectedActionResult>("bonusesKey");

    protected AssistantAdvancementCard(AssistantAdvancementCard other) : base(other) => Bonuses = other.Bonuses.DeepCopy();

    public IReadOnlyList<ExpectedActionResult> Bonuses { get; }

    public override AdvancementCardType AdvancementCardType => AdvancementCardType.AssistantAdvancementCard;

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) => grant(Bonuses, table.OwnerID);

    public override FieldDictionary toDict() => base.toDict().AddList("bonusesKey", Bonuses);
}
