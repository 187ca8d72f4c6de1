namespace Orvane.Tool;

/// <summary>A measured figure. <paramref name="AtMost"/> is its target, where it has one.</summary>
internal readonly record struct Figure(string Name, double Value, string Unit, double? AtMost = null);

/// <summary>Figures printed by <c>tool.sh bench</c>. Suites that share a name are printed as one table.</summary>
internal interface IBenchSuite
{
    string Name { get; }

    IEnumerable<Figure> Measure();
}
