/*
 * Shows the kit's controls in two pages: one with controls posed in their different states beside
 * text samples, and one with a mock game screen. Both build their content from Kit calls and the
 * small factories at the end of the class, then place it with Show. The controls page must show
 * its content first and pose it afterwards, because the clicks and key presses go through the
 * running host. Show is also used by other galleries to put a single view or window before the
 * same background.
 */
using Orvane.Engine;
using Orvane.UI;

namespace Orvane.Tool;

/// <summary>The controls in all their states, and the kit put together as a game screen would be.</summary>
internal sealed class KitGallery : IGallery
{
    private static readonly ButtonStyle[] Styles = [ButtonStyle.Primary, ButtonStyle.Secondary, ButtonStyle.Danger, ButtonStyle.Tile];

    public IEnumerable<Page> Pages => [new("kit-controls", Controls), new("kit-window", _ => Window())];

    /// <summary>Puts things on a canvas in front of the meadow.</summary>
    public static Canvas Show(params IEnumerable<SceneObject?> items)
    {
        // The scene gets its own camera for the background colour, and the canvas is returned to
        // the caller. Null items are allowed in the list.
        Scenes.Add(new Camera { Background = Theme.Meadow });
        return Scenes.Add(Kit.Canvas(0, items));
    }

    private static void Controls(HeadlessHost host)
    {
        // Yields the states of one style, then those of the next, which gives the five-column grid
        // one style per row. The posing loop below relies on this order.
        var buttons = Styles.SelectMany(style => Enum.GetNames<ControlState>().Select(state => Button(state, style))).ToList();
        var dropdown = Kit.Dropdown("Pumpkin", "Wood", "Grain", "Coal");
        var field = Kit.Field().Do(self => self.Text = "Thistledown");
        // The three tabs share this group, which ties their on and off states together; the first
        // is switched on and the last is disabled.
        var tabs = new ToggleGroup();
        var left = Window("Controls", Kit.Grid(5, buttons),
            Kit.Row(Styles.Append(ButtonStyle.Bar).Append(ButtonStyle.Round).Select(style => Kit.IconButton("btn_settings", style))),
            Kit.Row(Kit.Tab("Goods", tabs).Do(tab => tab.IsOn = true), Kit.Tab("Glory", tabs), Kit.Tab("Quota", tabs).Do(Disable)),
            Kit.Row(Kit.Toggle("Income").Do(self => self.IsOn = true), Kit.Toggle("Capacity"), Kit.Toggle("Gold").Do(Disable)),
            Kit.Row(Kit.Slider().Do(self => self.Value = 0.6f), Kit.Slider().Do(self => self.Value = 0.3f).Do(Disable)),
            Kit.Row(field, Kit.Field().Do(self => (self.Text, self.IsPassword) = ("secret", true)), Kit.Field("Gold")).Gap(Theme.GapWide),
            Kit.Field(lines: 3).Do(self => self.Text = "Several lines,\nas in a letter."),
            Kit.Setting("Goods", dropdown));
        // The samples cover inline icons and tags, Polish and Chinese characters, wrapping, and a
        // line too long for its place. The two scrollers hold nine items each, the column within a
        // height of 230.
        var right = Window("Text", Kit.Text("Display", TextStyle.Display), Kit.Heading("Reputation"), Kit.Caption("Capacity"),
            Kit.Text("Pay <icon=ic_Gold><icon=ic_WoodGood> for <b>bold</b>, <i>slanted</i> or <color=#A8321F>red</color> "
                + "words that wrap. Zażółć gęślą jaźń."),
            Kit.Text("村庄里的每一座建筑都有自己的故事，派出工人，收集资源，建造属于你的家园。"),
            Kit.Text("A line far too long for its place shrinks first, and then it is cut short with three dots at its end").OneLine(),
            Kit.Divider(),
            Kit.ScrollColumn(Enumerable.Range(1, 9).Select(row => Kit.Tile(Kit.Icon("ic_crate"), Kit.Text($"Crate {row}").Grow())))
                .Height(230),
            Kit.ScrollRow(Enumerable.Range(1, 9).Select(_ => Price())).Do(row => row.Viewport.Require<Clip>().Softness = new(24, 0)));
        Show(Kit.Row(left.Width(1000), right.Width(560)).Gap(Theme.Margin).AlignItems(Align.Top).Fill(Theme.Margin));
        foreach (var (index, button) in buttons.Index())
        {
            // The remainder recovers the state from the position: button 7 is in the second row
            // and gets state 2. This holds while ControlState has five values numbered from 0 to
            // 4, so a new state means changing this divisor and the grid's columns.
            Pose(button, (ControlState)(index % 5));
        }

        // The dropdown is clicked first and the field selected after it, so the field is the one
        // that receives Control+A. A step runs in between, and the shortcut then marks the field's
        // whole text.
        host.Click(dropdown);
        field.Select();
        host.Step();
        host.Press(Key.Control, Key.A);
    }

    private static void Pose(Button button, ControlState state)
    {
        button.Interactable = state != ControlState.Disabled;
        button.SendHover(state == ControlState.Highlighted);
        // The ring is switched on directly instead of by selecting the button, so one button in
        // every row can show it while the real selection goes to the text field.
        button.Skin().FocusRing.SetActive(state == ControlState.Selected);
        if (state == ControlState.Pressed)
        {
            // No matching release is sent, so the button is still held down when the picture is
            // taken.
            button.OnPointerDown(Pointers.Mouse);
        }
    }

    /// <summary>
    /// Offsets are measured from the anchored edge or corner with y pointing up: 12, -92 from the
    /// top left moves the players right and down, clear of the top bar, while 0, 84 lifts the
    /// worker panel above the bottom one.
    /// </summary>
    private static void Window() => Show(
        Kit.Bar(Align.Top, Kit.IconButton("btn_pause"), Kit.Spacer(), Kit.IconButton("ic_persona"),
            Kit.IconButton("ic_card_AdvancementCard").With(Kit.Badge("2")), Kit.IconButton("ic_Objective"),
            Kit.BarSection(Kit.Icon("ic_Progress"), Kit.Text("12 left", TextStyle.Strong).OnDark()), Kit.Spacer()),
        Kit.Column(Player("Maren", 0x7F4B98), Player("Tobin", 0x1B8341), Player("Isaude", 0xECBE1E)).Width(260)
            .Anchor(Align.TopLeft, 12, -92),
        Window("Advancement Mat",
            Kit.ScrollRow(new[] { "ic_crate", "ic_building", "ic_companion", "ic_guidepost", "ic_skyisland" }.Select(Card)),
            Kit.Inset(Kit.Row(
                Kit.Column(
                    Kit.Text("Watchtower", TextStyle.Heading),
                    Kit.Text("Build it for <icon=ic_MetalGood><icon=ic_MetalGood><icon=ic_WoodGood> on a free plot of your charter."))
                        .Grow(),
                Button("Take card", ButtonStyle.Primary)))).Width(1160).Do(window => window.HelpButton.SetActive(true)),
        Kit.Bar(Align.Bottom, Price(), Price()).AlignItems(Align.Left),
        Kit.Panel(Kit.Row(
            Kit.Tile(Kit.Icon("ic_BigBaseWorker_PumpkinCharter", 76)).Do(tile => tile.Skin().Chosen = true),
            Kit.Tile(Kit.Icon("ic_CatMinion", 76)),
            Button("Retrieve", ButtonStyle.Secondary)).Gap(12)).Anchor(Align.Bottom, 0, 84),
        Kit.Bubble(Kit.Text("Send a worker to a glowing building, or call them all home.", TextStyle.Strong)).MaxWidth(340)
            .Anchor(Align.BottomRight, -40, 120),
        Kit.Actions(Button("Undo", ButtonStyle.Secondary), Button("Confirm", ButtonStyle.Primary)).Anchor(Align.BottomRight, -16, 16));

    /// <summary>
    /// The kit is given null, and the literal title is written to the finished frame; Button below
    /// does the same with its caption.
    /// </summary>
    private static WindowFrame Window(string title, params SceneObject[] content) =>
        Kit.Window(null, content).Do(frame => frame.Title.Text = title);

    private static Button Button(string text, ButtonStyle style) =>
        Kit.TextButton<Button>(null, style).Do(self => self.CaptionLabel().Text = text);

    private static void Disable(Control control) => control.Interactable = false;

    private static Box Price() =>
        Kit.Pill(Kit.Icon("ic_Gold", Theme.IconSmall), Kit.Number("2"), Kit.Icon("ic_VP", Theme.IconSmall), Kit.Number("3"));

    /// <summary>
    /// The index comes from Select, so the second of the five cards gets the focus ring and the
    /// others pass null to With.
    /// </summary>
    private static Box Card(string icon, int index) =>
        Kit.Panel(Kit.Icon(icon, 140), Kit.Row(Price())).AlignItems(Align.Center).Size(180, 244).With(index == 1 ? Kit.FocusRing() : null);

    private static Box Player(string name, uint rgb)
    {
        // The ink is worked out from the header colour, so the name and number follow whatever
        // colour a player is given.
        var (color, ink) = (Color.Rgb(rgb), Theme.TextOn(Color.Rgb(rgb)));
        return Kit.Panel(
            Kit.Header(color, Kit.Text(name, TextStyle.Heading).Tinted(ink).Grow(), Kit.Icon("ic_VP", Theme.IconSmall),
                Kit.Number("27").Tinted(ink)),
            Kit.Row(Kit.Icon("ic_Gold"), Kit.Number("5"), Kit.Spacer(), Kit.Icon("ic_InfluenceToken"), Kit.Number("9/12")).Pad((16, 8)))
                .Pad(Theme.Line).Gap(0);
    }
}
