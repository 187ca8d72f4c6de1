using System.CommandLine;

namespace Orvane.Tool;

/// <summary>One verb of <c>tool.sh</c>. Every class that implements this is offered.</summary>
internal interface IToolCommand
{
    Command Build();
}
