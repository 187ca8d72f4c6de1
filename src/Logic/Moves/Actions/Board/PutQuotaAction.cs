/*
 * Carries a column and a row as two plain numbers, which go through the dictionary under separate
 * keys.
 */
namespace Orvane.Logic;

/// <summary>Chooses a space of the quota track.</summary>
public sealed class PutQuotaAction : BaseAction
{
    /// <summary>
    /// The column comes first: 2, 1 means column 2 and row 1. Both are kept as given, without a
    /// range test here.
    /// </summary>
    public PutQuotaAction(int columnIndex, int rowIndex, bool skip = false) : base(skip) =>
        (ColumnIndex, RowIndex) = (columnIndex, rowIndex);

    public PutQuotaAction(FieldDictionary dict) : base(dict)
    {
        ColumnIndex = dict.initObject<int>("columnIndexKey");
        RowIndex = dict.initObject<int>("rowIndexKey");
    }

    public PutQuotaAction(PutQuotaAction other) : base(other) => (ColumnIndex, RowIndex) = (other.ColumnIndex, other.RowIndex);

    public int ColumnIndex { get; set; }
    public int RowIndex { get; set; }

    public override PutQuotaAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("columnIndexKey", ColumnIndex).AddObject("rowIndexKey", RowIndex);
}
