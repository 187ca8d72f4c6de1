namespace Orvane.Logic;

/// <summary>Marks a step as granted by a persona, so that answering it counts as a use of that card.</summary>
public sealed class PersonaToNotify(int cardID, int useCounter) : IPersistent<PersonaToNotify>
{
    public PersonaToNotify(FieldDictionary dict) : this(dict.initObject<int>("cardIDKey"), dict.initObject<int>("useCounterKey")) { }

    public PersonaToNotify(PersonaToNotify other) : this(other.CardID, other.UseCounter) { }

    public int CardID { get; set; } = cardID;

    /// <summary>The persona's number of uses once the step is done.</summary>
    public int UseCounter { get; set; } = useCounter;

    public PersonaToNotify GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary().AddObject("cardIDKey", CardID).AddObject("useCounterKey", UseCounter);
}
