/*
 * Lays saved page pictures out three across, captioned with their file names, and saves each group
 * of nine as one PNG.
 */
using Orvane.Engine;
using Orvane.UI;

namespace Orvane.Tool;

/// <summary>Puts the captured pages on sheets of nine, to be looked over at a glance.</summary>
internal static class ContactSheets
{
    private const int Columns = 3;

    public static void Write(IReadOnlyList<string> pictures, string folder)
    {
        // Twenty pictures make chunks of 9, 9 and 2, written as sheet-01 to sheet-03; an empty
        // list writes nothing.
        foreach (var (index, sheet) in pictures.Chunk(Columns * Columns).Index())
        {
            using var host = new HeadlessHost(height: 1200);
            Scenes.Add(Kit.Canvas(0, new Box { Color = Theme.Bar }.Fill(), Kit.Grid(Columns, sheet.Select(Cell)).Fill(Theme.Gap)));
            host.SavePng(Path.Combine(folder, $"sheet-{index + 1:00}.png"));
        }
    }

    private static Node Cell(string path) => Kit.Column(
        new Image { Sprite = Sprite.Decode(path, File.ReadAllBytes(path)) }.Size(628, 354),
        Kit.Text(Path.GetFileNameWithoutExtension(path), TextStyle.Small).OnDark().Centered());
}
