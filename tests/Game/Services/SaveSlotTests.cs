using System.Diagnostics;
using System.Runtime.InteropServices;
using Orvane.Managers;
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class SaveSlotTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gildmoor-").FullName;

    private static SavedGamesManager Slots => SavedGamesManager.Instance;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void New_games_take_free_slots_and_then_the_oldest()
    {
        Run(() =>
        {
            Assert.False(GameDataManager.IsAnyLocalGameToContinue());
            Assert.Equal([0, 1, 2, 3, 4, 5, 0], "ABCDEFG".Select(name => SaveNew($"{name}")));
            Assert.Equal(6, SaveNew("Single", SampleGames.SingleGame(2, seed: 1)));
            Assert.True(Slots.DeleteLocalSavedGame("SAVE_06.gam"));
        });
        Run(() =>
        {
            Assert.Equal(["G", "B", "C", "D", "E", "F"],
                Slots.GetCopyOfLocalSavedGamesData(GameModeType.Campaign).Select(slot => slot.SaveName));
            Assert.Null(GameDataManager.GetSpecificSavedGame(6));
            Assert.Equal(("G", 0), (GameDataManager.GetAutosavedLocalCamapignModel()?.VillageName, Slots.CurrentOpenedGameId));

            var online = SampleGames.Campaign(2, seed: 1);
            online.GameNetworkMode = GameNetworkMode.Online;
            Assert.Equal(-1, SaveNew("Online", online));
            Assert.Equal("Online", GameDataManager.GetAutosavedLocalOrMultiCamapignModel()?.VillageName);
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void A_damaged_table_is_set_aside_and_costs_no_campaign(int bytesLeft)
    {
        Run(() => SaveNew("Old"));
        var table = Path.Combine(folder, "savedGamesData.meta");
        File.WriteAllBytes(table, File.ReadAllBytes(table)[..bytesLeft]);

        Run(() => Assert.Equal(1, SaveNew("New")));
        Run(() => Assert.Equal("Old", GameDataManager.GetSpecificSavedGame(0)?.VillageName));
        Assert.Single(Directory.GetFiles(folder, "savedGamesData.meta.*.damaged"));
    }

    [Fact]
    public void A_read_only_disk_gives_an_error_and_keeps_the_old_save()
    {
        if (!OperatingSystem.IsLinux()) return;
        Run(() =>
        {
            SaveNew("Old");
            CampaignModel.CampaignModelInstance!.VillageName = "New";
            WhileReadOnly(() =>
            {
                Assert.Throws<UnauthorizedAccessException>(GameDataManager.MakeAutoSave);
                Assert.Throws<UnauthorizedAccessException>(() => Slots.DeleteLocalSavedGame("SAVE_00.gam"));
            });
            Assert.Equal("Old", Slots.GetLastLocalSavedGameData()?.SaveName);
        });
        Run(() => Assert.Equal("Old", GameDataManager.GetAutosavedLocalCamapignModel()?.VillageName));
    }

    [Fact]
    public void A_full_disk_gives_an_error_and_keeps_the_old_save()
    {
        if (!OperatingSystem.IsLinux()) return;
        Run(() => SaveNew("Old"));
        var room = new FileInfo(Path.Combine(folder, "SAVE_00.gam")).Length;
        var start = new ProcessStartInfo(Environment.ProcessPath!,
            [typeof(SaveSlotTests).Assembly.Location, nameof(SaveOnAFullDisk), folder, $"{room}"]);
        start.RedirectStandardOutput = true;
        using (var saver = Process.Start(start)!)
        {
            Assert.Equal("failed", saver.StandardOutput.ReadToEnd().Trim());
            saver.WaitForExit();
        }

        Run(() => Assert.Equal("Old", GameDataManager.GetAutosavedLocalCamapignModel()?.VillageName));
        Assert.Equal(["SAVE_00.gam", "savedGamesData.meta"], Directory.GetFiles(folder, "*.*").Select(Path.GetFileName).Order()
            .Where(name => name!.EndsWith(".gam") || name.Contains(".meta")));
    }

    /// <summary>
    /// The process that meets the full disk: no file of it may grow beyond the room given, and a larger campaign is saved.
    /// </summary>
    internal static void SaveOnAFullDisk(string folder, long room)
    {
        using var host = Headless.Start(dataFolder: folder);
        var campaign = GameDataManager.GetAutosavedLocalCamapignModel()!;
        campaign.SetThisInstanceAsCurrent();
        campaign.VillageName = new string('N', 4096);

        // Past the limit a write fails part way, as on a full disk, once the signal that would end the process is ignored.
        const int FileSizeLimit = 1, FileSizeSignal = 25;
        signal(FileSizeSignal, 1);
        setrlimit(FileSizeLimit, [room, room]);
        try
        {
            GameDataManager.MakeAutoSave();
            Console.WriteLine("saved");
        }
        catch (Exception error) when (error is IOException or ArgumentOutOfRangeException)
        {
            // The runtime reports a file that may grow no further as an argument out of range.
            Console.WriteLine("failed");
        }
    }

    [DllImport("libc")]
    private static extern nint signal(int number, nint handler);

    [DllImport("libc")]
    private static extern int setrlimit(int resource, long[] limits);

    // A save written in the background is the file that one written at once is. One that fails gives its slot back the record that
    // the table on disk holds, and the open slot the one it was, at the next frame however busy the pool's threads are, so that the
    // next table written names no campaign that is not there and a reload does not take another game for the open one.
    [Fact]
    public void A_save_written_later_is_the_one_written_at_once_and_a_failed_one_leaves_no_record_of_it()
    {
        using (var host = Headless.Start(dataFolder: folder))
        {
            SaveNew("Kept");
            var (campaign, file) = (CampaignModel.CampaignModelInstance, Path.Combine(folder, "SAVE_00.gam"));
            var atOnce = File.ReadAllBytes(file);
            File.Delete(file);
            Assert.Null(WrittenLater(campaign));
            Assert.Equal(atOnce, File.ReadAllBytes(file));

            Directory.CreateDirectory(Path.Combine(folder, "SAVE_01.gam"));
            Slots.ResetCurrentOpenedId();
            SampleGames.Campaign(2, seed: 1).VillageName = "Lost";
            using (new BusyPool())
            {
                Assert.IsType<IOException>(WrittenLater(CampaignModel.CampaignModelInstance), exactMatch: false);
                host.Step();
            }

            Assert.Equal(SavedGamesManager.NoSlot, Slots.CurrentOpenedGameId);
            Assert.True(Slots.DeleteLocalSavedGame("SAVE_00.gam"));
        }

        Run(() => Assert.All(Slots.GetCopyOfLocalSavedGamesData(GameModeType.Campaign), slot => Assert.True(slot.IsEmpty)));

        static Exception? WrittenLater(CampaignModel? campaign)
        {
            Exception? failure = null;
            GameDataManager.QueueAutoSave(campaign, error => failure = error);
            FileWriter.Wait();
            return failure;
        }
    }

    // The table written at once, as a slot is deleted, waits for the one still being written, which would otherwise land over it.
    [Fact]
    public void A_table_written_at_once_lands_after_the_one_being_written()
    {
        var (released, caller) = (new ManualResetEventSlim(), Thread.CurrentThread);
        Run(() =>
        {
            SaveNew("Deleted");
            AtomicFile.Writing = path => released.Wait(path.EndsWith(".meta") && Thread.CurrentThread != caller ? 10_000 : 0);
            _ = Task.Delay(200).ContinueWith(_ => released.Set(), TaskScheduler.Default);
            GameDataManager.QueueAutoSave(CampaignModel.CampaignModelInstance);
            Assert.True(Slots.DeleteLocalSavedGame("SAVE_00.gam"));
            AtomicFile.Writing = null;
        });

        Run(() => Assert.All(Slots.GetCopyOfLocalSavedGamesData(GameModeType.Campaign), slot => Assert.True(slot.IsEmpty)));
    }

    // Quitting ends the process, and the writer's thread with it.
    [Fact]
    public void A_stop_waits_for_the_save_being_written()
    {
        var (released, settled) = (new ManualResetEventSlim(), false);
        using (Headless.Start(dataFolder: folder))
        {
            SampleGames.Campaign(2, seed: 1);
            AtomicFile.Writing = path => released.Wait(path.EndsWith(".gam") ? Timeout.Infinite : 0);
            _ = Task.Delay(300).ContinueWith(_ => released.Set(), TaskScheduler.Default);
            GameDataManager.QueueAutoSave(CampaignModel.CampaignModelInstance, _ => settled = true);
        }

        AtomicFile.Writing = null;
        Assert.True(settled, "The host stopped before the save was written.");
    }

    [Fact]
    public void Own_layouts_are_kept_by_name_and_predefined_ones_can_be_played()
    {
        Run(() =>
        {
            var campaign = SampleGames.SingleGame(2, seed: 1);
            string[] names = ["Moor, north", "Moor north", "moor north", ""];
            Assert.Equal([true, false, true, false], names.Select(name => SavedBoardsManager.Instance.AddBoardLayoutAsNew(campaign, name)));
            Assert.True(SavedBoardsManager.Instance.RemoveExistingBoardLayout("moor north"));
        });
        Run(() =>
        {
            var boards = SavedBoardsManager.Instance;
            Assert.Equal("Moor north", Assert.Single(boards.SavedUserBoards).BoardName);
            var predefined =
                boards.GetAllAvailableBoards().Where(boards.IsBoardPredefined).Select(board => board.BoardBuildingsIDs).ToList();
            Assert.Equal(6, predefined.Count);
            Assert.All(predefined, layout =>
            {
                var ids = layout.BuildingsInChartersIDs.Concat(layout.BuildingsOnIslandsIDs).SelectMany(row => row);
                Assert.Equal(60, ids.Where(id => id >= 0).Distinct().Count());
                Assert.Equal(ActionStatus.OK, new NewSingleGameData().AreAllBuildingsLegalToUse(layout, new CampaignChest()));
            });
        });
    }

    private static int SaveNew(string village, CampaignModel? campaign = null)
    {
        // Slots are ordered by a clock of whole milliseconds.
        Thread.Sleep(2);
        (campaign ?? SampleGames.Campaign(2, seed: 1)).VillageName = village;
        Slots.ResetCurrentOpenedId();
        GameDataManager.MakeAutoSave();
        return Slots.CurrentOpenedGameId;
    }

    [DllImport("libc")]
    private static extern int setfsuid(int user);

    private void Run(Action steps)
    {
        using var host = Headless.Start(dataFolder: folder);
        steps();
    }

    private void WhileReadOnly(Action steps)
    {
        if (!OperatingSystem.IsLinux()) return;
        const int Nobody = 65534;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        // Modes do not bind the superuser, so this thread gives that right up for the while.
        var user = setfsuid(Nobody);
        try
        {
            steps();
        }
        finally
        {
            setfsuid(user);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Keeps the pool's threads busy, with more work queued behind them than there are threads, until disposed: work queued meanwhile
    /// waits. The threads are let go after 10 s whatever happens.
    /// </summary>
    private sealed class BusyPool : IDisposable
    {
        private readonly ManualResetEventSlim free = new();

        public BusyPool()
        {
            ThreadPool.GetMinThreads(out var least, out _);
            for (var i = Math.Max(ThreadPool.ThreadCount, least) + 16; i > 0; i--)
            {
                ThreadPool.UnsafeQueueUserWorkItem(_ => free.Wait(TimeSpan.FromSeconds(10)), null);
            }
        }

        public void Dispose() => free.Set();
    }
}
