using Orvane.Engine;
using Orvane.Logic;
using Orvane.UI;

namespace Orvane.Tool;

/// <summary>Every building in mid-idle. The captions are ids and not names, so that the sheets serve for a blind review.</summary>
internal sealed class BuildingsGallery : IGallery
{
    private const int Columns = 9, Rows = 4;

    public IEnumerable<Page> Pages => JsonCreator.GetAllBuildings().Chunk(Columns * Rows)
        .Select((sheet, i) => new Page($"buildings-{i + 1}", _ => KitGallery.Show(Kit.Grid(Columns, sheet.Select(Cell)).Fill(Theme.Gap))));

    private static Node Cell(Building building) => Kit.Column(
        new Rig { Data = Resources.Rig(VillageArtCheck.RigPath(building.ID)) }.Size(196, 212).Do(rig => rig.Play(0, loop: true)),
        Kit.Text($"{building.ID}", TextStyle.Small).Centered());
}
