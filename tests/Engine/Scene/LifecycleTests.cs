/*
 * Checks the order in which components are created, enabled, started, updated and destroyed, and
 * how routines, logs, scene loads and the host's end fit around that. A Probe writes each of its
 * steps into a list, and Expect compares that list with the wanted order and then empties it, so
 * each Expect covers just what happened since the last. Time passes only through the host, by
 * Step, Run or RunUntil, which makes the frame numbers exact. Runner gives a component to start
 * routines on whose own steps are not recorded.
 */
using System.Collections;

namespace Orvane.Engine.Tests;

public sealed class LifecycleTests : StageTest
{
    [Fact]
    public void StepsRunInOrderFromFirstActivation()
    {
        // Hidden before it joins the scene, so nothing at all is called until the first
        // activation. Children come before their parent in each stage, and a second activation
        // repeats neither creation nor start.
        var parent = new Probe("parent", Events).With(new Probe("child", Events)).Hidden();
        Scenes.Add(parent);
        Expect();

        parent.SetActive(true);
        Expect("child created", "parent created", "child enabled", "parent enabled");
        Host.Step();
        Expect("child started", "parent started", "child updated", "parent updated");

        parent.SetActive(false).SetActive(true);
        Host.Step();
        Expect("child disabled", "parent disabled", "child enabled", "parent enabled", "child updated", "parent updated");
    }

    [Fact]
    public void AComponentThatDisablesItselfWhileCreatedIsNeverEnabled()
    {
        // The callback runs inside OnCreated, before enabling would follow, so the later stages,
        // OnDisabled among them, are all left out.
        Scenes.Add(new Probe("a", Events) { WhenCreated = self => self.Enabled = false });
        Host.Step();
        Expect("a created");
    }

    [Fact]
    public void DestroyingWaitsForTheEndOfTheUpdateButNotForEndOfFrameWaiters()
    {
        var doomed = Scenes.Add(new Probe("a", Events));
        // Waits on another node's component, because a routine on the doomed node would end along
        // with it.
        Runner().After(Wait.EndOfFrame, () => Events.Add($"exists {doomed.Exists()}"));
        Events.Clear();
        doomed.Node.Destroy();
        Assert.True(doomed.Exists());

        Host.Step();
        // A node marked for destruction still gets its start and update in this frame. It goes
        // after the update and before the end-of-frame waiters, which find it gone.
        Expect("a started", "a updated", "a disabled", "a destroyed", "exists False");
        Assert.Null(doomed.Node.OrNull());
    }

    [Fact]
    public void RoutinesWaitExactlyAsLongAsTheyShould()
    {
        var runner = Runner();
        runner.StartRoutine(Steps());
        // No frame has run yet: a nested routine without any yield lets the outer one go on at
        // once.
        Expect("at once 0", "finished nested 0");
        Host.Step(20);
        // A condition is first looked at in the next frame, even if it is true already. Waiting
        // for the end of the frame stays in frame 3 the first time, but goes to frame 4 when asked
        // for at the end of 3. The 0.1 seconds then take six frames, to 10.
        Expect("condition 1", "nested 2", "other routine 3", "end of frame 3", "next end of frame 4", "seconds 10");

        IEnumerator Steps()
        {
            Note("at once");
            yield return Frames(0);
            yield return runner.StartRoutine(Frames(0));
            Note("finished nested");
            yield return Wait.Until(() => true);
            Note("condition");
            yield return Frames(1);
            Note("nested");
            yield return runner.StartRoutine(Frames(1));
            Note("other routine");
            yield return Wait.EndOfFrame;
            Note("end of frame");
            yield return Wait.EndOfFrame;
            Note("next end of frame");
            yield return Wait.Seconds(0.1f);
            Note("seconds");
        }

        // Adds the frame number, so that the expected list checks the moment as well as the order.
        void Note(string what) => Events.Add($"{what} {Time.Frame}");
    }

    [Fact]
    public void RoutinesEndWithTheirNodeButNotWithTheirComponentAndNoWaiterHangs()
    {
        var (disabled, blinked, destroyed) = (Runner(), Runner(), Runner());
        disabled.After(Wait.Seconds(0.1f), () => Events.Add("disabled"));
        destroyed.After(Wait.Seconds(0.1f), () => Events.Add("destroyed"));
        var cut = blinked.After(Wait.Seconds(0.1f), () => Events.Add("blinked"));
        // A routine whose single step waits for the one that gets cut off. It must end too, rather
        // than wait for something that will never finish.
        var waiter = Runner().StartRoutine(new[] { cut }.GetEnumerator());

        disabled.Enabled = false;
        // Being inactive for a moment is enough to end the node's routines; turning it on again
        // does not bring them back. Disabling just the component leaves them running.
        blinked.SetActive(false).SetActive(true);
        destroyed.Node.Destroy();
        Host.Run(0.2f);

        Expect("disabled");
        Assert.False(waiter.IsRunning);
    }

    [Fact]
    public void AnExceptionFailsTheTestButNotTheFrame()
    {
        Runner().After(Wait.NextFrame, () => throw new FormatException());
        Runner().After(Wait.NextFrame, () => Events.Add("went on"));

        // Step gathers what was thrown during the frame and throws it at the end, so the second
        // waiter has already run.
        Assert.IsType<FormatException>(Assert.Throws<AggregateException>(() => Host.Step()).InnerException);
        Expect("went on");
    }

    [Fact]
    public async Task TheHostHearsWhatItsOwnGameLogsAndNotWorkOutsideItThatRunsMeanwhile()
    {
        var heard = new List<string>();
        Host.Logged += entry => heard.Add(entry.Message);
        Task? ofAFrame = null;
        Runner().After(Wait.NextFrame, () => Log.Warning("in a frame"));
        Runner().After(Wait.NextFrame, () => ofAFrame = Task.Run(() => Log.Warning("in a task of a frame")));
        Log.Info("by the test");
        Host.Step();
        // The step above has set the task, as its waiter was due in that frame. Awaiting it here
        // fixes the order of the entries.
        await ofAFrame!;
        await Task.Factory.StartNew(() => Log.Warning("on a worker of its own"), TaskCreationOptions.LongRunning);

        // As a test without a host, run meanwhile on the thread pool, would.
        Task elsewhere;
        // A started task normally inherits the execution context, by which the host knows its own
        // work; suppressing the flow makes this one a stranger. The using covers only the start,
        // since the suppression must be undone on the thread that set it and an await might resume
        // on another.
        using (ExecutionContext.SuppressFlow()) elsewhere = Task.Run(() =>
        {
            Log.Warning("outside any game");
            Log.Exception(new FormatException("outside any game"));
        });
        await elsewhere;
        Host.Step();

        string[] own = ["by the test", "in a frame", "in a task of a frame", "on a worker of its own"];
        Assert.Equal(own, heard);
        Assert.Equal(own, Host.LogEntries.Select(entry => entry.Message));
    }

    [Fact]
    public void ASceneLoadedInAWindowIsInTheOldestGenerationOnceItsFirstFrameHasEnded()
    {
        // A window compacts after a load; a test does not, unless it asks for background loading as a window does.
        Resources.Synchronous = false;
        Scenes.Load("Test scene");
        Node? built = null;
        // Builds a node during the first frame, so that the check covers objects made after the
        // load itself.
        var starter = Scenes.Add(new Probe("starter", Events) { WhenStarted = self => built = self.Node.AddChild(new Node("built")) });
        Host.Step();
        // New objects begin in a young generation, so being in the oldest after one frame shows
        // that a collection has moved them up.
        Assert.All([Scenes.Root, starter.Node, built!], node => Assert.Equal(GC.MaxGeneration, GC.GetGeneration(node)));
    }

    [Fact]
    public void LoadingASceneKeepsOnlyWhatWasMeantToLast()
    {
        var (passing, lasting) = (Runner(), Runner());
        lasting.Node.KeepAcrossScenes();
        var load = Scenes.LoadInBackground("Test scene");
        Host.Step();
        // After one frame the load is under way but not done, and the old scene must still be
        // there.
        Assert.InRange(load.Progress, 0.01f, 0.9f);
        Assert.True(passing.Exists());

        Host.RunUntil(() => load.IsDone);
        Assert.Equal((false, true, "Test scene"), (passing.Exists(), lasting.IsLive, Scenes.CurrentName));
        // The template of the loaded scene builds a camera, which shows that its contents were
        // really made.
        Assert.NotNull(Camera.Main);
        Assert.Null(Templates.Build("No such template"));
    }

    [Fact]
    public void StoppingTearsEverythingDownForAFreshStart()
    {
        new Probe("a", Events).Node.KeepAcrossScenes();
        Scenes.Add(new Camera());
        Time.Scale = 3;
        Host.Step();
        Events.Clear();
        // StageTest disposes of the same host again after the test, so disposing twice has to be
        // harmless.
        Host.Dispose();
        Expect("a quitting", "a disabled", "a destroyed");

        using var next = new HeadlessHost();
        // Frame count, time scale and main camera are static and must be back at their starting
        // values for the next host.
        Assert.Equal((0, 1, null), (Time.Frame, Time.Scale, Camera.Main));
        next.Step();
        Expect();
    }

    /// <summary>
    /// Found by this name, which the tests above pass to Load and LoadInBackground; no code here
    /// calls the method directly.
    /// </summary>
    [Template("Test scene")]
    private static Camera TestScene() => new();

    /// <summary>
    /// Gets a list of its own that nobody reads, so the runner's steps do not mix with the events
    /// that a test expects.
    /// </summary>
    private static Probe Runner() => Scenes.Add(new Probe("runner", []));

    /// <summary>
    /// An array of nulls serves as a routine: each null waits one frame, and a count of 0 ends
    /// without waiting.
    /// </summary>
    private static IEnumerator Frames(int count) => new object?[count].GetEnumerator();

    private sealed class Probe(string name, List<string> events) : Component
    {
        public Action<Probe>? WhenCreated { get; init; }

        public Action<Probe>? WhenStarted { get; init; }

        protected override void OnCreated()
        {
            events.Add($"{name} created");
            WhenCreated?.Invoke(this);
        }

        protected override void OnEnabled() => events.Add($"{name} enabled");

        protected override void OnStarted()
        {
            events.Add($"{name} started");
            WhenStarted?.Invoke(this);
        }

        protected internal override void OnUpdate() => events.Add($"{name} updated");

        protected override void OnDisabled() => events.Add($"{name} disabled");

        protected override void OnDestroyed() => events.Add($"{name} destroyed");

        protected internal override void OnQuitting() => events.Add($"{name} quitting");
    }
}
