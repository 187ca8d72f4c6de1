/*
 * Holds a companion's name, gender, text keys and the action the player chose. A new card derives
 * its text keys from its id, while a loaded or copied card takes them as stored, so changing the
 * key pattern does not affect saved cards. The properties stay settable, because the name and the
 * chosen action are not constructor arguments and are filled in later.
 */
namespace Orvane.Logic;

/// <summary>A character who joins a player at a guidepost. What the player asks of them counts in the final battle.</summary>
public sealed class CompanionCard : BaseCard, INamedCharacter
{
    /// <summary>
    /// For id 7 the keys become LKey_Companion_7_Story, LKey_Companion_7_GloryOption and
    /// LKey_Companion_7_CapacityOption; ChosenAction keeps the default value of its type.
    /// </summary>
    public CompanionCard(int cardId, Gender gender) : base(cardId, "Companion", $"LKey_Companion_{cardId}_Story")
    {
        CharacterName = new();
        GloryOptionDescriptionKey = $"LKey_Companion_{cardId}_GloryOption";
        CapacityOptionDescriptionKey = $"LKey_Companion_{cardId}_CapacityOption";
        Gender = gender;
    }

    public CompanionCard(FieldDictionary dict) : base(dict)
    {
        // A null name from the dictionary is replaced by a new one, because the copy constructor
        // calls GetCopy on it without a null check.
        CharacterName = dict.initObject<CharacterName>("characterNameKey") ?? new();
        GloryOptionDescriptionKey = dict.initText("gloryOptionDescriptionKeyKey");
        CapacityOptionDescriptionKey = dict.initText("capacityOptionDescriptionKeyKey");
        ChosenAction = dict.initObject<AskCompanionActionType>("chosenActionKey");
        // Data without a gender loads as Male.
        Gender = dict.initOptional("genderKey", Gender.Male);
    }

    public CompanionCard(CompanionCard other) : base(other)
    {
        // The name is an object, so it is copied through its own GetCopy; the remaining fields are
        // assigned directly.
        CharacterName = other.CharacterName.GetCopy();
        GloryOptionDescriptionKey = other.GloryOptionDescriptionKey;
        CapacityOptionDescriptionKey = other.CapacityOptionDescriptionKey;
        ChosenAction = other.ChosenAction;
        Gender = other.Gender;
    }

    public CharacterName CharacterName { get; set; }
    public string GloryOptionDescriptionKey { get; set; }
    public string CapacityOptionDescriptionKey { get; set; }
    public AskCompanionActionType ChosenAction { get; set; }
    public Gender Gender { get; set; }

    public override CompanionCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("characterNameKey", CharacterName)
        .AddObject("gloryOptionDescriptionKeyKey", GloryOptionDescriptionKey)
        .AddObject("capacityOptionDescriptionKeyKey", CapacityOptionDescriptionKey)
        .AddObject("chosenActionKey", ChosenAction)
        .AddObject("genderKey", Gender);
}
