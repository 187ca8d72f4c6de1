/// <summary>
/// An object that is stored as persistence text and rebuilt by a public constructor taking a <see cref="FieldDictionary"/>.
/// </summary>
public interface IJsonCustomSerializable
{
    FieldDictionary toDict();
}
