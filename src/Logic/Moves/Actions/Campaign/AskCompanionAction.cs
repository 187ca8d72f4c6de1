/*
 * Carries the favour that a player chose, as one enum value with the owner's id, and passes false
 * for skip when newly made.
 */
namespace Orvane.Logic;

/// <summary>Asks the companion for glory or for capacity.</summary>
public sealed class AskCompanionAction : BaseActionWithOwnerId
{
    public AskCompanionAction(AskCompanionActionType askCompanionActionType, int ownerPlayerID) : base(ownerPlayerID, false) =>
        AskCompanionActionType = askCompanionActionType;

    /// <summary>
    /// Invalid is the enum's zero value, so a default value does not pass for either of the two
    /// favours.
    /// </summary>
    public AskCompanionAction(FieldDictionary dict) : base(dict) =>
        AskCompanionActionType = dict.initObject<AskCompanionActionType>("askCompanionActionTypeKey");

    public AskCompanionAction(AskCompanionAction other) : base(other) => AskCompanionActionType = other.AskCompanionActionType;

    public AskCompanionActionType AskCompanionActionType { get; set; }

    public override AskCompanionAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("askCompanionActionTypeKey", AskCompanionActionType);
}
