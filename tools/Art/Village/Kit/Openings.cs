/*
 * Turns a facade text into figures with places on a wall. Of splits the text into floors and bays
 * and works out each position, and Draw supplies the picture for a letter. The wall and tower code
 * in Site then moves each figure to its place and slants it to fit the surface.
 */
namespace Orvane.Art.Village;

/// <summary>Doors and windows, each named by a letter, so that a facade is a text like <c>"www/wdw"</c> (top floor first).</summary>
internal static class Openings
{
    private static readonly Rgb Gloom = 0x2B2230;

    /// <summary>Each opening of a facade with its place: u from 0 to 1 along the wall, and its sill's height.</summary>
    public static IEnumerable<(Figure Figure, double U, double Sill)> Of(string facade, double height)
    {
        // An empty text gives one floor without bays, and so no openings.
        var floors = facade.Split('/');
        var storey = height / floors.Length;
        // Floors are reversed so that index 0 is the ground floor. Three bays fall at .6/3.2,
        // 1.6/3.2 and 2.6/3.2, evenly about the middle; a dot draws nothing but still counts as a
        // bay. Doors and gates stand on their storey's floor, while windows are raised: two floors
        // in a height of 36 give storeys of 18 and sills at 3.5 and 21.5.
        return
            from floor in floors.Reverse().Index()
            from bay in floor.Item.Index()
            where bay.Item != '.'
            let sill = "dDgfG".Contains(bay.Item) ? 0 : Math.Max(1.5, storey / 2 - 5.5)
            select ((Figure)(s => s.Outline(.75, Draw(bay.Item))), (bay.Index + .6) / (floor.Item.Length + .2), floor.Index * storey
                    + sill);
    }

    /// <summary>
    /// Figures are drawn about x 0 with the sill at y 0 and up as negative y. Of calls this inside
    /// the figure, so an unknown letter throws only when the facade is painted.
    /// </summary>
    private static Figure Draw(char letter) => letter switch
    {
        'w' => s => s.Rect(-3, -8.5, 6, 8, Lamp).Line("M0-8.5v8M-3-4.5h6", Oak, .7).Rect(-4, -.8, 8, 1.3, Cream),
        'F' => s => s.Draw(Draw('w')).Flat(Puff(0, -.5, 4.6, 1.8), Leaf).Dot(-2, -1, 1, Pink).Dot(2, -1, 1, Danger)
            .Rect(-4, .5, 8, 2, Wood),
        'a' => s => s.Flat(Arch(0, 0, 6, 11), Lamp).Line("M0-11V0M-3-6h6", Oak, .7),
        'A' => s => s.Flat(Arch(0, 1, 6.5, 10.5), Gloom),
        'v' => s => s.Flat("M-3 2V-8Q-3-11 0-14Q3-11 3-8V2Z", s.Linear(Pink, Lamp, Water)).Line("M0-14V2M-3-7h6M-3-2h6", Ink, .5),
        'o' => s => s.Disc(0, -4.5, 3.8, Lamp).Line("M0-8.3v7.6M-3.8-4.5h7.6", Oak, .7),
        'i' => s => s.Flat(Arch(0, 0, 2.6, 8), Gloom),
        'b' => s => s.Rect(-3.5, -8, 7, 7, Gloom).Line("M-1.3-8v7M1.3-8v7", Steel, .8),
        'x' => s => s.Rect(-3, -9, 6, 9, 0xB5E88A).Rod("M-4-7L4-4M-4-1.5L4-3", Wood, 1.2),
        's' => s => s.Rect(-6, -9, 12, 11, Glass).Line("M-4-2l4-5M-1-1l5-6", White, .9).Rect(-7, 1.5, 14, 1.5, Cream),
        'd' => s => s.Flat(Arch(0, 0, 10.5, 15), Inset).Flat(Arch(0, 0, 7.5, 13.4), 0x8A4E2A).Line("M0-13V0", Oak, .6).Dot(2, -6, .8, Gold),
        'D' => s => s.Flat(Arch(0, 0, 16, 19), Inset).Flat(Arch(0, 0, 13, 17.4), 0x8A4E2A).Line("M0-17V0M-6-5H6M-6-11H6", Ink, .7),
        'g' => s => s.Flat(Arch(0, 0, 12, 16), Gloom),
        'G' => s => s.Flat(Arch(0, 0, 14, 18), Gloom).Line("M-3.5-16V-4M0-17V-4M3.5-16V-4M-6-12H6M-6-7H6", Steel, .9),
        'f' => s => s.Flat(Arch(0, 0, 17, 17), Iron).Flat(Arch(0, 0, 13, 14.5), s.Linear(0x7A2418, 0xF06A20, Lamp)),
        'k' => s => s.Disc(0, -5, 9, Gold).Disc(0, -5, 7.2, White).Dashes(Circle(0, -5, 5.8), Ink, 1, .1, 2.94)
            .Line("M0-10v5l3.4 2", Ink, 1.1),
        _ => throw new ArgumentException($"No opening is called '{letter}'.", nameof(letter)),
    };
}
