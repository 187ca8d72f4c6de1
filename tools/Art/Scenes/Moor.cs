/*
 * Provides the landscape, lights and props from which the story scenes are composed. Stage is the
 * frame for outdoor pictures: it paints sky, hills, road and plants, then the caller's things,
 * then the light's wash over the lot. Town, Standing, Ledger, Threads and Bunting return figures
 * to pass in as those things. Scattered items get their places from remainders of i rather than
 * from chance, so a picture comes out the same every time.
 */
using Orvane.Art.Village;

namespace Orvane.Art;

/// <summary>What the story's pictures are set in. A stage is 880 wide about x = 0, with its horizon near y = 0.</summary>
internal static class Moor
{
    public static readonly Light Day = new(0x8FCFEA, 0xFBEFD0, Meadow.Alpha(0)), Dawn = new(0xF2B48C, 0xFDF0C0, Lamp.Alpha(.12)),
        Storm = new(0x4E5878, 0xB9B4B0, Slate.Alpha(.25)), Night = new(0x161E48, 0x4E5E9C, new Rgb(0x1C2660, .55));

    /// <summary>
    /// Reaches 460 by 260 from the centre, a little beyond the 440 by 247.5 that the widest
    /// pictures show.
    /// </summary>
    private static readonly string Everywhere = Rectangle(-460, -260, 920, 520);

    /// <summary>The sky from top to horizon, and the wash that lies over the land.</summary>
    internal sealed record Light(Rgb High, Rgb Low, Rgb Wash);

    public static Figure Stage(Light light, Figure things) => s =>
    {
        // Light is a record, so this compares colours, not references: another Light with the same
        // three values would also get stars.
        s.Fill(Rectangle(-460, -260, 920, 300), s.Linear(light.High, light.High.Mix(light.Low, .35), light.Low)).Draw(light == Night ? Stars : Clouds(light))
            .Fill("M-460 -10Q-360 -70 -250 -28Q-140 -76 -10 -24Q140 -84 260 -30Q370 -62 460 -20V80H-460Z", light.Low.Mix(0x7F8FB8, .5))
            .Fill("M-460 20Q-300 -36 -120 6Q120 -30 280 4Q380 -16 460 6V260H-460Z", Meadow.Mix(light.Low, .3))
            .Fill("M-460 56Q-200 0 40 36Q260 10 460 50V260H-460Z", s.Linear(Meadow, Meadow.Mix(Fir, .45)))
            .Fill("M-6 32Q50 60 -20 100Q-110 160 -120 260H130Q40 170 70 116Q110 60 12 32Z", Road)
            .Outline(.8, s => s.Repeat(54, i => Plant(s, i))).Draw(things).Fill(Everywhere, light.Wash);
    };

    /// <summary>Buildings by id, listed from back to front.</summary>
    public static Figure Town(params (int Id, double X, double Y, double Scale)[] buildings) => s =>
    {
        foreach (var (id, x, y, scale) in buildings)
        {
            s.At(x, y, s => s.Dot(0, 4, 66, Road, 33).Draw(Buildings.Still(id)), scale);
        }
    };

    /// <summary>
    /// The y given is where the feet land. At scale 1.3 the face is put 228.8 higher, 176 × 1.3.
    /// The shadow lies outside the outline and so gets no edge.
    /// </summary>
    public static Figure Standing(Person person, double x, double y, double scale, bool flip = false) => s => s.Dot(x, y, 50 * scale, Shadow, 9 * scale)
        .Outline(2.2 * scale, s => s.At(x, y - Person.Feet * scale, person.Whole, scale, flip: flip));

    /// <summary>The King's book, open.</summary>
    public static Figure Ledger(bool written) => s => s.Mirror(s => s.Flat("M0 52L-112 44L-98 -46H0Z", Red)
        .Flat("M0 44Q-44 26 -102 36L-90 -54Q-40 -64 0 -44Z", Cream).Line("M-101 38Q-44 29 0 46", Gold, 4)
        .Repeat(written ? 6 : 0, i => s.Dashes($"M{-80 - i * 1.5} {i * 12 - 40}Q-44 {i * 12 - 49} -12 {i * 12 - 35}", Trim.Dark, 2.4, 9 + i % 3 * 5, 5)));

    public static Figure Threads(double x, double y) => s => s.Repeat(9, i => s.Line($"M{N(x)} {N(y)}Q{i * 70 - 280} {i % 3 * 50 - 190} {i * 130 - 520} {i % 2 * 150 + 20}", Gold, 1.6));

    /// <summary>
    /// Remainders scatter 130 strokes over the stage, and joining them into one path lets a single
    /// Line call draw them.
    /// </summary>
    public static void Rain(Svg s) => s.Line(Each(130, i => $"M{i * 337 % 900 - 440} {i * 131 % 380 - 190}l-6 18"), White.Alpha(.45), 1.4);

    /// <summary>
    /// The cord's control point hangs 70 low, so its middle hangs 35. Pennants follow the same
    /// parabola: 460² / 6046 is about 35, which brings the drop back to 0 at the ends.
    /// </summary>
    public static Figure Bunting(double y) => s => s.Line($"M-460 {N(y)}Q0 {N(y + 70)} 460 {N(y)}").Repeat(21, i =>
        s.At(i * 44 - 440, y + 35 - Math.Pow(i * 44 - 440, 2) / 6046, s => s.Flat("M-13 0H13L0 26Z", Charters[i % 6].Color)));

    private static void Stars(Svg s) => s.Repeat(60, i => s.Fill(Star(i * 337 % 900 - 450, i * 97 % 220 - 255, 2 + i % 3, 1, 4), White.Alpha(.8)))
        .Glow(300, -120, 60, Cream.Alpha(.5)).Dot(300, -120, 22, Cream);

    private static Figure Clouds(Light light) => s => s.Glow(-300, -110, 130, light.Low)
        .Repeat(7, i => s.Fill(Puff(i * 311 % 860 - 420, i * 53 % 150 - 215, 46 + i % 3 * 18, 13 + i % 2 * 5, 9), light.Low.Mix(White, .6).Alpha(.75)));

    // Trees stand along the horizon and gorse comes nearer. Neither grows on the road.
    private static void Plant(Svg s, int i)
    {
        // Plants 0 to 23 stand from y 12 to 42 and the rest from 51 to 260. As y rises with i,
        // nearer plants are painted over farther ones.
        double x = i * 337 % 900 - 450, y = i < 24 ? 12 + i * 1.3 : i * 7.2 - 122;
        // The strip left bare is centred on x 10 and widens with nearness, from 46 each side at y
        // 12 to 140 at y 200. A plant that falls in it is dropped, not moved.
        if (Math.Abs(x - 10) > 40 + y * .5)
        {
            s.At(x, y, i >= 24 ? Props.Bush(i % 3 == 0 ? Pink : Yellow) : i % 2 == 0 ? Props.Conifer(Fir) : Props.Broadleaf(Leaf), .8 + y / 230);
        }
    }
}
