/*
 * Builds toggles, tabs, sliders, text fields and dropdowns from the kit's plates, texts and
 * layouts. Each factory composes the visible parts first, has Skinned or Operable make the control
 * around them, and then hands the control the parts it has to drive. The overloads without a type
 * parameter pass on to the generic ones where there are any, so a change there reaches both. Check
 * boxes and tabs meet in the overload that takes a mark.
 */
namespace Orvane.UI;

public static partial class Kit
{
    private const float ControlWidth = 320;

    public static ToggleWithCustomInteractability Toggle(string? key = null) => Toggle<ToggleWithCustomInteractability>(key);

    /// <summary>A check box, with a label when a key is given.</summary>
    public static T Toggle<T>(string? key = null) where T : Toggle, new()
    {
        // The green plate belongs to the mark, so tick and ground come and go together; the paper
        // box around it is what stays visible while the toggle is off.
        var mark = Stack(Icon("btn_check", 22)).Add(Plate(Theme.Primary, Theme.Ink, 8)).Fill();
        var box = Plate(Theme.Paper, Theme.InkMuted, 8).Size(32).With(mark);
        var content = Row(box, key == null ? null : Label(key, TextStyle.Strong)).Gap(12).Pad(6).AlignItems(Align.Left);
        return Toggle<T>(ButtonStyle.Plain, content, mark);
    }

    public static Toggle Tab(string? key, ToggleGroup? group = null) =>
        Tab<Toggle>(group, Label(key, TextStyle.Strong).Centered().OneLine());

    /// <summary>A toggle that lights up while it is on, around a row of anything.</summary>
    public static T Tab<T>(ToggleGroup? group, params IEnumerable<SceneObject?> content) where T : Toggle, new()
    {
        // Goes in as the first child, so that the content after it is drawn over it.
        var mark = Plate(Theme.Gold.Lighter(0.45f), Theme.Ink, Theme.CornerSmall).Fill();
        return Toggle<T>(ButtonStyle.Tile, Row(content.Prepend(mark)).Pad((20, Theme.GapSmall)), mark).Do(tab => tab.Group = group);
    }

    /// <summary>Every toggle is made here. The mark is shown while it is on.</summary>
    public static T Toggle<T>(ButtonStyle style, Node content, SceneObject mark) where T : Toggle, new() =>
        Skinned<T>(style, content).Do(toggle => toggle.CheckMark = mark);

    public static Slider Slider(float min = 0, float max = 1, bool wholeNumbers = false)
    {
        const float Knob = 32;
        var fill = Swatch(Theme.Gold, Box.Round).Fill();
        var knob = new Box().Named("Knob").Size(Knob, Knob + 2);
        // Inset by half a knob at both ends, so the knob's centre can reach the end of the track
        // with the knob still inside the node: at a width of 320 the track is 288.
        var track = Plate(Theme.InsetLine, Theme.InkMuted, Box.Round).Named("Track").Height(14).Dock(Align.Center, (Knob / 2, 0))
            .With(fill, knob);
        var node = Group(track).Named("Slider").Height(Theme.Target).Prefers(ControlWidth);
        var slider = Operable<Slider>(node);
        (slider.FillArea, slider.Handle, slider.Max, slider.Min, slider.WholeNumbers) = (fill.Node, knob.Node, max, min, wholeNumbers);
        // The skin below is given only the knob, so the fill has to follow the disabled state
        // here.
        slider.StateChanged += state => fill.Color = state == ControlState.Disabled ? Theme.InsetLine : Theme.Gold;
        return slider.Having(new ControlSkin(slider, knob,
            ButtonStyle.Secondary with { Face = Theme.Parchment, Radius = Box.Round, Lip = 3 }));
    }

    public static VezuInputField Field(string? placeholderKey = null, int lines = 1) => Field<VezuInputField>(placeholderKey, lines);

    /// <summary>Every text field is made here.</summary>
    public static T Field<T>(string? placeholderKey = null, int lines = 1) where T : TextField, new()
    {
        const float LineHeight = 26;
        var (display, placeholder) = (Text(), Label(placeholderKey).Muted().Do(label => label.Italic = true).Fill());
        if (lines > 1)
        {
            display.Aligned(Align.TopLeft).Dock(Align.Top);
            placeholder.Aligned(Align.TopLeft);
        }
        else
        {
            // Without wrapping, a long line runs on past the window, whose clip cuts it off.
            display.Anchor(Align.Left).Wrap = false;
            placeholder.OneLine();
        }

        // The negative inset lets the clip reach 2 beyond the window.
        var window = Group(placeholder, display).Having(new Clip { Inset = -2 }).Fill((14, 12));
        // FieldHeight covers the first line and each further one adds LineHeight: three lines give
        // 52 + 2 * 26 = 104.
        var field = Skinned<T>(ButtonStyle.Field, Group(window)).Height(Theme.FieldHeight + (lines - 1) * LineHeight).Prefers(ControlWidth);
        (field.Display, field.Placeholder, field.IsMultiLine) = (display, placeholder, lines > 1);
        return field;
    }

    /// <summary>A choice among texts that are shown as they are.</summary>
    public static Dropdown Dropdown(params IEnumerable<string> options) => Dropdown<Dropdown>(options);

    /// <summary>Every dropdown is made here.</summary>
    public static T Dropdown<T>(params IEnumerable<string> options) where T : Dropdown, new()
    {
        var caption = Text("", TextStyle.Strong).OneLine().Grow();
        var content = Row(caption, Icon("btn_down", 22).Tinted(Theme.Ink)).Pad((14, 0));
        var dropdown = Skinned<T>(ButtonStyle.Field, content).Height(Theme.FieldHeight).Prefers(ControlWidth);
        dropdown.Caption = caption;
        dropdown.Options = [.. options];
        // The list is as high as its items up to 6.5 * 44 = 286, and scrolls beyond that.
        dropdown.MakeList = items => Bubble(Scroll(Column(items).Gap(0).Pad(new Edges(0, 0, Theme.Gap, 0)), vertical: true)
            .MaxHeight(6.5f * Theme.Target)).Pad(Theme.Gap);
        // The growing text pushes the tick to the right end; an item that is not chosen has null
        // in its place.
        dropdown.MakeItem = (text, chosen) => Button<Button>(
            ButtonStyle.Plain,
            Text(text, chosen ? TextStyle.Strong : TextStyle.Body).OneLine().Grow(),
            chosen ? Icon("btn_check", 20).Tinted(Theme.GoodText) : null);
        return dropdown;
    }

    /// <summary>A width to start from, which a layout may still stretch or squeeze.</summary>
    private static T Prefers<T>(this T item, float width) where T : SceneObject =>
        item.Do(self => self.Node.GetOrAdd<LayoutElement>().Do(element => (element.PreferredWidth, element.FlexWidth) = (width, 0)));
}
