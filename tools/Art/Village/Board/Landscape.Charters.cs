/*
 * Dresses the six charter districts of the landscape, one method each, with Bed and Mesa as shared
 * builders for fields and clay hills. A method is given its district's centre and places things by
 * offsets from it. Fixed things come first and leave ovals in taken; Wash itself claims no ground,
 * so a drawing made with it needs its ovals added separately. Scatter ends each district method,
 * because it fills only what is still free.
 */
using static Orvane.Art.Village.Props;

namespace Orvane.Art.Village;

internal sealed partial class Landscape
{
    private static readonly Rgb Bluestone = 0x8E9CB2, Slag = 0x625E6A;

    /// <summary>
    /// Scatter picks from the props it is given, so listing Pumpkin twice gives it two of the three
    /// entries. The 150 counts tries, not props.
    /// </summary>
    private void Orchards(Pt centre)
    {
        Bed(centre + (-385, -70), 58, Soil, Pumpkin, 4, .85);
        Bed(centre + (-270, -225), 54, 0xB89868, Vine, 4, 1.35);
        Bed(centre + (-450, 80), 42, 0xB89868, Vine, 3, 1.35);
        Stand(centre, Scarecrow, 1.4, -330, -135);
        Stand(centre, FruitTree, 1.6, -130, -250, -60, -275, 15, -252, 85, -280, 155, -250, -130, -320, 15, -325, 215, -190);
        Stand(centre, Pumpkin, 1.3, -215, 110, 222, -100, 0, 196);
        Scatter(centre, 290, 220, 150, .75, Pumpkin, Pumpkin, Bush(0xC9A0F0));
    }

    private void Woodland(Pt centre)
    {
        Stand(centre, Timbers, 1.6, 215, 122, 300, 160, 205, -105);
        Stand(centre, Axe, 1.3, 0, 200, 345, 120);
        Stand(centre, Tent(Cream), 1.8, 375, 70);
        Stand(centre, Flame(Orange), .8, 335, 88);
        // The tent, the fire and one axe lie within this oval, so the trees scattered next leave
        // the camp open.
        taken.Add((centre + (335, 115), 75, 65));
        // Two groves, to the right and below, are planted before the general scatter so that they
        // get the space first.
        Scatter(centre + (390, -60), 120, 190, 90, 1.9, Conifer(Fir), Conifer(0x469058), Broadleaf(Leaf));
        Scatter(centre + (170, 300), 200, 65, 40, 1.7, Conifer(Fir), Conifer(0x469058));
        Scatter(centre, 290, 220, 170, .95, Toadstool, Stump, Conifer(0x469058), Bush(Danger), Conifer(Fir));
    }

    private void Farmland(Pt centre)
    {
        // One thinly outlined wheat for both fields and the loose ears, so that they look alike.
        Figure ears = s => s.Outline(.55, Wheat);
        Bed(centre + (-362, -78), 52, 0xD9B04C, ears, 7, 1);
        Bed(centre + (-372, 62), 52, 0xA8794A, Bush(Leaf.Light), 5, .7);
        Bed(centre + (-268, 212), 50, 0xD9B04C, ears, 7, 1);
        Bed(centre + (-255, -215), 44, 0xB9BC5E, Sunflower, 4, 1);
        Stand(centre, Haystack, 1.5, -212, 118, -205, -102, -120, 250, -60, 262);
        Stand(centre, Wagon, 1.4, 10, 205);
        Scatter(centre, 290, 220, 150, .8, Sheaf, ears, ears, Sunflower);
    }

    private void Collieries(Pt centre)
    {
        // One path, in offsets from the centre, stroked four times: the bed, the sleepers as
        // dashes, and two rails shifted by (-2, -4) and (2, 4).
        const string Track = "M-230-238Q-60-262 90-240T300-170 345-70";
        Wash(centre, 420, s => s.Line(Track, 0x8A8680, 26).Dashes(Track, Oak, 9, .1, 14)
            .At(-2, -4, s => s.Rod(Track, Steel, 1.3)).At(2, 4, s => s.Rod(Track, Steel, 1.3)));
        // These six ovals follow Track by hand. If the curve moves, they and the mine carts must
        // move with it.
        taken.AddRange(new Pt[] { (-170, -246), (-60, -250), (50, -246), (160, -228), (260, -192), (335, -110) }.Select(at =>
                    (centre + at, 62.0, 26.0)));
        Stand(centre, MineCart, 1.3, -10, -247, 26, -245, 232, -203);
        Stand(centre, Rock(0x8A8484), 6.5, -40, -320, 190, -305);
        Stand(centre, Rock(0x77727A), 4.4, 75, -292, -150, -290, 295, -255);
        Stand(centre, Heap(Slag), 3.2, -225, -110, 222, 122, 385, -205, -262, -262);
        Stand(centre, Heap(Slag.Light), 2.2, 215, -100, 262, 150, -205, 112);
        Scatter(centre, 310, 230, 150, .8, Coals, Rock(0x8A8484), Rock(0x77727A));
    }

    private void Lakeside(Pt centre)
    {
        // Board coordinates, not offsets from the centre, which is why the river is washed at
        // default. It enters at y -1300 and leaves at 1300, beyond the ground's edges at 1200.
        Pt[] course = [(-620, -1300), (-760, -950), (-1020, -720), (-960, -430), (-1150, -200), (-1120, 130), (-1090, 400), (-800, 500),
                (-760, 760), (-480, 960), (-560, 1300)];
        // Each inner point becomes the control of a curve between the midpoints of its two sides.
        // Neighbouring curves share a midpoint and its direction, so the river has no kinks;
        // eleven points give nine bends.
        var bends = Enumerable.Range(1, course.Length - 2)
            .Select(i => (From: course[i - 1].Toward(course[i], .5), By: course[i], To: course[i].Toward(course[i + 1], .5))).ToList();
        var river = $"M{course[0]}L{bends[0].From}{string.Concat(bends.Select(bend => $"Q{bend.By} {bend.To}"))}L{course[^1]}";
        // With this district's centre at (-304, 408) the lake lands at (-784, 503), beside the
        // river's bend at (-800, 500), so that the two join; moving only one parts them. The shore
        // is rolled once here, so that each layer and tile shows the same one.
        var (lake, shore) = (centre + (-480, 95), Blob(172, 108, .14, 11));
        // Strokes river and shore in one colour so that their banks merge. It is drawn from wide
        // to narrow: river strokes of 84, 66 and 56 leave two rims around the water.
        Figure Waters(Rgb color, double width) => s => s.Line(river, color, 56 + width)
            .At(lake, s => s.Fill(shore, color).Line(shore, color, width));
        Wash(default, HalfWidth, s => s.Draw(Waters(Sand, 28)).Draw(Waters(0x4C98BC, 10)).Draw(Waters(Water, 0))
            .Line(river, Water.Light.Alpha(.45), 20).Dashes(river, White.Alpha(.6), 2.4, 20, 58)
            .At(lake, s => s.Glow(0, 0, 140, 0x4C98BC, 82)
                .Line("M-90-20q8-5 16 0t16 0M40 50q8-5 16 0t16 0M60-45q8-5 16 0M-60 48q8-5 16 0", White.Alpha(.7), 2)
                .Repeat(4, i => s.Disc(105 + i % 2 * 20, i * 12 - 10, 8, Leaf, 4))));
        taken.Add((lake, 185, 120));
        // Interpolating twice by the same fraction gives a point on the quadratic curve, so these
        // ovals follow the drawn river at 0, 1/8 and on to 7/8 of each bend. The radius of 46
        // covers the sand, which reaches 84 / 2 = 42 from the middle.
        taken.AddRange(bends.SelectMany(bend => Enumerable.Range(0, 8).Select(i =>
            (bend.From.Toward(bend.By, i / 8.0).Toward(bend.By.Toward(bend.To, i / 8.0), i / 8.0), 46.0, 46.0))));
        Stand(lake, Reeds, 1.2, 150, 62, 128, 84, -120, 80, 70, -98, 95, -88, -150, 30);
        Stand(centre, Rock(Bluestone), 4.2, -235, 255, 40, 325);
        Stand(centre, Rock(Bluestone), 2.6, -165, 280, -25, 305, 120, 300, -220, -105);
        Stand(centre, Crystal(Steel), 1.6, -200, 285, 85, 335, -215, 120, 215, 120);
        Scatter(centre, 300, 240, 150, .8, Crystal(Glass), Rock(Bluestone), Rock(Bluestone), Reeds);
    }

    /// <summary>
    /// The hills are listed by rising y. Washes are painted in the order they are added, with no
    /// sorting, so a nearer hill must come after the one behind it.
    /// </summary>
    private void Terraces(Pt centre)
    {
        Mesa(centre + (440, 10), 135, 3);
        Mesa(centre + (320, 235), 125, 3);
        Mesa(centre + (40, 320), 105, 2);
        Stand(centre, Ingots(Brick), 1.3, 215, 120, -212, 120, 170, 250);
        Stand(centre, Urn, 1.1, 212, -98, 236, -88, 0, 200, 20, 206);
        Scatter(centre, 300, 230, 150, .8, Heap(Brick), Rock(0xC98A62), Urn, Bush(Lamp));
    }

    /// <summary>A fenced, furrowed field with <paramref name="count"/> plants a side.</summary>
    private void Bed(Pt at, double half, Rgb soil, Figure plant, int count, double scale)
    {
        // Maps a unit square to the field: (.5, .5) is its centre and (0, 0) the corner where the
        // two fenced sides meet.
        Pt On(double u, double v) => Site.Iso((u * 2 - 1) * half, (v * 2 - 1) * half);
        string Edge(double lift) => Open(On(0, 1) - (0, lift), On(0, 0) - (0, lift), On(1, 0) - (0, lift));
        var outline = Poly(On(0, 0), On(1, 0), On(1, 1), On(0, 1));
        // Plants run row by row, each in the middle of its cell: with count 4, i = 5 is row 1,
        // place 1, so On(.375, .375). The fence is drawn before them so that they can overlap it.
        Wash(at, half * 2 + 20, s => s.Line(outline, soil.Dark, 7).Fill(outline, soil)
            .Line(Each(count, i => Open(On(.04, (i + .5) / count), On(.96, (i + .5) / count))), soil.Dark.Alpha(.6), 4)
            .Rod(Edge(7) + Each(7, i => $"M{On(0, i / 6.0)}v-11M{On(i / 6.0, 0)}v-11"), Pine, 1.4)
            .Repeat(count * count, i => s.Stamp(On((i / count + .5) / count, (i % count + .5) / count) + (0, 2), s => s.Outline(.6, plant),
                    scale)));
        taken.Add((at - (0, 6), half * 1.85, half * 1.05));
    }

    /// <summary>A hill of clay, cut into steps.</summary>
    private void Mesa(Pt at, double r, int steps)
    {
        // Eighteen corners, 20 degrees apart, each pushed in or out at random. The ladder, urn and
        // shovel below are tied to corners 6, 8 and 4, so changing the count moves them.
        Pt[] Rim(double size) => [.. Enumerable.Range(0, 18).Select(i => Pt.Polar(i * 20, size, size * .55) * dice.Next(.8, 1.14))];
        // Each step loses .29 of r: for 135 the radii are 135, 95.85 and 56.7. A fifth step would
        // get a negative radius, so steps must not exceed four. ToList rolls the rims once, for
        // all later drawing.
        var levels = Enumerable.Range(0, steps).Select(i => Rim(r * (1 - i * .29))).ToList();
        Figure Step(Pt[] rim, int level) => s =>
        {
            var lift = new Pt(0, -19);
            // The corners run by rising angle with y down, so a side whose x falls is on the near
            // half, where its wall shows. Sorting by y paints nearer walls over farther ones.
            foreach (var (from, to) in rim.Zip([.. rim[1..], rim[0]]).Where(side => side.First.X > side.Second.X)
                .OrderBy(side => side.First.Y))
            {
                // A wall whose y grows lies on the right and takes the dark brick, as if lit from
                // the left.
                s.Flat(Poly(from, to, to + lift, from + lift), to.Y > from.Y ? Brick.Dark : Brick)
                    .Line(Open(from + lift * .4, to + lift * .4), Sand.Alpha(.35), 2.5);
            }

            s.At(lift, s => s.Flat(Poly(rim), level == steps - 1 ? 0xB5B466 : Sand.Mix(Copper, .55 - level * .15))
                .Dashes(Smooth([.. rim.Select(corner => corner * .88)]), Brick.Alpha(.35), 3, 7, 15));
        };
        // Each level sits 7 further right and 24 higher. With three steps the top surface is
        // centred on (14, -48 - 19 = -67), and the tree at (7, -68) stands on it; its offset uses
        // steps, so it follows the height.
        Wash(at, r + 60, s => s.At(10, 5, s => s.Fill(Poly(levels[0]), Shadow)).Repeat(steps, i => s.At(i * 7, -i * 24, Step(levels[i], i)))
            .At(levels[0][6] + (0, 4), Ladder, .8).At(levels[0][8] * .86 - (0, 18), Urn, .8)
            .At(levels[0][4] * .84 - (0, 16), Shovel, .8, 12).At(steps * 7 - 14, 4 - steps * 24, Broadleaf(0xCFA23E), 1.2)
            .At(steps * 7 + 12, 12 - steps * 24, Bush(Lamp)));
        taken.Add((at - (0, 22), r * 1.1, r * .8));
    }
}
