/*
 * Stores which card goes back together with the mat type that it belongs to, and reads both back
 * under the keys that toDict writes.
 */
namespace Orvane.Logic;

/// <summary>Puts a revealed card back on its pile.</summary>
public sealed class ReturnCardToPileAction : BaseAction
{
    public ReturnCardToPileAction(int cardIdToReturn, MatType matType, bool skip = false) : base(skip) =>
        (CardIdToReturn, MatType) = (cardIdToReturn, matType);

    public ReturnCardToPileAction(FieldDictionary dict) : base(dict)
    {
        CardIdToReturn = dict.initObject<int>("cardIdKey");
        // Read through the dedicated initMatType, although toDict writes it with the ordinary
        // AddObject; a change to how it is stored has to suit that reader.
        MatType = dict.initMatType("matTypeKey");
    }

    public ReturnCardToPileAction(ReturnCardToPileAction other) : base(other) =>
        (CardIdToReturn, MatType) = (other.CardIdToReturn, other.MatType);

    public int CardIdToReturn { get; set; }
    public MatType MatType { get; set; }

    public override ReturnCardToPileAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("cardIdKey", CardIdToReturn).AddObject("matTypeKey", MatType);
}
