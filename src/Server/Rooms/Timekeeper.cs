namespace Orvane.Server;

/// <summary>
/// Sends the lobby's list when it has changed, watches the rooms' time limits and the seats of those away, and ends the
/// connections whose tokens have expired.
/// </summary>
internal sealed class Timekeeper(RoomDirectory directory, Connections connections, DiskFull disk, ILogger<Timekeeper> log)
    : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(0.5));
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            directory.PublishLobby();
            connections.EndExpired();
            foreach (var room in directory.Rooms)
            {
                try
                {
                    room.CheckClock();
                    room.CheckSeats();
                }
                catch (Exception error)
                {
                    if (!disk.Told(error))
                    {
                        log.LogError("The time limit of {Room} could not be kept:{Error}", ClientLog.Quote(room.Snapshot.Name),
                            ClientLog.Describe(error));
                    }
                }
            }
        }
    }
}
