namespace Orvane.Logic;

/// <summary>Rolls the die.</summary>
public sealed class RollDiceAction : BaseAction
{
    public RollDiceAction(bool skip, int result) : base(skip) => Result = result;

    public RollDiceAction(FieldDictionary dict) : base(dict) => Result = dict.initObject<int>("resultKey");

    public RollDiceAction(RollDiceAction other) : base(other) => Result = other.Result;

    /// <summary>The rules write their own roll here and ignore the player's value.</summary>
    public int Result { get; set; }

    public override RollDiceAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("resultKey", Result);
}
