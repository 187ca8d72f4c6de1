using System.Runtime.InteropServices;

namespace Orvane.AI;

internal static class ListCopying
{
    /// <summary>Makes one list equal to another, without allocating once it has grown large enough.</summary>
    public static void CopyFrom<T>(this List<T> target, List<T> source)
    {
        CollectionsMarshal.SetCount(target, source.Count);
        if (source.Count > 0) CollectionsMarshal.AsSpan(source).CopyTo(CollectionsMarshal.AsSpan(target));
    }
}
