namespace Orvane.Tests;

/// <summary>The processes that tests start in order to kill them.</summary>
internal static class Program
{
    private static void Main(string[] args)
    {
        if (args is [nameof(OnlinePlayer), var server, var name, var seed, var kind])
            OnlinePlayer.Run(server, name, int.Parse(seed), isCampaign: kind == "campaign");
        else if (args is [nameof(SaveSlotTests.SaveOnAFullDisk), var folder, var room]) SaveSlotTests.SaveOnAFullDisk(folder, long.Parse(room));
        else InterruptedSaveTests.SaveForEver(args);
    }
}
