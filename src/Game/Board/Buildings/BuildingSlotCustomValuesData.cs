/*
 * Reads a CSV table of building placements into an array indexed by building id, from which
 * GetDataForBuildingId answers.
 */
using System.Globalization;

namespace Orvane.BoardScene;

/// <summary>Where a building and its two columns of pieces stand on their plot.</summary>
public sealed record BuildingData(float PosX = 0, float PosY = 0, float Scale = 1, float LeftColumnOffset = -1.1f,
    float RightColumnOffset = 1);

/// <summary>The placement table, by building id.</summary>
public sealed class BuildingSlotCustomValuesData
{
    private const int BUILDING_ID = 0, POS_X = 1, POS_Y = 2, SCALE = 3, LEFT_COLUMN_OFFSET = 4, RiGHT_COLUMN_OFFSET = 5;
    private const string assetFilePath = "Json Data/Buildings/Gildmoor_BuildingsCustomValues";

    private readonly BuildingData?[] buildingsData = new BuildingData?[1100];

    /// <summary>
    /// Gives null for an id that had no row and for one outside 0 to 1099.
    /// </summary>
    public BuildingData? GetDataForBuildingId(int id) => buildingsData.ElementAtOrDefault(id);

    public BuildingSlotCustomValuesData LoadBuildingData()
    {
        if (Resources.Text(assetFilePath) is { } text)
        {
            return Read(text);
        }

        // A missing file is logged and leaves the table as it was, so callers still get a usable
        // object.
        Log.Error("Błąd podczas wczytywania customowych wartosci dla budynkow");
        return this;
    }

    public BuildingSlotCustomValuesData Read(string text)
    {
        var (grid, usual) = (CSVReader.SplitCsvGrid(text), new BuildingData());
        for (var row = 0; row < grid.GetLength(1); row++)
        {
            // Rows whose first cell is not an id within the array, such as a heading, are skipped.
            // If an id comes twice, the later row wins.
            if (int.TryParse(grid[BUILDING_ID, row], CultureInfo.InvariantCulture, out var id) && id >= 0 && id < buildingsData.Length)
            {
                buildingsData[id] = new(cell(POS_X) ?? 0, cell(POS_Y) ?? 0, cell(SCALE) ?? usual.Scale,
                    cell(LEFT_COLUMN_OFFSET) ?? usual.LeftColumnOffset, cell(RiGHT_COLUMN_OFFSET) ?? usual.RightColumnOffset);
            }

            // A missing column or unreadable cell gives null, and the caller fills in the default.
            // A row "12,0.5" thus yields position (0.5, 0), scale 1 and columns at -1.1 and 1.
            float? cell(int column) => column < grid.GetLength(0)
                && float.TryParse(grid[column, row], NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;
        }

        return this;
    }
}
