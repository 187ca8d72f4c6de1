using Orvane.Engine;
using Orvane.Logic;

namespace Orvane.Tool;

/// <summary>Shipped content that several checks walk. It needs a running host.</summary>
internal static class Catalogues
{
    /// <summary>Every node of the rulebook.</summary>
    public static IEnumerable<RulebookCategory> Rulebook =>
        new RulebookCategory(Resources.Text("Json Data/Rulebook/Rulebook").FromJsonToDictionary()).Walk();
}
