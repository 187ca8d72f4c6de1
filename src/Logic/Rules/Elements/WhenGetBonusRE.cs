namespace Orvane.Logic;

/// <summary>Has no effect, since bonuses always come at once. Saved campaigns list it among their elements.</summary>
public sealed class WhenGetBonusRE : BaseRulesElement
{
    public WhenGetBonusRE() { }

    public WhenGetBonusRE(FieldDictionary dict) : base(dict) { }

    public WhenGetBonusRE(WhenGetBonusRE other) : base(other) { }

    public override WhenGetBonusRE GetCopy() => new(this);
}
