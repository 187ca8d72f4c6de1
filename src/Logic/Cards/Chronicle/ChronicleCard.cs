namespace Orvane.Logic;

/// <summary>A story or rule card of the campaign, which no player holds or plays.</summary>
public abstract class ChronicleCard : BaseCard
{
    protected ChronicleCard(int id, string name, string descriptionKey) : base(id, name, descriptionKey) { }

    protected ChronicleCard(FieldDictionary dict) : base(dict) { }

    protected ChronicleCard(ChronicleCard other) : base(other) { }
}
