using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvane.Engine;

internal static partial class Blitter
{
    private static int compilingAhead;

    /// <summary>
    /// Has the methods of full optimisation compiled on another thread, once a process. They have no code made ahead, and compiled at their
    /// first call they would hold up the frame that first draws a shape or a picture of their kind, such as the rings of the free slots.
    /// </summary>
    public static void CompileAhead()
    {
        if (Interlocked.Exchange(ref compilingAhead, 1) == 0)
        {
            Task.Run(static () =>
            {
                const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
                foreach (var method in typeof(Blitter).GetMethods(all))
                {
                    try
                    {
                        if (method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveOptimization))
                        {
                            RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        }
                    }
                    catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException)
                    {
                        // The first call compiles it then, as it would have anyway.
                    }
                }
            }).ContinueWith(static failed => Log.Exception(failed.Exception!.InnerException!), TaskContinuationOptions.OnlyOnFaulted);
        }
    }
}
