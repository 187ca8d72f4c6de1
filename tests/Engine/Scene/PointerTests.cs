/*
 * Checks which node hears a press, release, click or hover, by sending mouse, touch and key input
 * through the host. Listener makes a component that writes what it hears into Events under its
 * name, and Expect then compares the order. Positions are in pixels from the lower left of the 400
 * by 300 screen.
 */
using System.Numerics;

namespace Orvane.Engine.Tests;

public sealed class PointerTests : StageTest
{
    [Fact]
    public void EveryHandlerGetsTheReleaseAndThenTheClickAlsoFromAnUnseenChild()
    {
        // Lies outside its parent's 50 by 50 and is fully transparent, so the parent's two
        // handlers can only hear of the click through the child.
        var child = new Box { Alpha = 0 }.Size(20).At(60, 0);
        Put(Listener("a").Having(Listener("b")).With(child), 0, 0, 50, 50);
        Host.Click(child);
        Expect("a down", "b down", "a up", "b up", "a click", "b click");
    }

    [Fact]
    public void TheReleaseGoesToThePressedNodeWhereverItHappens()
    {
        Put(Listener("a"), 0, 0, 50, 50);
        Put(Listener("b"), 100, 0, 50, 50);
        // Pressed on a and let go over b. Neither gets a click, and b hears nothing, not even the
        // release.
        Host.Drag(new(25), new(125, 25));
        Expect("a down", "a up");
    }

    [Fact]
    public void FingersPressOnTheirOwnAndACanceledOneDoesNotClick()
    {
        Put(Listener("a"), 0, 0, 50, 50);
        Put(Listener("b"), 100, 0, 50, 50);
        Input.Inject.Touch(1, TouchPhase.Began, new(25));
        Input.Inject.Touch(2, TouchPhase.Began, new(125, 25));
        // A canceled finger still brings the release, so that no handler stays pressed, but no
        // click follows.
        Input.Inject.Touch(1, TouchPhase.Canceled, new(25));
        Input.Inject.Touch(2, TouchPhase.Ended, new(125, 25));
        Host.Step(3);
        Expect("a down", "b down", "a up", "b up", "b click");
    }

    [Fact]
    public void HoverCoversTheDescendants()
    {
        var hover = Put(new HoverEvents().With(new Box().Size(10)), 100, 100, 50, 50);
        hover.Entered += _ => Events.Add("in");
        hover.Exited += _ => Events.Add("out");
        // From the bare part of the node onto its child and then outside. Reaching the child must
        // not count as leaving.
        Array.ForEach([new(105), new(125), new Vector2(200)], Host.MoveMouse);
        Expect("in", "out");
    }

    [Fact]
    public void TheInterfaceShieldsTheWorldUnlessItIsClippedAwayOrLetsThePointerThrough()
    {
        Scenes.Add(new Camera { Size = 1.5f });
        Scenes.Add(Listener("plot").Having(Collider.Circle(1)));
        // The box is 400 wide, but the clip leaves only 20 by 20 of it at the centre of the
        // screen, right over the plot.
        var group = Put(new CanvasGroup().Having(new Clip()).With(new Box().Size(400)), 190, 140, 20, 20);

        Host.Click(new Vector2(200, 150));
        // One unit of the world is 100 pixels here, so the circle reaches 100 pixels from (200,
        // 150). This point is about 127 away and misses it, and the box is clipped away there too.
        Host.Click(new Vector2(290, 240));
        Expect();
        Assert.True(Pointers.IsOverInterface(new(200, 150)));

        // Within the circle and outside the clip, so this click reaches the plot. The second
        // counted click comes through the group once it stops blocking.
        Host.Click(new Vector2(250, 150));
        group.BlocksPointer = false;
        Host.Click(new Vector2(200, 150));
        Assert.Equal(2, Events.Count(entry => entry == "plot click"));
    }

    [Fact]
    public void AButtonShowsItsStatesAndIsDeafWhenLocked()
    {
        var button = Put(new Button(), 100, 100, 50, 50);
        button.StateChanged += state => Events.Add($"{state}");
        button.Clicked += () => Events.Add("click");
        Host.Click(button);
        // The pointer arrives before it presses, hence the first highlight. The state goes back
        // before the click is reported.
        Expect("Highlighted", "Pressed", "Highlighted", "click");

        button.Select();
        Host.Press(Key.Return);
        button.Interactable = false;
        Host.Click(button);
        Expect("Selected", "click", "Disabled");

        (button.Interactable, Canvas.Add<CanvasGroup>().Interactable) = (true, false);
        // The button itself may be used again, but a group above it is locked, and that must stop
        // both a touch and a direct Submit.
        Host.Tap(button);
        button.Submit();
        // Only clicks matter here, as unlocking and locking may themselves have recorded changes
        // of state.
        Assert.DoesNotContain("click", Events);
    }

    private PressEvents Listener(string name) => new PressEvents().Do(self =>
    {
        self.Pressed += _ => Events.Add($"{name} down");
        self.Released += _ => Events.Add($"{name} up");
        self.Clicked += _ => Events.Add($"{name} click");
    });
}
