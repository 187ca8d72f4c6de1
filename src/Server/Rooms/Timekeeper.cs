namespace Orvane.Server;

/// <summary>Sends the lobby's list when it has changed, and watches the rooms' time limits and the seats of those away.</summary>
internal sealed class Timekeeper(RoomDirectory directory, ILogger<Timekeeper> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(0.5));
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            directory.PublishLobby();
            foreach (var room in directory.Rooms)
            {
                try
                {
                    room.CheckClock();
                    room.CheckSeats();
                }
                catch (Exception error)
                {
                    log.LogError("The time limit of {Room} could not be kept:{Error}", ClientLog.Quote(room.Snapshot.Name),
                        ClientLog.Describe(error));
                }
            }
        }
    }
}
