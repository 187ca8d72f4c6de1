namespace Orvane.Logic;

/// <summary>The stored record of a die roll.</summary>
public sealed class DiceRolledEffect : BaseEffect
{
    public DiceRolledEffect(SourceOfResult? source, int result) : base(source) => Result = result;

    public DiceRolledEffect(FieldDictionary dict) : base(dict) => Result = dict.initObject<int>("resultKey");

    public DiceRolledEffect(DiceRolledEffect other) : base(other) => Result = other.Result;

    public int Result { get; set; }

    public override DiceRolledEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("resultKey", Result);
}
