using Orvane.BoardScene;
using Orvane.Engine;

namespace Orvane.Tool.Playthroughs;

/// <summary>Works the game with one device, by input events alone.</summary>
internal abstract class Hand(Stage stage)
{
    private string? aimedIn;

    public bool DoublesNextPress { get; set; }

    /// <summary>
    /// Asked at the moment of each press, with where the game was when the press was aimed, if it was: false holds the press back.
    /// </summary>
    public Func<string?, bool>? MayPress { get; set; }

    protected Stage Stage => stage;
    protected HeadlessHost Host => stage.Host;

    public static Hand For(Stage stage) => stage.Options.Input is InputKind.Gamepad or InputKind.Keyboard
        ? new GamepadHand(stage, byKeys: stage.Options.Input == InputKind.Keyboard) : new PointerHand(stage);

    /// <summary>False when the control cannot be reached, or the press was held back.</summary>
    public bool Press(Control control) => Aimed(() => Reach(control));

    /// <summary>Presses a slot, or something else that stands on the board.</summary>
    public void PressOnBoard(Component thing) => Aimed(() =>
    {
        ReachOnBoard(thing);
        return true;
    });

    /// <summary>Drags a piece to one of the slots that light up for it. False when the device cannot drag.</summary>
    public virtual bool Carry(Control piece, Func<List<BuildingSlotContentView>, BuildingSlotContentView> choose) => false;

    public abstract void Escape();

    /// <summary>Something aimless.</summary>
    public abstract void Fidget();

    protected abstract bool Reach(Control control);

    protected abstract void ReachOnBoard(Component thing);

    /// <summary>Whether a press made now may go ahead: the hand may have taken frames to get there, and the game moved on meanwhile.</summary>
    protected bool MayStrike(string target)
    {
        if (MayPress?.Invoke(aimedIn) != false)
        {
            return true;
        }

        Log.Info($"Play-through: holds back the press of {target} in {Table.Situation}");
        return false;
    }

    protected bool Strike(string target, Action press)
    {
        if (!MayStrike(target))
        {
            return false;
        }

        Log.Info($"Play-through: presses {target}{(DoublesNextPress ? " twice" : "")} in {Table.Situation}");
        press();
        if (DoublesNextPress)
        {
            DoublesNextPress = false;
            Host.Step(stage.Random.Next(2, 12));

            // The second press is not aimed again, as a person's is not; one that the walker held up for frames is no double any more.
            var frame = Time.Frame;
            if (MayPress?.Invoke(null) != false && Time.Frame == frame)
            {
                press();
            }
        }

        return true;
    }

    // The walker, asked at a press, may make a press of its own inside it.
    private bool Aimed(Func<bool> reach)
    {
        var outer = aimedIn;
        aimedIn = Table.Position;
        try
        {
            return reach();
        }
        finally
        {
            aimedIn = outer;
        }
    }
}
