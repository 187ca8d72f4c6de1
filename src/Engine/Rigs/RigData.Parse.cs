/*
 * Builds a RigData from SVG text. Parse turns the root's elements, apart from shared definitions
 * and metadata, into bones and parts in document order, which is also the order of painting. Only
 * then does it read the animations from the metadata, because their lines must name bones that
 * exist.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Orvane.Engine;

public sealed partial class RigData
{
    /// <exception cref="FormatException">A bone, property or number is faulty.</exception>
    /// <exception cref="System.Xml.XmlException">The text is not well-formed.</exception>
    public static RigData Parse(string name, string svg)
    {
        var root = XElement.Parse(svg);
        var rig = new RigData(name, root);
        XElement[] pieces = [.. root.Elements().Where(element => !IsShared(element) && element.Name.LocalName != "metadata")];
        foreach (var piece in pieces)
        {
            // A piece with an id is a bone of its own; one without an id is drawn on its parent's
            // bone.
            var bone = rig.AddBone((string?)piece.Attribute("id") ?? ParentOf(piece), pieces, 0);
            // An empty g makes a bone with nothing to draw.
            if (piece.HasElements || piece.Name.LocalName != "g")
            {
                rig.AddPart(bone, piece, root);
            }
        }

        rig.Skins = [.. rig.parts.SelectMany(part => part.Skins).Distinct()];
        rig.Bones = [.. rig.bones.Select(bone => bone.Name)];
        foreach (var metadata in root.Elements().Where(element => element.Name.LocalName == "metadata"))
        {
            rig.ReadAnimations(metadata.Value);
        }

        return rig;
    }

    private static bool IsShared(XElement element) =>
        element.Name.LocalName is "defs" or "style" or "linearGradient" or "radialGradient" or "clipPath" or "mask" or "symbol" or "filter";

    private static string ParentOf(XElement piece) => (string?)piece.Attribute("data-parent") ?? "root";

    /// <summary>
    /// Gives the bone's index, adding its ancestors first so that a parent's index is lower than
    /// its child's, as Pose needs. The climb ends at a known bone, at the latest root; a depth
    /// beyond the piece count means that the parents form a loop.
    /// </summary>
    private int AddBone(string name, XElement[] pieces, int depth)
    {
        if (bones.FindIndex(bone => bone.Name == name) is >= 0 and var known)
        {
            return known;
        }

        if (depth > pieces.Length || Array.Find(pieces, element => (string?)element.Attribute("id") == name) is not { } piece)
        {
            throw new FormatException($"The bone \"{name}\" is missing or follows itself.");
        }

        var parent = AddBone(ParentOf(piece), pieces, depth + 1);
        var alpha = SvgReader.Numbers(piece, "data-alpha") is [var rest] ? rest : 1;
        bones.Add(new Bone(name, parent, SvgReader.Point(piece, "data-at") ?? default, alpha));
        return bones.Count - 1;
    }

    private void AddPart(int bone, XElement piece, XElement root)
    {
        // Inflating adds the full width and height on each side, so a 100 by 200 view box gives an
        // area of 300 by 600, with room for art outside the view box.
        var area = SKRect.Inflate(ViewBox, ViewBox.Width, ViewBox.Height);
        // Each part is recorded as a document of its own with the shared definitions it may refer
        // to. XElement copies nodes that already have a parent, so root stays as it was.
        SKPicture Record() => SvgReader.Record(new XElement(root.Name, root.Attributes(), root.Elements().Where(IsShared), piece), area);
        parts.Add(new Part(bone, SvgReader.Words((string?)piece.Attribute("data-skin")), new VectorArt(Name, Record, area, trim: true)));
    }

    private void ReadAnimations(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            switch (SvgReader.Words(line))
            {
                case []:
                    break;
                // Two words such as "walk 1.5" begin an animation; longer lines such as "arm
                // rotate 0 30 0" add a channel to the latest one.
                case [var name, var seconds] when SvgReader.Number(seconds) is > 0 and var duration:
                    animations.Add(new RigAnimation(name, duration));
                    break;
                case [var bone, var property, _, ..] words when animations.Count > 0:
                    // Without pieces AddBone can only find a bone or throw, so the Bones list
                    // taken earlier stays complete.
                    animations[^1].AddChannel(AddBone(bone, [], 0), property, words[2..]);
                    break;
                default:
                    throw new FormatException($"\"{line.Trim()}\" is neither an animation nor a line of one.");
            }
        }
    }
}
