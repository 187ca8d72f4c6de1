/*
 * Draws a person's head in layers, with the face centred on the origin and y growing downwards.
 * Whole calls BackHair before the body and Head after it; Head brings in Beard and FrontHair
 * itself, then eyes, mouth and Headwear go on top. Skull and hair widths follow Cheek, so Build
 * reshapes them together.
 */
namespace Orvane.Art;

public sealed partial record Person
{
    public void BackHair(Svg s) => _ = Hair switch
    {
        Hair.Long => s.Shape($"M{N(-Cheek - 4)} -8Q-34 -38 0 -38Q34 -38 {N(Cheek + 4)} -8L{N(Cheek + 12)} 56H{N(-Cheek - 12)}Z", Locks),
        Hair.Bob => s.Shape(Rectangle(-Cheek - 8, -37, 2 * Cheek + 16, 66, 24), Locks),
        Hair.Curls => s.Shape(Puff(0, -8, Cheek + 14, 38, 11), Locks),
        Hair.Wild => s.Shape(Star(0, -9, Cheek + 19, Cheek + 4, 11), Locks),
        Hair.Bun => s.Ball(0, -39, 14, Locks),
        _ => s,
    };

    public void Head(Svg s)
    {
        // At the default Build of .4 the cheek is 28.8 and the jaw 24.8. The face path writes its
        // own minus signs before these numbers, so both must stay positive.
        var (c, jaw) = (N(Cheek), N(Cheek * (.72 + Build * .35)));
        s.Mirror(s => s.Disc(-Cheek, 4, 6, Skin).Repeat(Hair == Hair.Braids ? 5 : 0, i => s.Disc(1 - Cheek, 56 - i * 10, 5 + i * .5, Locks, 7)))
            .Flat($"M-{c} -2C-{c} -42 {c} -42 {c} -2Q{jaw} 31 0 32Q-{jaw} 31 -{c} -2Z", Skin)
            .Mirror(s => s.Dot(-17, 12, 5.5, Red.Alpha(.18), 4).Line(Old ? "M-17 8Q-12 11 -8 8M-10 14Q-14 18 -13 22" : "", Skin.Dark, 1.2))
            .Draw(Beard).Flat($"M-2 4Q{N(-4 - Build * 4)} 13 0 13Q{N(4 + Build * 4)} 13 3 6", Skin.Mix(Red, .12)).Draw(FrontHair);
    }

    /// <summary>
    /// The highlights at -12 and 10 stay outside the mirror so that both sit one unit left of their
    /// pupils. A Mood of -1 lowers the inner brow from -6 to -3.
    /// </summary>
    public void Eyes(Svg s) => s.Mirror(s => s.Dot(-11, 2, 3.1, Ink, 4).Line($"M-17 {N(-7 + Mood)}Q-12 -11 -6 {N(-6 - Mood * 3)}", Locks.Dark, 2.4))
        .Dot(-12, .5, 1.1, White).Dot(10, .5, 1.1, White);

    public void ShutEyes(Svg s) => s.Mirror(s => s.Line("M-16 2Q-11 7 -6 2", Ink, 2));

    /// <summary>
    /// Below 1 the curve bends with mood: .5 puts the ends at 20 and the control point at 26, a
    /// smile, while -.5 gives 22 and 16, a frown.
    /// </summary>
    public Figure Mouth(double mood) => s => _ = mood >= 1
        ? s.Flat("M-8 18Q0 20 8 18Q6 27 0 27Q-6 27 -8 18Z", Red.Dark).Line("M-5 20H5", White, 2)
        : s.Line($"M-7 {N(21 - mood * 2)}Q0 {N(21 + mood * 10)} 7 {N(21 - mood * 2)}", Ink, 2);

    public void Headwear(Svg s) => s.Draw(Eyewear ?? (_ => { })).Draw(Hat ?? (_ => { }));

    private void Beard(Svg s)
    {
        var (c, chin) = (N(Cheek), Whiskers == Whiskers.Flowing ? 72 : 46);
        _ = Whiskers switch
        {
            Whiskers.Beard or Whiskers.Flowing => s.Shape($"M-{c} 2Q-16 18 0 13Q16 18 {c} 2Q{c} 38 0 {chin}Q-{c} 38 -{c} 2Z", Locks).Dot(0, 22, 9, Skin, 5),
            Whiskers.Goatee => s.Flat("M-7 27H7L0 43Z", Locks),
            _ => s,
        };
        // Moustache draws nothing in the switch above and gets its shape here; beards and goatees
        // receive the same shape on top.
        if (Whiskers != Whiskers.None)
        {
            s.Mirror(s => s.Flat("M0 13Q-9 11 -13 16Q-16 17 -19 14Q-17 23 0 17Z", Locks));
        }
    }

    private void FrontHair(Svg s)
    {
        var c = N(Cheek + 1.5);
        // The dome runs from left to right over the skull, so a style only has to add the hairline
        // back.
        var dome = $"M-{c} 2C-{N(Cheek + 7)} -48 {N(Cheek + 7)} -48 {c} 2";
        _ = Hair switch
        {
            Hair.Bald => s.Mirror(s => s.Flat($"M-{c} 1Q-{N(Cheek + 4)} -14 {N(6 - Cheek)} -20L{N(4 - Cheek)} -2Z", Locks)).Line("M-10 -24Q-4 -28 3 -27", White.Alpha(.5), 3),
            Hair.Short => s.Shape($"{dome}Q24 -10 18 -20Q-2 -12 -20 -19Q-24 -10 -{c} 2Z", Locks),
            Hair.Fringe or Hair.Wild => s.Shape($"{dome}L21 -15L14 -11L9 -19L1 -12L-5 -20L-14 -12L-20 -17Z", Locks),
            Hair.Curls => s.Shape(Puff(0, -27, Cheek, 12, 8), Locks),
            Hair.Bob => s.Shape($"{dome}L23 -14H-23Z", Locks),
            _ => s.Shape($"{dome}Q12 -8 4 -25Q-10 -8 -{c} 2Z", Locks),
        };
    }
}
