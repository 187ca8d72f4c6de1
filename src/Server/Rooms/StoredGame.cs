using System.Formats.Nrbf;
using System.Text;
using Orvane.Logic;

namespace Orvane.Server;

/// <summary>Reads the end of a game from what its master stored.</summary>
internal static class StoredGame
{
    /// <summary>
    /// The most that the server unpacks of a stored game. The last game of a campaign of six comes to about 700 KB, and its reading
    /// costs in proportion, so a larger one is no game.
    /// </summary>
    public const int MostUnpacked = 4 << 20;

    /// <exception cref="InvalidDataException">The bytes are no whole stream, or they unpack to more than the server reads.</exception>
    public static byte[] Unpack(byte[] packed) => PackedText.Unpack(packed, MostUnpacked);

    /// <summary>The winners' in-game ids, or none while the game goes on. Throws when the unpacked bytes hold no game.</summary>
    public static IReadOnlyList<int>? Winners(byte[] unpacked)
    {
        var campaign = CampaignModel.fromJson(Read(unpacked));
        if (!campaign.IsOver) return null;

        return campaign.GameModeType != GameModeType.Campaign ? campaign.CurrentGame.GetWinners()
            : [.. campaign.GetPlayersInCampaignWinOrder().Where(score => score.Place == 1).Select(score => score.PlayerId)];
    }

    /// <summary>Whether the summary written beside a game leaves room for its being over. Reading every save would cost too much.</summary>
    public static bool MayBeOver(Table properties) => properties.Get(RoomKeys.GameMode, 0) == (int)GameModeType.Campaign
        ? (properties.Get(RoomKeys.GameNumber, 0), Ending(properties))
            is ( > CampaignModel.LastGameOfCampaign, _) or (CampaignModel.LastGameOfCampaign, true)
        : Ending(properties);

    private static bool Ending(Table properties) => properties.Get(RoomKeys.GamePhase, 0) >= (int)GamePhaseType.EndGameDecisions;

    private static string Read(byte[] unpacked)
    {
        var record = NrbfDecoder.Decode(new MemoryStream(Convert.FromBase64String(Encoding.ASCII.GetString(unpacked))));
        return ((PrimitiveTypeRecord<string>)record).Value;
    }
}
