namespace Orvane.Logic;

/// <summary>Moves the progress token, backwards for a negative number of spaces.</summary>
public sealed class MoveProgressTokenAction : BaseAction
{
    public MoveProgressTokenAction(int moveBy, bool skip = false) : base(skip) => MoveBy = moveBy;

    public MoveProgressTokenAction(FieldDictionary dict) : base(dict)
    {
        MoveBy = dict.initObject<int>("moveByKey");
        if (dict.ContainsKey("stepsTakenKey")) StepsTaken = dict.initObject<int>("stepsTakenKey");
    }

    public MoveProgressTokenAction(MoveProgressTokenAction other) : base(other) => (MoveBy, StepsTaken) = (other.MoveBy, other.StepsTaken);

    public int MoveBy { get; }

    /// <summary>How far the token really went when an end of the track cut the move short; otherwise null.</summary>
    public int? StepsTaken { get; internal set; }

    public override MoveProgressTokenAction GetCopy() => new(this);

    public override FieldDictionary toDict()
    {
        var dict = base.toDict().AddObject("moveByKey", MoveBy);
        return StepsTaken is { } steps ? dict.AddObject("stepsTakenKey", steps) : dict;
    }
}
