namespace Orvane.Logic;

/// <summary>The stored record of a die roll.</summary>
public sealed class DiceRolledEffect : BaseEffect
{
    public DiceRolledEffect(SourceOfResult? source, int result, IReadOnlyList<int>? diceBefore = null) : base(source) =>
        (Result, DiceBefore) = (result, diceBefore);

    public DiceRolledEffect(FieldDictionary dict) : base(dict) =>
        (Result, DiceBefore) = (dict.initObject<int>("resultKey"), dict.ContainsKey(DiceBeforeKey) ? dict.initList<int>(DiceBeforeKey) : null);

    public DiceRolledEffect(DiceRolledEffect other) : base(other) => (Result, DiceBefore) = (other.Result, other.DiceBefore);

    public int Result { get; set; }

    /// <summary>
    /// The dice as they lay before the roll, which taking the roll back puts back, so that a game wound back and played again
    /// passes through the same states as the first time. A record stored without them leaves the dice as they are.
    /// </summary>
    public IReadOnlyList<int>? DiceBefore { get; }

    private const string DiceBeforeKey = "diceBeforeKey";

    public override DiceRolledEffect GetCopy() => new(this);

    public override FieldDictionary toDict()
    {
        var dict = base.toDict().AddObject("resultKey", Result);
        return DiceBefore is null ? dict : dict.AddList(DiceBeforeKey, DiceBefore);
    }
}
