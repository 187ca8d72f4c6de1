/*
 * Keeps a list of area, slot and worker type for each sent worker, which a search can extend, take
 * back or copy from another instance.
 */
using System.Runtime.InteropServices;

namespace Orvane.AI;

/// <summary>Where a player's sent workers stand.</summary>
internal sealed class AIMoveMoreInfoWorkers
{
    readonly List<Place> places = [];

    public readonly record struct Place(int Area, int Slot, AIWorkerType Type);

    /// <summary>
    /// A view of the list's own storage, so don't add or remove workers while using it.
    /// </summary>
    public ReadOnlySpan<Place> Places => CollectionsMarshal.AsSpan(places);

    public void AddElement(int whichArea, int whichSlot, AIWorkerType type) => places.Add(new(whichArea, whichSlot, type));

    public void RemoveWorker(int whichArea, int whichSlot, AIWorkerType type) => places.Remove(new(whichArea, whichSlot, type));

    public void Clear() => places.Clear();

    public void CopyElements(AIMoveMoreInfoWorkers objectToCopy) => places.CopyFrom(objectToCopy.places);
}
