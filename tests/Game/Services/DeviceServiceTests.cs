/*
 * Checks the services around the game on a host whose clock the tests advance: music and sounds,
 * the word filter, platform and permission questions, move icons and usage reports. Much of it is
 * about faults: a sound that is missing, a filter or a table that throws, where the caller must
 * still get its answer or carry on. The two private classes at the end are made to throw on
 * purpose.
 */
using Orvane.Services;
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class DeviceServiceTests : HostedTest
{
    [Fact]
    public void Music_goes_on_after_interrupted_fades()
    {
        var music = Scenes.Add(new MusicLooper([new AudioClip("piece", 10, 1, () => [])]));
        var source = music.Node.Require<AudioSource>();
        music.FadeOut(2);
        host.Run(0.5f);
        // This comes 0.5 s into a fade of 2 s; the older fade must not go on and silence the
        // music.
        music.FadeIn(1);
        host.Run(3);
        Assert.Equal(0.5f, source.Volume);
        // The clock now stands at 9.9 s, just before the end of a clip of length 10, where the
        // volume has sunk almost to 0. At 13.4 s, below, the music plays again at 0.5.
        host.Run(6.4f);
        Assert.InRange(source.Volume, 0, 0.05f);
        host.Run(3.5f);
        Assert.Equal((true, 0.5f), (source.IsPlaying, source.Volume));
    }

    [Fact]
    public void Missing_audio_is_silent_and_still_reports()
    {
        Scenes.Add(new MusicLooper([]));
        List<SoundType> finished = [];
        FxSingleton.Instance.PlayFx(SoundType.GameWon, finished.Add);
        // No sound type is defined for 99, yet its callback must come. It comes before that of
        // GameWon, which was asked for first.
        FxSingleton.Instance.PlayFx((SoundType)99, finished.Add);
        host.RunUntil(() => finished.Count == 2);
        Assert.Equal([(SoundType)99, SoundType.GameWon], finished);
    }

    [Fact]
    public void A_filter_that_throws_reports_failure()
    {
        (bool, string)? answer = null;
        new BrokenFilter().ReplaceProfanity("hello", (success, _, result, _, _) => answer = (success, result), PlatformHelper.Instance);
        host.RunUntil(() => answer != null, seconds: 600);
        // The caller gets the text back unchanged, marked as a failure.
        Assert.Equal((false, "hello"), answer);
    }

    [Fact]
    public void The_platform_is_the_real_one()
    {
        Assert.Equal((false, false, false, true), (PlatformVerifier.IsCurrentPlatformAnyAndroidPlatform(),
            PlatformVerifier.IsMobilePlatform(), PlatformVerifier.IsCurrentPlatformAnyConsolePlatform(), PlatformVerifier.IsStandalonePlatform()));
        Assert.Contains("utm_campaign=GooglePlay", PlatformVerifier.GetUTMLinkContent());
    }

    [Fact]
    public void The_first_permission_check_allows_both_features()
    {
        var platform = PlatformHelper.Instance.CurrentPlatform;
        // Only Basic is asked for, and Multiplayer must come out as allowed too.
        PlatformHelper.Instance.StartRoutine(platform.VerifyOnlineFeaturePermissionIfNeeded(OnlineFeatureType.Basic, false));
        Assert.Equal(OnlineFeaturePermissionState.Allowed, platform.GetPermissionStateForOnlineFeature(OnlineFeatureType.Multiplayer));
    }

    [Fact]
    public void Every_move_of_a_game_has_its_icons_and_its_end_is_reported()
    {
        var campaign = SampleGames.SingleGame(4, seed: 3);
        new RandomDriver(campaign, 3).PlayToEnd();
        var moves = campaign.CurrentGame.TimelineModel.DoneActionsSets.SelectMany(set => set.Moves).Where(move => move.HasExpected)
            .ToList();
        // Assert.All passes on an empty list, so the game must first be shown to have such moves.
        Assert.NotEmpty(moves);
        Assert.All(moves, move =>
        {
            var icons = SpritesManager.Instance.GetSpritesForMoveInfo(move, campaign);
            Assert.True(icons.Count > 0 && !icons.Contains(null), $"{move.Expected.GetTypeName()} {move.Action?.ToJson()}");
            // A name that still holds LKey_ is a key for which no text was found.
            Assert.DoesNotContain("LKey_", LocalizationHelper.GetLocalizedResourceNameForEAR(move.Expected));
        });

        AnalyticsHelper.LogEndGame(campaign);
        Assert.Contains(host.LogEntries, entry =>
            entry.Message.Contains("End_GameSingleGame") && entry.Message.Contains("Players_Count=4"));
    }

    [Fact]
    public void A_report_whose_parameters_cannot_be_read_is_dropped_quietly()
    {
        // Only reading the table throws, so filling it here works and the failure comes inside the
        // report. It must end as a log entry, not as an exception in this test.
        AnalyticsHelper.LogMainMenuWindowEnter("Main Menu-Window", new UnreadableTable { ["Shown"] = 1 });
        Assert.Contains(host.LogEntries, entry => entry.Message.Contains("A usage report failed"));
    }

    private sealed class UnreadableTable : System.Collections.Hashtable
    {
        public override object? this[object key]
        {
            get => throw new InvalidOperationException("The table is being changed.");
            set => base[key] = value;
        }
    }

    private sealed class BrokenFilter : PlatformHelperBase
    {
        public override bool IsParentalControlEnabled() => false;

        protected override bool isWordLegalProfanityWise(out bool isWordLegal, string word, Language language) => throw new IOException();

        protected override bool replaceProfanity(out string result, out int count, string text, Language language) =>
            throw new IOException();
    }
}
