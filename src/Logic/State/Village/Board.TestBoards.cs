/*
 * Lays fixed boards through LayTestBoard, which fills each row up to a full charter, rebuilds the
 * whole board with Lay, names the charters and connects them to the campaign. Whatever stood on
 * the board before is lost.
 */
namespace Orvane.Logic;

// Fixed layouts for developers' tests: a row for each charter, in the order of the charter types.
public sealed partial class Board
{
    /// <summary>
    /// Marks an empty slot inside a row, so that the buildings after it keep their positions.
    /// </summary>
    const int None = LogicConsts.InvalidId;

    public void InitTestBoardOne(CampaignModel campaignModel) => LayTestBoard(campaignModel, "",
        [5, 95, 45, 96, 112, 35], [7, 91, 53], [10, 94], [6, 25, 87, 72], [9, 88, 89, 73, 74], [8, 59]);

    public void InitTestBoardTwo(CampaignModel campaignModel) => LayTestBoard(campaignModel, "",
        [5, 22, 23, 48], [7, 58, 59, 67], [10, 109, 110, 26, 25], [6, 43, 44, 84], [9, 88, 89, 53], [8, 73, 74, 87]);

    public void InitTestBoardThree(CampaignModel campaignModel) => LayTestBoard(campaignModel, "",
        [None, 26, None, 5], [None, None, None, 58, None, 7], [10, 110, 109],
        [None, 6, 52, None, None, 44], [88, 91, None, None, None, 9], [None, None, 8, 74]);

    public void InitAITestBoard(CampaignModel campaignModel) => LayTestBoard(campaignModel, "name",
        [5, 22, 23, 55, 54, 56], [7, 58, 59, 68, 69, 71], [10, 109, 110, 77, 78, 83],
        [6, 43, 44, 84, 92], [9, 88, 89, 96, 97, 103], [8, 73, 74, 104, 108, 114]);

    void LayTestBoard(CampaignModel campaignModel, string charterName, params int[][] rows)
    {
        // Short rows are filled with empty slots at the end. A row longer than a charter would
        // make the repeat count negative and throw.
        Lay(rows.Select(IReadOnlyList<int> (ids) =>
            [.. ids, .. Enumerable.Repeat(None, LogicConsts.DefaultSlotsInCharterNumber - ids.Length)]));
        // Has to follow Lay, which makes new charters with empty names.
        foreach (var charter in playersCharters) charter.Name = charterName;
        SetReferenceToCampaignModel(campaignModel);
    }
}
