namespace Orvane.Shell;

public enum MenuElementColors { DEFAULT, SOCIAL, SIGN_IN, RESET_PASSWORD, SIGN_OUT, DISABLED_INPUT_FIELD, DISABLED_SLIDER }

/// <summary>Gives the control or graphic on its node one of the menus' fixed colours.</summary>
public sealed class MenuElementColorChanger(MenuElementColors elementColor = MenuElementColors.DEFAULT) : Component
{
    private static readonly string[] HexColors = ["FFFFFF", "4a6ea3", "527431", "855f43", "81382a", "FFFFFF00", "B8AAAAFF"];

    public void ChangeElementColor(MenuElementColors color)
    {
        if (HexColors.ElementAtOrDefault((int)(elementColor = color)) is not { } hex) return;

        // A skin repaints its box at every change of state.
        if (Node.Get<ControlSkin>() is { } skin) skin.Style = skin.Style with { Face = ImageProcessing.Hex2RGB(hex) };
        else Node.Get<Graphic>()?.Color = ImageProcessing.Hex2RGB(hex);
    }

    protected override void OnEnabled() => ChangeElementColor(elementColor);
}
