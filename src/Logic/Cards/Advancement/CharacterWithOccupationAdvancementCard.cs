/*
 * Adds to a card that is kept after use a character name, which is made new, read from the
 * dictionary or copied along with the card.
 */
namespace Orvane.Logic;

/// <summary>An assistant, friend or guest: a character who stays with the player.</summary>
public abstract class CharacterWithOccupationAdvancementCard : AdvancementCard, INamedCharacter
{
    protected CharacterWithOccupationAdvancementCard(int id, string name, string descriptionKey, UseFrequency useFrequency)
        : base(id, name, descriptionKey, useFrequency) => CharacterName = new();

    /// <summary>
    /// The copy constructor calls GetCopy on the name without a null check, so a dictionary without
    /// a name must still yield an object.
    /// </summary>
    protected CharacterWithOccupationAdvancementCard(FieldDictionary dict) : base(dict) =>
        CharacterName = dict.initOptional<CharacterName>("characterNameKey") ?? new();

    protected CharacterWithOccupationAdvancementCard(CharacterWithOccupationAdvancementCard other) : base(other) =>
        CharacterName = other.CharacterName.GetCopy();

    public CharacterName CharacterName { get; set; }

    /// <summary>
    /// The occupation key is passed to the base as the card's name, so it is stored under nameKey.
    /// </summary>
    public string OccupationNameKey => CardName;
    public override BehaviourAfterUse BehaviourAfterUse => BehaviourAfterUse.Keep;

    public override FieldDictionary toDict() => base.toDict().AddObject("characterNameKey", CharacterName);
}
