/*
 * Plays and renders clips without sound hardware: the test turns HasDevice on and calls Mix itself
 * where it wants output. Clips are made on background threads, so the tests wait for Samples to
 * appear, with a time limit, before they judge the result. Events and counters shared with the
 * makers show when one starts, is told to stop or runs beside others.
 */
namespace Orvane.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameTime = 0.25f };
    private readonly AudioSource source = Scenes.Add(new AudioSource());

    public void Dispose()
    {
        // The switch is static and would otherwise stay on for the tests that run next.
        AudioMixer.HasDevice = false;
        host.Dispose();
    }

    [Fact]
    public void WithoutADeviceAClipKeepsTimeAndIsNeverRendered()
    {
        // Making this clip throws, so an empty log at the end shows that it was not attempted.
        source.Clip = new AudioClip("tune", 1, 2, () => throw new InvalidOperationException());
        source.Play();
        // Three frames of 0.25 seconds bring the time to 0.75; the fourth reaches the clip's one
        // second and stops it.
        host.Step(3);
        Assert.Equal((true, 0.75f), (source.IsPlaying, source.Time));
        host.Step();
        Assert.Equal((false, 0), (source.IsPlaying, host.LogEntries.Count));
    }

    [Fact]
    public void ClipsOverlapAtTheSourcesVolumeWithoutClippingOrClicking()
    {
        AudioMixer.HasDevice = true;
        AudioClip mono = Steady(0.5f), stereo = Steady(0.25f, -1.5f);
        var output = new float[8];
        source.Volume = 0.5f;
        source.PlayOnce(mono);
        source.PlayOnce(stereo);
        Assert.True(SpinWait.SpinUntil(() => mono.Samples != null && stereo.Samples != null, TimeSpan.FromMinutes(1)));
        AudioMixer.Mix(output);
        // At half volume the left side is 0.25 + 0.125 and the right 0.25 - 0.75; the mono clip
        // goes to both sides.
        Assert.Equal([0.375f, -0.5f], output[..2]);

        source.Volume = 1;
        AudioMixer.Mix(output);
        // A new volume is reached gradually over the buffer. Its 8 numbers are 4 stereo frames, so
        // the left side goes from 0.375 towards 0.75 in steps of 0.09375.
        Assert.Equal([0.375f, 0.46875f], [output[0], output[2]]);
        AudioMixer.Mix(output);
        // At full volume the right side adds up to 0.5 - 1.5 = -1, which is pressed softly below
        // the limit instead of being cut off at it.
        Assert.InRange(output[1], -0.99f, -0.9f);
    }

    [Fact]
    public void ASynthesisedClipIsKeptAsSixteenBitSamplesOfWhatWasRendered()
    {
        var score = Score.Parse("tempo 240\nroom .2\nharp 1 -.5 : A4 C5 A4:2\nflute .5 .5 : E5:2 E4");
        var (floats, kept) = (score.Render(), score.RenderPcm(CancellationToken.None));

        // Made in place, they are the very samples that the floats give.
        var made = PcmSamples.From(floats);
        Assert.Equal(made.Unit, kept.Unit);
        Assert.Equal(made.Data, kept.Data);
        Assert.Equal(1 / 32768f, kept.Unit);
        // Rounding to the nearest step is off by half a unit at most; cutting off the fraction
        // could be off by nearly a whole one.
        Assert.InRange(floats.Select((sample, i) => Math.Abs(sample - (kept.Data[i] * kept.Unit))).Max(), 0, kept.Unit / 2);
        Assert.Throws<OperationCanceledException>(() => score.RenderPcm(new CancellationToken(canceled: true)));
    }

    [Fact]
    public void AClipUnloadedWhileItIsMadeIsToldToStop()
    {
        AudioMixer.HasDevice = true;
        var (started, returned, told) = (new ManualResetEventSlim(), new ManualResetEventSlim(), false);
        var clip = AudioClip.OfPcm("piece", 100, 2, stop =>
        {
            started.Set();
            // This gives true when the clip's token is cancelled and false when the time runs out,
            // so told separates a real signal from mere waiting.
            told = stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(30));
            returned.Set();
            stop.ThrowIfCancellationRequested();
            return new([], 1);
        });
        clip.Preload();
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));
        clip.Unload();
        // The wait comes first, so told is read after the maker has written it.
        Assert.True(returned.Wait(TimeSpan.FromSeconds(30)) && told);
        Assert.Null(clip.Samples);
    }

    [Fact]
    public void ClipsAskedForAtOnceAreMadeAFewAtATime()
    {
        AudioMixer.HasDevice = true;
        var (count, running, most) = (4 * AudioClip.MadeAtOnce + 4, 0, 0);
        var clips = Enumerable.Range(0, count).Select(i => AudioClip.OfPcm($"effect {i}", 1, 1, _ =>
        {
            var now = Interlocked.Increment(ref running);
            InterlockedMax(ref most, now);

            // Long enough for all of them to start together, were nothing holding them back.
            SpinWait.SpinUntil(() => Volatile.Read(ref running) == count, TimeSpan.FromMilliseconds(200));
            Interlocked.Decrement(ref running);
            return new([1], 1);
        })).ToList();

        // Enough threads for all of them at once from the start: on few cores the pool grows too slowly to show a missing limit.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 2 * count), ports);
        // The minimum applies to the whole process, so it is put back even when the assertion
        // fails.
        try
        {
            clips.ForEach(clip => clip.Preload());
            Assert.True(SpinWait.SpinUntil(() => clips.All(clip => clip.Samples != null), TimeSpan.FromSeconds(60)));
        }
        finally
        {
            ThreadPool.SetMinThreads(workers, ports);
        }

        Assert.InRange(most, 1, AudioClip.MadeAtOnce);
    }

    [Fact]
    public void APieceOfMusicIsMadeBesideTheEffectsThatWaitTheirTurn()
    {
        AudioMixer.HasDevice = true;
        using var release = new ManualResetEventSlim();
        // These are twice as many as may be made at once, and those that start are held until the
        // release, so their places stay taken while the piece is made.
        var effects = Enumerable.Range(0, 2 * AudioClip.MadeAtOnce).Select(i => AudioClip.OfPcm($"effect {i}", 1, 1, _ =>
        {
            release.Wait(TimeSpan.FromSeconds(30));
            return new([1], 1);
        })).ToList();
        var music = AudioClip.OfPcm("piece", 100, 2, _ => new([1, 1], 1));

        effects.ForEach(effect => effect.Preload());
        music.Preload();

        // The result is kept and asserted after the release, so a failure does not leave the
        // effects' makers blocked.
        var madeFirst = SpinWait.SpinUntil(() => music.Samples != null, TimeSpan.FromSeconds(30));
        release.Set();
        Assert.True(madeFirst);
        Assert.True(SpinWait.SpinUntil(() => effects.All(effect => effect.Samples != null), TimeSpan.FromSeconds(60)));
    }

    private static void InterlockedMax(ref int most, int value)
    {
        // The value is written if no other thread changed it since it was read; otherwise the loop
        // looks again. If 4 gets in before 3, the thread with 3 then sees 4 and stops.
        for (var seen = Volatile.Read(ref most); value > seen; seen = Volatile.Read(ref most))
        {
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
            {
                return;
            }
        }
    }

    /// <summary>
    /// One second of the same frame repeated; the number of values given is the number of channels.
    /// </summary>
    private static AudioClip Steady(params float[] frame) =>
        new("steady", 1, frame.Length, () => [.. Enumerable.Repeat(frame, AudioClip.SampleRate).SelectMany(samples => samples)]);
}
