/*
 * Carries the table that maps a building id to its animation type, in a form that goes to and from
 * JSON. BuildingView loads it through the collection's fromJson, which builds the entries from
 * their dictionaries, and then searches it by id.
 */
namespace Orvane.BoardScene;

/// <summary>How one building's main animation runs.</summary>
public sealed class BuildingViewData(int id, AnimationType animationType) : IJsonCustomSerializable
{
    /// <summary>
    /// The dictionary constructor reads by these keys and toDict writes by them, so renaming one
    /// makes saved data unreadable.
    /// </summary>
    private const string idKey = "idKey";
    private const string animationTypeKey = "animationTypeKey";

    public BuildingViewData(FieldDictionary dict) : this(dict.initObject<int>(idKey), dict.initObject<AnimationType>(animationTypeKey)) { }

    public int Id => id;
    public AnimationType AnimationType { get; set; } = animationType;

    public static BuildingViewData fromJson(string json) => new(json.FromJsonToDictionary());

    public FieldDictionary toDict() => new FieldDictionary().AddObject(idKey, Id).AddObject(animationTypeKey, AnimationType);
}

/// <summary>The view data of all buildings.</summary>
public sealed class BuildingViewDataCollection(IReadOnlyList<BuildingViewData> entries) : IJsonCustomSerializable
{
    private const string buildingViewDataKey = "buildingViewDataKey";

    public BuildingViewDataCollection(FieldDictionary dict) : this(dict.initOptionalList<BuildingViewData>(buildingViewDataKey)) { }

    public IReadOnlyList<BuildingViewData> buildingViewData => entries;

    public static BuildingViewDataCollection fromJson(string json) => new(json.FromJsonToDictionary());

    public FieldDictionary toDict() => new FieldDictionary().AddList(buildingViewDataKey, entries);
}
