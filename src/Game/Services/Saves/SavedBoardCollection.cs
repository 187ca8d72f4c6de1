/*
 * Wraps a list of layouts under a single key, the form in which SavedBoardsManager writes the
 * player's boards and reads both those and the predefined ones.
 */
namespace Orvane.Managers;

/// <summary>A list of layouts as it is stored.</summary>
public sealed class SavedBoardCollection(IReadOnlyList<SavedBoard> savedBoards) : IPersistent<SavedBoardCollection>
{
    public SavedBoardCollection(FieldDictionary dict) : this(dict.initOptionalList<SavedBoard>("savedBoardsKey"))
    {
    }

    public IReadOnlyList<SavedBoard> SavedBoards => savedBoards;

    public SavedBoardCollection GetCopy() => new(savedBoards.DeepCopy());

    public FieldDictionary toDict() => new FieldDictionary(this).AddList("savedBoardsKey", savedBoards);
}
