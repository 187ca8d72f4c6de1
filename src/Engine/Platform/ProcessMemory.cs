using System.Runtime.InteropServices;

namespace Orvane.Engine;

/// <summary>Hands freed memory back to the system, which neither the collector nor the C library is in any hurry to do.</summary>
internal static unsafe class ProcessMemory
{
    private static readonly nint MallocTrim = OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address) ? address : 0;

    /// <summary>Stops every thread for some frames' time, so it is for when a loading screen shows.</summary>
    public static void Compact()
    {
        // A collection raises what survives it by one generation only: this one lifts what was just made (a new scene) out of
        // the youngest, and the compacting one puts it in the oldest, where the frequent collections of play do not copy it.
        // It is a full one because a younger one does not always promote what it keeps.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReturnNative();
    }

    public static void CollectInBackground() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    public static void ReturnNative()
    {
        if (MallocTrim != 0)
        {
            Task.Run(static () => ((delegate* unmanaged<nuint, int>)MallocTrim)(0));
        }
    }
}
