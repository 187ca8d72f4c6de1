namespace Orvane.Art;

public enum Hair { Bald, Short, Fringe, Curls, Long, Bob, Bun, Braids, Wild }

public enum Whiskers { None, Moustache, Goatee, Beard, Flowing }

public enum Dress { Tunic, Apron, Robe, Waistcoat, Armour, Ruff, Stripes, Cloak }

/// <summary>Somebody, drawn about the middle of their face. The shoulders are at 44 and the feet at <see cref="Feet"/>.</summary>
/// <param name="Tone">The complexion, from 0 (fairest) to 4.</param>
public sealed partial record Person(int Tone, Hair Hair, Rgb HairColor, Dress Dress, Rgb Coat, Figure? Tool = null, Figure? Hat = null)
{
    public const double Feet = 176;

    private static readonly Rgb[] Complexions = [0xFBDDC0, 0xF2C49A, 0xD9A273, 0xB57B50, 0x8A5A3C];

    public Whiskers Whiskers { get; init; }

    /// <summary>Worn over the face: spectacles, a patch, a mask.</summary>
    public Figure? Eyewear { get; init; }

    public bool Old { get; init; }

    /// <summary>0 is slight and 1 is broad, of face and of shoulder alike.</summary>
    public double Build { get; init; } = .4;

    /// <summary>How far the mouth curves: 1 is a laugh, and below 0 a frown.</summary>
    public double Mood { get; init; } = .5;

    /// <summary>A light that everything but the hat and the tool is seen in; its opacity is its strength.</summary>
    public Rgb? Cast { get; init; }

    public Pt Hand => (Shoulder + 15, 72);

    private Rgb Skin => Lit(Complexions[Tone]);

    private Rgb Locks => Lit(HairColor);

    private Rgb Cloth => Lit(Coat);

    private double Cheek => 26 + Build * 7;

    private double Shoulder => 27 + Build * 14;

    public void Whole(Svg s) => s.Draw(BackHair).Draw(Legs).Draw(FreeArm).Draw(Body).Draw(Head).Draw(Eyes).Draw(Mouth(Mood)).Draw(Headwear).Draw(ToolArm);

    public void Legs(Svg s) => s.Mirror(s => s.Flat(Rectangle(-21, 130, 16, 38), Lit(Iron)).Shape("M-22 163H-4V176H-31Q-31 166 -22 163Z", Lit(Oak)));

    public void Body(Svg s)
    {
        var (w, hem) = (Shoulder, Dress is Dress.Robe or Dress.Cloak ? 164 : 142);
        var outline = $"M-10 32Q{N(-w)} 35 {N(-w)} 58L{N(-w - 6)} {hem}Q0 {hem + 9} {N(w + 6)} {hem}L{N(w)} 58Q{N(w)} 35 10 32Z";
        s.Shape(outline, Cloth).Clip(outline, Trimmings).Line(outline, Ink, 2).Flat("M-9 24V35Q0 45 9 35V24Z", Skin.Dark);
        if (Dress == Dress.Ruff)
        {
            s.Shape(Puff(0, 38, 27, 9, 12), Lit(White));
        }
    }

    public void FreeArm(Svg s) => s.Rod($"M{N(5 - Shoulder)} 52Q{N(-Shoulder - 13)} 72 {N(-Shoulder - 12)} 102", Cloth.Dark, 15).Disc(-Shoulder - 12, 110, 8, Skin);

    public void ToolArm(Svg s)
    {
        s.Rod($"M{N(Shoulder - 3)} 54Q{N(Shoulder + 2)} 98 {Hand}", Cloth, 15);
        if (Tool is not null)
        {
            s.At(Hand + (3, -24), Tool, .86);
        }

        s.Disc(Hand.X, Hand.Y, 8, Skin);
    }

    private Rgb Lit(Rgb color) => Cast is { } cast ? color.Mix(cast, cast.Opacity) : color;

    private void Trimmings(Svg s) => _ = Dress switch
    {
        Dress.Apron => s.Line("M-15 34V60M15 34V60", Lit(Cream), 5).Flat("M-19 54H19L27 136H-27Z", Lit(Cream)).Rect(-10, 92, 20, 16, Lit(Sand), 3),
        Dress.Robe => s.Rod("M-14 32L0 62V170M14 32L0 62", Lit(Trim), 5),
        Dress.Waistcoat => s.Flat("M-15 30H15L0 72Z", Lit(White)).Flat("M-9 42L9 52V42L-9 52Z", Lit(Red)).Repeat(4, i => s.Dot(0, 78 + i * 14, 2.6, Lit(Gold))),
        Dress.Armour => s.Shape(Rectangle(-24, 42, 48, 62, 14), Lit(Steel)).Line("M0 46V102").Mirror(s => s.Ball(-Shoulder, 48, 16, Lit(Steel))),
        Dress.Ruff => s.Rod("M-36 44L40 112", Lit(Gold), 7),
        Dress.Stripes => s.Repeat(6, i => s.Line($"M-60 {50 + i * 16}Q0 {58 + i * 16} 60 {50 + i * 16}", Lit(White), 6)),
        Dress.Cloak => s.Flat("M0 44L22 172H-22Z", Cloth.Dark.Dark).Disc(0, 49, 5, Lit(Gold)),
        _ => s.Line("M0 42V60M-5 49H5M-5 55H5").Rect(-60, 104, 120, 10, Lit(Oak)).Rect(-7, 102, 14, 14, Lit(Gold), 2),
    };
}
