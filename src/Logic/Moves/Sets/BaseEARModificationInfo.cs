namespace Orvane.Logic;

/// <summary>The undo record of one change to the timeline.</summary>
public abstract class BaseEARModificationInfo : BaseResult
{
    protected BaseEARModificationInfo(SourceOfResult? source, ModificationType modificationType, int section, int count) : base(source) =>
        (ModificationType, Section, Count) = (modificationType, section, count);

    protected BaseEARModificationInfo(FieldDictionary dict) : base(dict)
    {
        Section = dict.initObject<int>("sectionKey");
        Count = dict.initObject<int>("countKey");
        ModificationType = dict.initObject<ModificationType>("modificationTypeKey");
    }

    protected BaseEARModificationInfo(BaseEARModificationInfo other) : base(other) =>
        (ModificationType, Section, Count) = (other.ModificationType, other.Section, other.Count);

    public ModificationType ModificationType { get; set; }

    /// <summary>The index among the expected sets at which the change was made.</summary>
    public int Section { get; set; }

    /// <summary>How many sets or moves were concerned.</summary>
    public int Count { get; set; }

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("sectionKey", Section).AddObject("countKey", Count).AddObject("modificationTypeKey", ModificationType);
}
