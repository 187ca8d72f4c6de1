namespace Orvane.Logic;

/// <summary>A choice between options, each a list of steps. A new owner or source is passed on to all of them.</summary>
public sealed class SelectBonusEAR : ExpectedActionResult
{
    /// <summary>A choice that can be skipped, with each step as an option of its own.</summary>
    public SelectBonusEAR(SourceOfResult? source, int ownerPlayerID, IEnumerable<ExpectedActionResult> steps, EARPhase phase)
        : this(source, ownerPlayerID, steps.Select(step => new[] { step }), phase) => CanBeSkipped = true;

    public SelectBonusEAR(SourceOfResult? source, int ownerPlayerID, IEnumerable<IReadOnlyList<ExpectedActionResult>> options,
        EARPhase phase)
        : base(source, false, ownerPlayerID, phase)
    {
        Bonuses = safeCopyOfBonuses(options);
        OwnerPlayerID = ownerPlayerID;
        Source = base.Source;
    }

    public SelectBonusEAR(FieldDictionary dict) : base(dict) => Bonuses = dict.initListOfList<ExpectedActionResult>("bonusesKey");

    public SelectBonusEAR(SelectBonusEAR other) : base(other) => Bonuses = safeCopyOfBonuses(other.Bonuses);

    /// <summary>The options. Setting them leaves their owners and sources as they are.</summary>
    public IReadOnlyList<IReadOnlyList<ExpectedActionResult>> Bonuses { get; set; } = [];

    public override SourceOfResult? Source
    {
        set
        {
            base.Source = value;
            foreach (var step in Steps) step.Source = value?.GetCopy();
        }
    }

    public override int OwnerPlayerID
    {
        set
        {
            base.OwnerPlayerID = value;
            foreach (var step in Steps) step.OwnerPlayerID = value;
        }
    }

    // An option or a step may be missing where code built the choice by hand; there is nothing to pass on to it.
    IEnumerable<ExpectedActionResult> Steps => Bonuses.SelectMany(option => option ?? []).OfType<ExpectedActionResult>();

    public override SelectBonusEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddListOfList("bonusesKey", Bonuses);
}
