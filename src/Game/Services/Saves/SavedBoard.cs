/*
 * Describes one named board layout and turns it into a field dictionary and back. The dictionary
 * constructor and toDict mirror each other, so a key changed in one must change in the other.
 */
namespace Orvane.Managers;

/// <summary>A board layout with its name.</summary>
public sealed class SavedBoard(BoardBuildingsIDs boardBuildingsIDs, string boardName, bool boardNameIsLocalizationKey = false)
    : IPersistent<SavedBoard>
{
    public SavedBoard(FieldDictionary dict) : this(
        dict.initOptional<BoardBuildingsIDs>("boardBuildingsIDs") ?? new(), dict.initText("boardName"),
        dict.initOptional<bool>("boardNameIsLocalizationKey"))
    {
        // Replaces the current time that the property's initializer has just set; FromBinary
        // undoes the ToBinary of toDict, which keeps the kind of the time (local or UTC) along
        // with its ticks.
        LastEditDate = DateTime.FromBinary(dict.initOptional<long>("lastEditDate"));
        DesignerName = dict.initOptional<string>("designerName") ?? "";
    }

    public string BoardName => boardName;
    public bool BoardNameIsLocalizationKey => boardNameIsLocalizationKey;
    public BoardBuildingsIDs BoardBuildingsIDs => boardBuildingsIDs;
    public DateTime LastEditDate { get; init; } = DateTime.Now;

    /// <summary>Who is credited for a predefined layout; empty for the player's own.</summary>
    public string DesignerName { get; init; } = "";

    /// <summary>
    /// Carries the date and designer over by hand, since the constructor takes neither and the copy
    /// would otherwise be dated now and credited to nobody.
    /// </summary>
    public SavedBoard GetCopy() =>
        new(boardBuildingsIDs.GetCopy(), boardName, boardNameIsLocalizationKey)
        {
            LastEditDate = LastEditDate,
            DesignerName =
            DesignerName
        };

    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject("boardName", boardName)
        .AddObject("boardNameIsLocalizationKey", boardNameIsLocalizationKey)
        .AddObject("boardBuildingsIDs", boardBuildingsIDs)
        .AddObject("lastEditDate", LastEditDate.ToBinary())
        .AddObject("designerName", DesignerName);
}
