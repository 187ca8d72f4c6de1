/*
 * Lays out the window: the row of founders, and below it the panel in which the prompt and the
 * full description lie over each other. The constructor also wires the events, so that a founder's
 * click reaches onCharacterSelected and a change of the name checks the Confirm button again. The
 * window passed in is kept as the next step of a local game.
 */
namespace Orvane.Shell;

public sealed partial class ChooseCharacterWindow
{
    private const float Step = 236, sineScaleX = 10, sineScaleY = 14;

    private static readonly Vector2 OpenSize = new(1460, 200), FoldedSize = new(720, 80);

    private readonly MainMenuWindowTemplate playersSettingsWindow;
    private readonly List<CharterCharacterUI> characters =
        EnumsViewsLogic.GetCharterTypeInDisplayinOrder().ConvertAll(charter => new CharterCharacterUI(charter));
    private readonly Label charterName = Kit.Label(null, TextStyle.Title), charterDescription = Kit.Label(null, TextStyle.Message);
    private readonly Image charterIcon = Kit.Icon(null, 120), basicResourceIcon = Kit.Icon(null, Theme.Target);
    private readonly TextField characterInputField = Kit.Field();
    /// <summary>
    /// Both groups fill the same place, so the prompt lets the pointer through, and movePanel and
    /// foldAtOnce switch this for fullGroup.
    /// </summary>
    private readonly CanvasGroup foldedGroup = new() { BlocksPointer = false }, fullGroup = new();
    private readonly Node characterNameContainerObject;
    private readonly Box descriptionContent;

    public ChooseCharacterWindow(MainMenuWindowTemplate seatsWindow)
    {
        playersSettingsWindow = seatsWindow;
        foreach (var (index, character) in characters.Index())
        {
            // Centres the row: with six founders the offsets run from 236 * -2.5 = -590 to 590.
            // The sine, in radians, shifts the heights by at most 14, such as sin(10) * 14 = -7.6
            // at index 1.
            character.Anchor(Align.Center, Step * (index - ((characters.Count - 1) / 2f)), MathF.Sin(sineScaleX * index) * sineScaleY);
            character.OnCharacterClicked += onCharacterSelected;
        }

        characterInputField.Changed += _ => refreshButtonsVisibilityAndInteractability();
        characterNameContainerObject = Kit.Column(Kit.Heading("LKey_Your Name"), characterInputField).Width(320);
        descriptionContent = Kit.Inset(
            Kit.Prose("LKey_Choose Founder").Size(FoldedSize.X, FoldedSize.Y).Anchor(Align.Center).Having(foldedGroup),
            Kit.Row(
                charterIcon,
                Kit.Column(Kit.Row(charterName, basicResourceIcon).AlignItems(Align.Left), charterDescription).Grow(),
                characterNameContainerObject
            ).Gap(32).Pad(Theme.Margin).Size(OpenSize.X, OpenSize.Y).Anchor(Align.Center).Having(fullGroup)).Anchor(Align.Center);
        // The panel's group keeps the open height of 200 even while the panel is folded to 80, so
        // folding does not change the room set aside for it.
        buildWindow(campaignWindowTitleKey, "LKey_Charters Para", 1520, "LKey_Confirm",
            Kit.Group(characters).Height(440), Kit.Group(descriptionContent).Height(OpenSize.Y));
        Navigation.Link(characters);

        // The name and Confirm lie at the right, below only the last founders; every founder leads down to them.
        var name = characterInputField.Selectable();
        // Set after Navigation.Link, so that Link cannot replace it.
        characters.ForEach(character => character.Selectable().SetSelectableInDirection(NavigationDirection.DOWN, name));
        // The way up from the name is not set here: pick points it at the picked founder.
        name.SetSelectableInDirection(NavigationDirection.DOWN, confirmButton?.Selectable());
        confirmButton?.Selectable().SetSelectableInDirection(NavigationDirection.UP, name);
    }
}
