/*
 * Lays out the whole ground of the village once, then draws any rectangle of it on demand. The
 * constructor fills two lists of pieces, washes for flat ground and standing for props and trees,
 * while taken collects the ovals that scattered things must avoid. Its order matters: charters and
 * roads claim their ovals before anything is scattered, and washes are painted in the order they
 * were added. Draw only reads the lists, so one Landscape can serve a whole set of tiles, and a
 * piece that crosses an edge matches on both sides.
 */
using static Orvane.Art.Village.Props;

namespace Orvane.Art.Village;

/// <summary>The ground, 110 by 60 world units of 40 picture units, y down: flat washes first, then whatever stands on them.</summary>
internal sealed partial class Landscape
{
    public const double HalfWidth = 2200, HalfHeight = 1200;

    /// <summary>
    /// Read by index: entry i goes with soils[i] and Charters[i], with a gate in Roads and with a
    /// district method in the constructor, so a new order has to be made in all of them.
    /// </summary>
    private static readonly Pt[] Centres = [(-304, -408), (600, 0), (-600, 0), (304, -408), (-304, 408), (304, 408)];
    /// <summary>
    /// Places round a charter's centre, clockwise from the upper left, so that entries i and i + 3
    /// lie opposite each other.
    /// </summary>
    private static readonly Pt[] Slots = [(-92, -136), (92, -136), (184, 0), (92, 136), (-92, 136), (-184, 0)];
    private static readonly Pt CloudPort = (760, -440);

    /// <summary>
    /// Results depend on the order of the rolls, so one more roll, or an oval that stops a prop,
    /// changes what is laid out afterwards. Roll while building and not inside a figure: figures
    /// run again for each tile they reach, and the tiles would disagree.
    /// </summary>
    private readonly Dice dice = new(12);
    private readonly List<Piece> washes = [], standing = [];

    /// <summary>Ovals in which nothing is scattered.</summary>
    private readonly List<(Pt At, double Rx, double Ry)> taken = [(default, 305, 200), (CloudPort + (0, 30), 150, 120)];

    public Landscape()
    {
        // Ambient counts y upwards in world units, the ground downwards in picture units, hence
        // the minus: a sheep at (-.4, 15.2) gets its oval at (-16, -608).
        taken.AddRange(Scenery.Ambient.Where(thing => thing.Rig == "sheep")
            .Select(sheep => (new Pt(sheep.X, -sheep.Y) * Site.UnitsPerWorldUnit, 30.0, 30.0)));
        Meadows();
        Rgb[] soils = [0xA9B862, 0x7FB867, 0xCFC768, 0x9DA392, 0x93B9A2, 0xCFAA72];
        foreach (var (centre, soil) in Centres.Zip(soils))
        {
            // Set at 1.3 times the centre, so that the soil colour spreads away from the village:
            // (600, 0) glows from (780, 0).
            Wash(centre * 1.3, 520, s => s.Glow(0, 0, 520, soil, 400));
        }

        foreach (var (i, centre) in Centres.Index())
        {
            Charter(centre, soils[i], Charters[i].Color);
        }

        // After the charters, so that lanes lie over their soil, and before the districts, so that
        // scattered props keep off the roads.
        Roads();
        Orchards(Centres[0]);
        Farmland(Centres[2]);
        Collieries(Centres[3]);
        Lakeside(Centres[4]);
        Terraces(Centres[5]);
        Woodland(Centres[1]);
        Forest();
        // Lower on the board is nearer, so it is painted later. OrderBy is stable: props with the
        // same y keep the order in which they were added.
        standing = [.. standing.OrderBy(piece => piece.At.Y)];
    }

    /// <summary>Draws what reaches into a frame.</summary>
    public void Draw(Svg s, Frame frame)
    {
        s.Fill(Rectangle(frame.X - 2, frame.Y - 2, frame.Width + 4, frame.Height + 4), Meadow);
        var middle = new Pt(frame.X + frame.Width / 2, frame.Y + frame.Height / 2);
        foreach (var piece in washes.Concat(standing))
        {
            // A piece counts as a square of half side Reach about its point. Too small a Reach
            // drops it from a neighbouring tile and leaves it cut at the seam; too large a one
            // only costs extra drawing.
            if (Math.Abs(piece.At.X - middle.X) < frame.Width / 2 + piece.Reach && Math.Abs(piece.At.Y - middle.Y) < frame.Height / 2
                    + piece.Reach)
            {
                s.Stamp(piece.At, piece.Figure, piece.Scale);
            }
        }
    }

    /// <summary>
    /// Distance measured in radii: below 1 is inside the oval, 1 is on its rim. With radii 305 and
    /// 200, (0, 100) gives .5.
    /// </summary>
    private static double Reach(Pt offset, double rx, double ry) => new Pt(offset.X / rx, offset.Y / ry).Length;

    private static Figure Shaded(Figure prop) => s => s.Dot(3, 0, 13, Shadow, 4.5).Outline(.7, prop);

    private bool IsFree(Pt at, double margin = 0) => taken.All(oval => Reach(at - oval.At, oval.Rx + margin, oval.Ry + margin) > 1);

    private void Wash(Pt at, double reach, Figure figure) => washes.Add(new(at, reach, figure));

    /// <summary>Stands a prop at each pair of coordinates, counted from <paramref name="origin"/>.</summary>
    private void Stand(Pt origin, Figure prop, double scale, params double[] places)
    {
        // Coordinates must come in pairs: an odd count leaves a last chunk of one, and place[1]
        // throws. Nothing is checked against taken here, so fixed props stand where they are told.
        foreach (var at in places.Chunk(2).Select(place => origin + (place[0], place[1])))
        {
            // The outline is divided by scale because the stamp enlarges it again: at 2.1 it is
            // about .45, which comes out at .95 like that of the other props stood here.
            standing.Add(new(at, 60 * scale, s => s.Dot(3, 0, 13, Shadow, 4.5).Outline(.95 / scale, prop), scale));
            taken.Add((at - (0, 4 * scale), 15 * scale, 11 * scale));
        }
    }

    private void Scatter(Pt centre, double rx, double ry, int tries, double scale, params Figure[] props)
    {
        for (var i = 0; i < tries; i++)
        {
            // Tests the foot and a point 18 * scale above it, where the prop's body will be. The
            // var pattern always matches and only names the roll. A failed try is not repeated,
            // and Stand claims an oval, so later tries also avoid this prop.
            if (centre + dice.Within(rx, ry) is var at && IsFree(at, 9 * scale) && IsFree(at - (0, 18 * scale)))
            {
                Stand(at, dice.Pick(props), scale * dice.Pick(.85, 1, 1.15), 0, 0);
            }
        }
    }

    private string Blob(double rx, double ry, double wobble, int corners = 14) =>
        Smooth([.. Enumerable.Range(0, corners).Select(i => Pt.Polar(i * 360.0 / corners, rx, ry) * dice.Next(1 - wobble, 1 + wobble))]);

    private void Meadows()
    {
        Wash(default, HalfWidth, s => s.Dot(0, 0, 2600, s.Radial(Meadow, Meadow, Meadow, 0x5C9250, 0x467A48, 0x3B6C44, 0x356440, 0x356440),
                    1750));
        for (var i = 0; i < 110; i++)
        {
            // Rolled before Wash, so that the figure holds fixed values. The reach of 170 allows
            // for the farthest corner, 130 * 1.3 = 169.
            var (patch, tone) = (Blob(dice.Next(50, 130), dice.Next(22, 50), .3, 9),
                    dice.Pick(new Rgb(0xC8DC82, .17), new Rgb(0x3F7A40, .09)));
            Wash(dice.Within(1300, 900), 170, s => s.Fill(patch, tone));
        }
    }

    private void Charter(Pt centre, Rgb soil, Rgb color)
    {
        // Corners lie at most 292 * 1.035 = 302 out, and half of the 13 wide line makes about 309,
        // inside the reach of 320.
        var edge = Blob(292, 226, .035, 18);
        var mottles = Each(60, _ => dice.Within(265, 200) is var at ? Ellipse(at.X, at.Y, dice.Next(6, 20), dice.Next(3, 6)) : "");
        Wash(centre, 320, s => s.Fill(edge, soil).Fill(mottles, soil.Dark.Alpha(.13)).Line(edge, color.Alpha(.2), 13)
            .Dashes(edge, color.Mix(Ink, .15).Alpha(.85), 4.5, 15, 11));
        taken.Add((centre, 150, 110));
        taken.AddRange(Slots.Select(slot => (centre + slot - (0, 6), 80.0, 56.0)));
    }

    private void Roads()
    {
        // Each lane is a curve relative to its centre, with the control halfway and nudged aside
        // for a bend: slot (184, 0) gives (92, 11.04).
        var lanes = string.Concat(Centres.SelectMany(centre =>
                    Slots.Select(slot => $"M{centre}q{slot * .5 + (slot.Y * .08, slot.X * .06)} {slot}")));
        // The slot of each charter that faces the village: centre (600, 0) with slot 5 gives (416,
        // 0).
        Pt[] gates = [Centres[0] + Slots[3], Centres[1] + Slots[5], Centres[2] + Slots[2], Centres[3] + Slots[4], Centres[4] + Slots[1],
                Centres[5] + Slots[0]];
        // The path written out at the end leads to the cloud port. It starts at (488, -408), slot
        // 2 of charter 3, and three ovals below follow it by hand, so these change together.
        var highways = string.Concat(gates.Select(gate => $"M0 0Q{gate * .6 + (0, 14)} {gate}")) + "M488-408Q580-400 610-340T740-300";
        var squares = Ellipse(0, 4, 282, 182) + string.Concat(Centres.Select(centre => Ellipse(centre.X, centre.Y, 66, 42)));
        string Cobbles(int count) => Each(count, _ => dice.Within(262, 168) is var at ? Rectangle(at.X - 6, at.Y + 1, 12, 6, 3) : "");
        var (dark, light, verge) = (Cobbles(260), Cobbles(160), new Rgb(0xB9A070));
        // Verges are stroked before roads, and each road is 6 narrower than its verge, so 3 shows
        // on either side and no verge cuts across a junction.
        Wash(default, 820, s => s.Line(lanes, verge, 25).Line(highways, verge, 39).Line(squares, verge, 7).Line(lanes, Road, 19)
            .Line(highways, Road, 33).At(3, 4, s => s.Dashes(lanes + highways, verge.Alpha(.35), 4, 1, 23))
            .At(-4, -4, s => s.Dashes(lanes + highways, verge.Alpha(.35), 3, 2, 34)).Fill(squares, Road).Fill(dark, verge.Alpha(.38))
            .Fill(light, White.Alpha(.3)).Dashes(Ellipse(0, 4, 273, 174), Stone, 7, 9, 10).Line(Ellipse(0, 2, 104, 60), verge.Alpha(.5), 17)
            .Dashes(Ellipse(0, 2, 104, 60), Parchment, 9, 8, 13)
            .Dashes(string.Concat(Centres.Select(centre => Ellipse(centre.X, centre.Y, 42, 25))), verge.Alpha(.6), 5, 5, 9));
        taken.AddRange(gates.SelectMany(gate => new[] { (gate * .72, 34.0, 34.0), (gate * .85, 34.0, 34.0) }));
        taken.AddRange([((570, -385), 45, 35), ((630, -320), 45, 35), ((690, -285), 50, 40)]);
        Stand(CloudPort, Anchor, 1.4, -14, 140);
        Stand(CloudPort, Crate(Pine), 1.1, 16, 150, -42, 162);
        Stand(default, Fountain, 2.1, 0, 146);
        Stand(default, Streetlamp, 1.1, -252, -32, 252, -32, -66, 160, 66, 160, -72, -158, 72, -158);
        Stand(default, Bush(Pink), 1.3, -250, 62, 250, 62, -30, -180, 30, -180);
    }

    /// <summary>Trees thicken and darken with distance from the village; the clearing keeps a few, with flowers between.</summary>
    private void Forest()
    {
        Figure[] Trees(double gloom) =>
        [
            .. new Rgb[] { Leaf, 0x6CAE4C, 0x478E4C, Leaf, 0x478E4C, 0xCFA23E }.Select(color =>
                    Shaded(Broadleaf(color.Mix(0x24503C, gloom)))),
            .. new Rgb[] { Fir, 0x469058, Fir, 0x2F6E50 }.Select(color => Shaded(Conifer(color.Mix(0x24503C, gloom)))),
        ];
        Figure[][] depths = [Trees(0), Trees(.22), Trees(.42), Trees(.6)];
        for (var (y, row) = (-HalfHeight, 0); y < HalfHeight + 90; y += 50, row++)
        {
            for (var x = -HalfWidth + row % 2 * 33; x < HalfWidth + 40; x += 66)
            {
                var at = dice.Within(24, 18) + (x, y);
                // Near 0 in the middle and about 1 on a 1060 by 800 oval; waves of up to .07 keep
                // the forest's edge uneven.
                var far = Reach(at, 1060, 800) + .07 * Math.Sin(at.X / 130) * Math.Cos(at.Y / 110);
                var inCharter = Centres.Any(centre => Reach(at - centre - (0, 25), 315, 255) < 1);
                // The chance is .13 until far reaches .9 and certain from about 1.235. The second
                // IsFree looks 45 up, where the crown will be. Trees go straight into standing and
                // claim no oval, so they can crowd and overlap.
                if (dice.Next() < Math.Max(.13, (far - .85) * 2.6) && !inCharter && IsFree(at, 16) && IsFree(at - (0, 45)))
                {
                    // At far 1.5 the value is 2 plus or minus .4, so both sets 1 and 2 occur and
                    // the shades blend; the clamp keeps the index within 0 to 3.
                    var trees = depths[(int)Math.Clamp((far - 1) * 4 + dice.Next(-.4, .4), 0, 3)];
                    standing.Add(new(at, 130, dice.Pick(trees), Math.Round(dice.Next(1.25, 1.6) * Math.Clamp(far, 1, 1.55), 1)));
                }
            }
        }

        Figure[] herbs = [Tuft, Tuft, Tuft, Daisies(White), Daisies(Lamp), Daisies(Pink)];
        // ToList finishes all 1100 rolls and tests before the first herb is picked. Herbs are
        // washes, so they lie under every prop.
        foreach (var at in Enumerable.Range(0, 1100).Select(_ => dice.Within(1150, 850)).Where(at => IsFree(at, 6)).ToList())
        {
            Wash(at, 14, dice.Pick(herbs));
        }
    }

    /// <summary>
    /// Reach is in ground units and is not multiplied by Scale, so whoever adds a piece must allow
    /// for it, as Stand does with 60 * scale.
    /// </summary>
    private sealed record Piece(Pt At, double Reach, Figure Figure, double Scale = 1);
}
