/*
 * Supplies IconSheet.Files with the signs of buttons, a few coloured status icons and two versions
 * of each seat's picture. Simple signs are a single path that Sign strokes in white. The seats
 * come from one table, which Icons runs through twice, once for the bare figure and once for the
 * same figure on a disc.
 */
using static Orvane.Art.Emblems;

namespace Orvane.Art;

/// <summary>The icons of controls and seats. Plain signs are white, for the view to tint.</summary>
public sealed class ControlIcons : IconSheet
{
    private static readonly Rgb Plain = 0xFFFFFF;

    /// <summary>
    /// A row here yields two icons: Human gives ic_Human and ic_circle_Human. The text given to
    /// Computer must consist of characters that Lettering.Strokes holds.
    /// </summary>
    private static readonly (string Name, Figure Figure)[] Seats =
    [
        ("Human", Bust(Blue)), ("AIEasy", Computer("1", Leaf)), ("AIMedium", Computer("2", Orange)), ("AIHard", Computer("3", Danger)),
        ("AITest", Computer("T", Slate)), ("Automa", Computer("A", Purple)),
    ];

    /// <summary>
    /// The gear joins up because its ring, of radius 13 and width 10, reaches out to 18, while the
    /// eight teeth start at 17.
    /// </summary>
    protected override IEnumerable<(string, Figure)> Icons() =>
    [
        ("btn_close", Sign("M-15 -15L15 15M15 -15L-15 15")),
        ("btn_minimalize", Sign("M-16 12H16")),
        ("btn_undo", Sign("M-9 -20L-21 -8L-9 4M-20 -8H6Q21 -7 21 6Q21 19 6 20H-6")),
        ("btn_pause", Sign("M-9 -16V16M9 -16V16")),
        ("btn_left", Sign("M8 -18L-10 0L8 18")),
        ("btn_right", Sign("M-8 -18L10 0L-8 18")),
        ("btn_up", Sign("M-18 8L0 -10L18 8")),
        ("btn_down", Sign("M-18 -8L0 10L18 -8")),
        ("btn_plus", Sign("M-17 0H17M0 -17V17")),
        ("btn_minus", Sign("M-17 0H17")),
        ("btn_check", Sign("M-18 2L-6 14L18 -14")),
        ("btn_help", Marks.Query(Plain)),
        ("btn_skip", Sign("M-20 -15L-5 0L-20 15M3 -15L18 0L3 15")),
        ("btn_search", Sign(Circle(-5, -5, 15) + "M7 7L21 21")),
        ("btn_filter", Sign("M-21 -14H21M-13 0H13M-5 14H5")),
        ("btn_refresh", Sign("M19 6A20 20 0 1 1 14 -14L20 -8M21 -23V-7H5")),
        ("btn_delete", Sign("M-20 -14H20M-6 -22H6M-14 -12L-11 22H11L14 -12")),
        ("btn_edit", Sign("M-20 20L-17 7L10 -20L20 -10L-7 17Z")),
        ("btn_settings", s => s.Line(Circle(0, 0, 13), Plain, 10).Around(8, s => s.Line("M0 -17V-22", Plain, 9))),
        ("btn_chat", s => s.Fill(Rectangle(-25, -21, 50, 35, 10) + "M-12 12H4L-14 26Z", Plain)),
        ("img_circle_full 1", s => s.Dot(0, 0, 31, Plain)),
        ("img_circle_empty|circlestatus", s => s.Line(Circle(0, 0, 26), Plain, 8)),
        ("ic_rb_pause", Sign("M-11 -18V18M11 -18V18").OnDisc(Bar, Bar)),
        ("ic_alert", s => s.Flat("M0 -26L29 24H-29Z", Yellow).Line("M0 -8V6", Ink, 6).Dot(0, 16, 3.4, Ink)),
        ("ic_notifications", s => s.Shape(Rectangle(-27, -19, 54, 38, 4), Cream).Line("M-26 -17L0 4L26 -17", Ink, 2.4).Disc(0, 4, 6, Red)),
        ("ic_friends", s => s.At(-11, -3, Bust(Leaf), .78).At(10, 4, Bust(Blue), .82)),
        ("ic_Host", Crown),
        .. Seats.Select(seat => ($"ic_{seat.Name}", seat.Figure)),
        .. Seats.Select(seat => ($"ic_circle_{seat.Name}", seat.Figure.OnDisc(Parchment, Trim))),
    ];

    /// <summary>
    /// The width is fixed, so a change of outline does not affect it, but scaling does: on the disc
    /// of ic_rb_pause, 7.5 becomes 7.5 × .66, about 5.
    /// </summary>
    private static Figure Sign(string strokes) => s => s.Line(strokes, Plain, 7.5);

    /// <summary>
    /// At .46 a character 44 high comes to about 20 and fits the white disc, which is 32 across.
    /// </summary>
    private static Figure Computer(string strength, Rgb color) => s => s.Shape(Cog(0, 0, 29), color).Disc(0, 0, 16, White).Draw(Lettering.Word(strength, Ink, .46));
}
