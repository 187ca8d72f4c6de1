namespace Orvane.Logic;

/// <summary>What produced a result: a card, the board, a worker or something else.</summary>
public abstract class SourceOfResult : IPersistent<SourceOfResult>
{
    protected SourceOfResult(IsPartOfAnIncome isPartOfAnIncome) => IsPartOfAnIncome = isPartOfAnIncome;

    protected SourceOfResult(FieldDictionary dict) => IsPartOfAnIncome = dict.initObject<IsPartOfAnIncome>("isPartOfAnIncomeKey");

    protected SourceOfResult(SourceOfResult other) => IsPartOfAnIncome = other.IsPartOfAnIncome;

    public IsPartOfAnIncome IsPartOfAnIncome { get; set; }

    public static OtherSourceResult GetOtherSource_Rules(IsPartOfAnIncome isPartOfAnIncome) =>
        new(isPartOfAnIncome, OtherSourceResultType.Rules);

    /// <summary>A new source of the given type, outside any income.</summary>
    public static OtherSourceResult Other(OtherSourceResultType type) => new(IsPartOfAnIncome.NotPartOfAnIncome, type);

    public static SourceOfResult? fromJson(string text) => text.FromJsonOfClass<SourceOfResult>();

    public abstract SourceOfResult GetCopy();

    // The format has this flag as a quoted text, not in the brackets of other enumerations.
    public virtual FieldDictionary toDict() => new FieldDictionary(this).AddObject("isPartOfAnIncomeKey", IsPartOfAnIncome.ToString());
}
