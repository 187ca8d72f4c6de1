using Orvane.BoardScene;
using Orvane.Engine;

namespace Orvane.Tool.Playthroughs;

/// <summary>Works the game with one device, by input events alone.</summary>
internal abstract class Hand(Stage stage)
{
    public bool DoublesNextPress { get; set; }

    protected Stage Stage => stage;
    protected HeadlessHost Host => stage.Host;

    public static Hand For(Stage stage) => stage.Options.Input is InputKind.Gamepad or InputKind.Keyboard
        ? new GamepadHand(stage, byKeys: stage.Options.Input == InputKind.Keyboard) : new PointerHand(stage);

    /// <summary>False when the control cannot be reached.</summary>
    public abstract bool Press(Control control);

    /// <summary>Presses a slot, or something else that stands on the board.</summary>
    public abstract void PressOnBoard(Component thing);

    /// <summary>Drags a piece to one of the slots that light up for it. False when the device cannot drag.</summary>
    public virtual bool Carry(Control piece, Func<List<BuildingSlotContentView>, BuildingSlotContentView> choose) => false;

    public abstract void Escape();

    /// <summary>Something aimless.</summary>
    public abstract void Fidget();

    protected void Strike(string target, Action press)
    {
        Log.Info($"Play-through: presses {target}{(DoublesNextPress ? " twice" : "")} in {Table.Situation}");
        press();
        if (DoublesNextPress)
        {
            DoublesNextPress = false;
            Host.Step(stage.Random.Next(2, 12));
            press();
        }
    }
}
