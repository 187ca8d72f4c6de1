using Orvane.Engine;

namespace Orvane.Tool;

/// <summary>
/// One picture of <c>tool.sh screens</c>. It is set up in a fresh headless host, which then runs a second before the capture.
/// </summary>
internal sealed record Page(string Name, Action<HeadlessHost> SetUp);

/// <summary>Pages for <c>tool.sh screens</c>. Every class that implements this is shown.</summary>
internal interface IGallery
{
    IEnumerable<Page> Pages { get; }
}
