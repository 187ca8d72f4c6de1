/*
 * Lists the icons for rules, tracks, buttons and trophies as pairs of names and figures, handed to
 * IconSheet through Icons. Most rows reuse figures from Emblems, Goods, Marks and Pieces, joined
 * or altered with With, Or, Turned and OnDisc. Figures needed by several rows are kept in fields,
 * and Cup and Medal build the trophies from a metal colour.
 */
using static Orvane.Art.Emblems;

namespace Orvane.Art;

/// <summary>Tracks, steps and rule variants.</summary>
public sealed class RuleIcons : IconSheet
{
    /// <summary>
    /// Shared by the solid cup and the dashed unpuchar, so both trophies keep the same silhouette
    /// when the path changes.
    /// </summary>
    private const string CupOutline = "M-18 -26H18Q18 4 4 8V17L15 21V27H-15V21L-4 17V8Q-18 4 -18 -26Z";

    /// <summary>
    /// Held once because several rows combine them with other marks: Worker in the bump and
    /// temprule6 icons, Send in ic_send and ic_temprule3.
    /// </summary>
    private static readonly Figure Worker = Pieces.Worker(Sand), Send = Marks.Arrow(Water);

    /// <summary>
    /// The strings are lookup names, so spelling, case and spaces count: ic_Objective and
    /// ic_Objectvie are two names for one figure. Where a shape is both filled and outlined, as in
    /// ic_glory_empty, the fill comes first so that it does not cover the inner half of the line.
    /// </summary>
    protected override IEnumerable<(string, Figure)> Icons() =>
    [
        ("ic_building", House),
        ("ic_BuildAction", Hammer),
        ("ic_IncomeBuilding|Cards/ic_IncomeBuilding", House.With(Basket)),
        ("ic_openedcrate", OpenCrate),
        ("ic_crate", Crate),
        ("ic_persona|ic_persona_window|ic_rb_persona", Mask),
        ("ic_PersonaAction", Mask.With(s => s.Flat("M8 -30L-18 5H-2L-8 30L18 -7H2Z", Lamp))),
        ("ic_Objective|ic_Objectvie", Target),
        ("ic_Reputation|ic_reputation_window|ic_rb_reputation|ic_track_reputation", Rosette),
        ("ic_Quota|ic_quota_window|ic_rb_quota", Scales),
        ("ic_Progress|ic_progress_window|ic_rb_progress", Hourglass),
        ("ic_Income|ic_rb_income|ic_track_income", Basket),
        ("ic_track_", s => s.Dot(0, 0, 9, Stone)),
        ("ic_last_round|ic_last_rund", Bell),
        ("ic_capacity", Chest),
        ("ic_CapacitySlot", s => s.Fill(Rectangle(-24, -21, 48, 45, 9), Ink.Alpha(.1)).Dashes(Rectangle(-24, -21, 48, 45, 9), Oak, 2.6, 5, 6)),
        ("ic_glory", Glory),
        ("ic_glory_empty", s => s.Fill(Star(0, 2, 24, 12), Ink.Alpha(.1)).Line(Star(0, 2, 24, 12), Oak.Alpha(.7), 2.4)),
        ("ic_game_sum", Scroll.With(Goods.Point)),
        ("ic_guidepost|ic_rb_guidepost", Signpost),
        ("ic_rb_campaign|ic_campaign", Scroll),
        ("ic_rulebook", Book),
        ("ic_lock", Padlock),
        ("ic_skyisland", Island),
        ("gildmoor die", Die),
        ("ic_timer", Candle(lit: true)),
        ("ic_flameout", Candle(lit: false)),
        ("ic_happyking", King(happy: true)),
        ("ic_angryking", King(happy: false)),
        ("ic_Kings", King(happy: true).Or(King(happy: false))),
        ("ic_companion", Bust(Orange).With(Heart)),
        ("ic_RegainBody", Pieces.Spectral(Water).With(Heart)),
        ("ic_send", Send),
        ("ic_Bump", Marks.Return),
        ("ic_bumpworker", Worker.With(Marks.Return)),
        ("ic_CostArrow|ic_ArrowDown", Marks.Arrow(Danger).Turned(90)),
        ("ic_BonusArrow", Marks.Arrow(Leaf).Turned(-90)),
        ("ic_arrowtooltip", s => s.Fill("M-10 -16L14 0L-10 16Z", 0x8A7A62)),
        ("ic_CantUndo", Marks.Return.With(Padlock)),
        ("ic_checkgreen", Marks.Tick),
        ("ic_redcrossstroke", Marks.Cross),
        ("btn_endturn", Marks.Tick.OnDisc(White, Palette.Action)),
        ("btn_endsmallturn", Marks.Tick.OnDisc(White, Water)),
        ("ic_temprule1", Marks.Return.With(Marks.Cross)),
        ("ic_temprule2", Die.With(Goods.Point)),
        ("ic_temprule3", Goods.Sack.With(Send)),
        ("ic_temprule4", ResourceIcons.AnyMinion.With(Marks.Return)),
        ("ic_temprule5", House.With(Marks.Cross)),
        ("ic_temprule6", Worker.With(Goods.Influence)),
        ("ic_temprule6_old", Worker.With(Goods.InfluenceSeal)),
        ("ic_temprule7", Island.With(Marks.Cross)),
        ("ic_winner_1", Medal("1", Gold)),
        ("ic_winner_2", Medal("2", Steel)),
        ("ic_winner_3", Medal("3", Copper)),
        ("Puchar", Cup(Gold)),
        ("unpuchar", s => s.Dashes(CupOutline, Stone, 3, 5, 4)),
    ];

    /// <summary>
    /// Handles are drawn before the bowl, which hides their inner ends: at the rim they reach in to
    /// x -17 while the bowl extends to about -18.
    /// </summary>
    private static Figure Cup(Rgb metal) => s => s.Mirror(s => s.Shape("M-17 -21H-28Q-28 0 -11 1L-13 -4Q-22 -6 -22 -16H-17Z", metal)).Shape(CupOutline, metal);

    /// <summary>
    /// The two ribbons cross and end at y -8. The disc, centred at y 8 with radius 21, reaches up
    /// to -13 and so covers their ends; it has to be drawn after them.
    /// </summary>
    private static Figure Medal(string place, Rgb metal) => s => s.Mirror(s => s.Flat("M-20 -29H-7L5 -8H-8Z", Red))
        .Ball(0, 8, 21, metal).At(0, 8, Lettering.Word(place, Ink, .5));
}
