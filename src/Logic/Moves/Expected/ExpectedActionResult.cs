namespace Orvane.Logic;

/// <summary>One step the rules wait for. Costs and bonuses are lists of these too.</summary>
public abstract class ExpectedActionResult : BaseResult
{
    /// <summary>The owner of set-up and bookkeeping steps, which belong to no player.</summary>
    public const int CONTROLLER_ACTION_ID = LogicConsts.ControllerId;

    protected ExpectedActionResult(
        SourceOfResult? source, bool canBeSkipped, int ownerPlayerID, EARPhase phase = EARPhase.Immediately,
        PersonaToNotify? persona = null)
        : base(source) => (CanBeSkipped, OwnerPlayerID, Phase, PersonaToNotify) = (canBeSkipped, ownerPlayerID, phase, persona);

    protected ExpectedActionResult(FieldDictionary dict) : base(dict)
    {
        CanBeSkipped = dict.initObject<bool>("canBeSkippedKey");
        OwnerPlayerID = dict.initObject<int>("ownerPlayerIDKey");
        PersonaToNotify = dict.initOptional<PersonaToNotify>("personaToNotifyKey");
        Phase = dict.initObject<EARPhase>("phaseKey");
    }

    protected ExpectedActionResult(ExpectedActionResult other) : base(other)
    {
        CanBeSkipped = other.CanBeSkipped;
        OwnerPlayerID = other.OwnerPlayerID;
        PersonaToNotify = other.PersonaToNotify?.GetCopy();
        Phase = other.Phase;
    }

    /// <summary>The player who must answer, the controller, or -1 in a template that has no owner yet.</summary>
    public virtual int OwnerPlayerID { get; set; }

    public bool CanBeSkipped { get; set; }
    public PersonaToNotify? PersonaToNotify { get; set; }
    public EARPhase Phase { get; set; }

    public static IReadOnlyList<IReadOnlyList<ExpectedActionResult>> safeCopyOfBonuses(
        IEnumerable<IReadOnlyList<ExpectedActionResult>?>? bonuses) => bonuses?.Select(option => option.DeepCopy()).ToArray() ?? [];

    public ExpectedActionResult GetCopyAndChangeOwner(int ownerPlayerID)
    {
        var copy = GetCopy();
        copy.OwnerPlayerID = ownerPlayerID;
        return copy;
    }

    public bool IsSimpleEARofType(SimpleEAROrActionType type) => this is SimpleEAR step && step.Type == type;

    public virtual string GetTypeName() => GetType().ToString();

    public abstract override ExpectedActionResult GetCopy();

    // Peers compare expected sets as text, so the key order is part of the format.
    public override FieldDictionary toDict() => base.toDict()
        .AddObject("canBeSkippedKey", CanBeSkipped)
        .AddObject("ownerPlayerIDKey", OwnerPlayerID)
        .AddOptional("personaToNotifyKey", PersonaToNotify)
        .AddObject("phaseKey", Phase);
}
