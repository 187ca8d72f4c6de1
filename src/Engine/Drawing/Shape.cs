using SkiaSharp;

namespace Orvane.Engine;

/// <summary>An outline written as SVG path data, read with y up. Make it once and keep it.</summary>
public sealed class Shape(string pathData)
{
    internal SKPath Path { get; } = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Not a path: {pathData}");
}
