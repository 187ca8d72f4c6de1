namespace Orvane.Logic;

/// <summary>A card that shows a character whom the player may name.</summary>
public interface INamedCharacter
{
    CharacterName CharacterName { get; }
}

/// <summary>The name of a character card. Who gave it is neither stored nor copied.</summary>
public sealed class CharacterName(string name = "") : IPersistent<CharacterName>
{
    public CharacterName(FieldDictionary dict) : this(dict.initText("CharacterNameKey")) { }

    public CharacterName(CharacterName other) : this(other.Name) { }

    public string Name { get; private set; } = name.ToSafeName();
    public bool SetByUser { get; set; }

    /// <summary>Takes a name that a player typed; a blank one is ignored.</summary>
    public void SetName(string? typed)
    {
        if (!string.IsNullOrWhiteSpace(typed.ToSafeName())) Restore(typed, true);
    }

    /// <summary>Undoes a naming. Unlike <see cref="SetName"/> it accepts the empty name that every character starts with.</summary>
    public void Restore(string? previousName, bool wasSetByUser) => (Name, SetByUser) = (previousName.ToSafeName(), wasSetByUser);

    public CharacterName GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary().AddObject("CharacterNameKey", Name);
}
