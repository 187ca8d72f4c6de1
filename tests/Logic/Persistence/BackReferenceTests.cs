/*
 * Checks that after loading from text or copying, objects under a campaign point to that new
 * campaign and not to the one they came from. BackReferences walks the object graph by reflection
 * and yields the fields typed CampaignModel, which the test compares by reference.
 */
using System.Reflection;

namespace Orvane.Logic.Tests;

public sealed class BackReferenceTests
{
    [Fact]
    public void A_loaded_or_copied_campaign_links_every_part_to_itself()
    {
        var table = Table.InMainGameplay();
        table.Campaign.Board.Commons.Slots[1].SetCloudIsland(new BuildingSlot(22));
        var text = table.Campaign.ToJson();

        foreach (var other in new[] { CampaignModel.fromJson(text), table.Campaign.GetCopy() })
        {
            // Islands in a player's reserve lie on no board and need no link.
            var links = BackReferences(other).OfType<CampaignModel>().ToList();

            Assert.All(links, link => Assert.Same(other, link));
            // Assert.All passes on an empty list and OfType drops unset links, so the count is
            // checked too: more than 6 * 6 + 1 = 37 are needed.
            Assert.True(links.Count > 6 * 6 + 1, $"{links.Count} links");
            Assert.NotNull(other.Board.Commons.Slots[1].CloudIsland!.Building);
        }
    }

    /// <summary>Every back reference to a campaign held by anything under the campaign, set or not.</summary>
    static IEnumerable<object?> BackReferences(CampaignModel campaign)
    {
        const BindingFlags fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>([campaign]);
        while (pending.TryPop(out var item))
        {
            if (!seen.Add(item)) continue;
            var parts = item is System.Collections.IEnumerable list and not string
                ? list.Cast<object?>().Select(part => (Link: false, Value: part))
                : AllFields(item.GetType()).Select(field => (Link: field.FieldType == typeof(CampaignModel), Value: field.GetValue(item)));
            foreach (var (link, value) in parts)
            {
                // A link is yielded even when null and is not walked into.
                if (link) yield return value;
                else if (value is not (null or string or Type or ValueType or Delegate or CampaignModel)) pending.Push(value);
            }
        }

        // GetFields leaves out the private fields of base classes, so each level of the hierarchy
        // is asked for its own.
        static IEnumerable<FieldInfo> AllFields(Type? type) =>
            type is null ? [] : type.GetFields(fields | BindingFlags.DeclaredOnly).Concat(AllFields(type.BaseType));
    }
}
