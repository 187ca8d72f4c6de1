namespace Orvane.Logic;

/// <summary>A stored object that can also copy itself deeply. The root of each class family declares it.</summary>
public interface IPersistent<out T> : IJsonCustomSerializable where T : class
{
    T GetCopy();
}
