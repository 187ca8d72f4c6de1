namespace Orvane.Logic;

/// <summary>An undo record: the state before one change that a move made.</summary>
public abstract class BaseEffect : BaseResult
{
    protected BaseEffect(SourceOfResult? source) : base(source) { }

    protected BaseEffect(FieldDictionary dict) : base(dict) { }

    protected BaseEffect(BaseEffect other) : base(other.Source) { }
}
