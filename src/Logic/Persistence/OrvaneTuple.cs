/// <summary>A pair that can be stored. It never changes, and its copies share object items.</summary>
public sealed class OrvaneTuple<T1, T2> : IPersistent<OrvaneTuple<T1, T2>>
{
    public OrvaneTuple(T1 item1, T2 item2)
    {
        if (!typeof(T1).CheckIfTypeIsCustomSerializable()) DebugLogger.LogError("Type1 NIE jest typu serializowalnego!");
        if (!typeof(T2).CheckIfTypeIsCustomSerializable()) DebugLogger.LogError("Type2 NIE jest typu serializowalnego!");
        (Item1, Item2) = (item1, item2);
    }

    public OrvaneTuple(FieldDictionary? dict) => (Item1, Item2) = (dict.initObject<T1>("i1")!, dict.initObject<T2>("i2")!);

    /// <summary>A pair with the same items; no pair gives one of two defaults.</summary>
    public OrvaneTuple(OrvaneTuple<T1, T2>? other)
    {
        Item1 = other is null ? default! : other.Item1;
        Item2 = other is null ? default! : other.Item2;
    }

    public T1 Item1 { get; }
    public T2 Item2 { get; }

    public void Deconstruct(out T1 item1, out T2 item2) => (item1, item2) = (Item1, Item2);

    public OrvaneTuple<T1, T2> GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary().AddObject("i1", Item1).AddObject("i2", Item2);
}
