/*
 * Checks art that is built in code against what reads it: a rig's written text is parsed back by
 * the engine's reader, a figure stamped twice must be written as one path with two uses, and the
 * village art check must return no faults. The tests share no state.
 */
using System.Xml.Linq;
using Orvane.Art;

namespace Orvane.Tests;

public class ArtRecipeTests
{
    [Fact]
    public void TheEngineReadsWhatTheRigWriterWrites()
    {
        var file = new Art.Rig()
            .Part(null, s => s.Ball(0, 0, 9, Palette.Red), skin: "Clay Brick")
            .Part("arm", s => s.Rod("M0 0h9", Palette.Oak, 2), (1, 2))
            .Bone("anim_smoke", (3, -4), "arm")
            .Animate("wave", 1.5, "arm rotate 0 20 0")
            .File("Test", Frame.Centered(30, 20) with { PerWorldUnit = 40 });

        var rig = RigData.Parse(file.Path, file.Text);

        // The single skin argument "Clay Brick" is split at its space into two skins.
        Assert.Equal(["Clay", "Brick"], rig.Skins);
        // The part named null comes back as the bone "root", and the bones keep the order in which
        // they were added.
        Assert.Equal(["root", "arm", "anim_smoke"], rig.Bones);
        Assert.Equal(("wave", 1.5f, 40f), (rig.Animations.Single().Name, rig.Animations.Single().Duration, rig.PixelsPerUnit));
    }

    [Fact]
    public void AStampedFigureIsStoredOnce()
    {
        Art.Figure leaf = s => s.Fill("M0 0h4v4Z", Palette.Leaf);

        var file = ArtFile.Sprite("Test", Frame.Centered(30, 20), s => s.Stamp((1, 2), leaf).Stamp((5, 6), leaf, 2));

        var elements = XElement.Parse(file.Text).Descendants().ToLookup(element => element.Name.LocalName);
        Assert.Single(elements["path"]);
        // A stamp without a scale becomes a plain translate, while scale 2 at (5, 6) becomes a
        // matrix.
        Assert.Equal(["translate(1 2)", "matrix(2 0 0 2 5 6)"], elements["use"].Select(use => (string?)use.Attribute("transform")));
    }

    [Fact]
    public void EveryBuildingHasItsArt() => Assert.Empty(new VillageArtCheck().Faults([]));
}
