/*
 * Writes each warning to standard error, followed by a line break.
 */
namespace Orvane.Engine;

internal static class Log
{
    public static void Warning(string message) => Console.Error.WriteLine(message);
}
