using System.Buffers;
using System.Runtime.CompilerServices;

namespace Orvane.Logic;

/// <summary>
/// The first stored game that a process reads pays for reflection over the persistent classes and enumerations, for the built-in cards
/// and for compiling the readers and writers. Done ahead on another thread, while the player looks at the menu, none of that is left
/// for the moment a game is opened.
/// </summary>
public static class ReadingAhead
{
    public static void Run()
    {
        ClassRegistry.Prepare();
        foreach (var type in typeof(ReadingAhead).Assembly.GetTypes().Where(type => type.IsEnum && !type.ContainsGenericParameters))
        {
            RuntimeHelpers.RunClassConstructor(typeof(EnumText<>).MakeGenericType(type).TypeHandle);
        }

        _ = CampaignChest.fromJson(new CampaignChest().ToJson());
        _ = new RulesData(new RulesData().ToJson().FromJsonToDictionary());
    }

    /// <summary>
    /// Writes the campaign as a save would, into nothing. The first save of a process otherwise pays, in the frame of a move, for the
    /// writers of every kind of move, step and card that the game holds.
    /// </summary>
    public static void Write(CampaignModel campaign) => campaign.WriteJson(new ArrayBufferWriter<byte>());
}
