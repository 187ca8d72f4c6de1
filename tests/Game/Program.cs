/*
 * Runs in place of the test runner when a test starts this assembly as a process, and picks the
 * job by the shape of its arguments. Whatever matches no pattern goes to SaveForEver, whose single
 * argument is a folder, so a new job needs a pattern above that.
 */
namespace Orvane.Tests;

/// <summary>The processes that tests start, most of them in order to kill them.</summary>
internal static class Program
{
    private static void Main(string[] args)
    {
        if (args is [nameof(OnlinePlayer), var server, var name, var seed, var kind])
            OnlinePlayer.Run(server, name, int.Parse(seed), isCampaign: kind == "campaign");
        else if (args is [nameof(OnlinePlayer.Choices), var first, var player])
            Console.WriteLine(string.Join(' ', Enumerable.Repeat(OnlinePlayer.Choices(int.Parse(first), player), 3).Select(random => random.Next())));
        else if (args is [nameof(SaveSlotTests.SaveOnAFullDisk), var folder, var room]) SaveSlotTests.SaveOnAFullDisk(folder, long.Parse(room));
        else if (args is [nameof(PicturesTests), var pictures]) Environment.ExitCode = PicturesCommand.Draw(pictures);
        else InterruptedSaveTests.SaveForEver(args);
    }
}
