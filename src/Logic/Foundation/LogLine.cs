using System.Runtime.CompilerServices;

namespace Orvane.Logic;

/// <summary>An interpolated log line whose holes are only evaluated while the log is on.</summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    DefaultInterpolatedStringHandler text;

    public LogLine(int literalLength, int formattedCount, out bool isOn)
    {
        isOn = DebugLogger.IsOn;
        if (isOn) text = new(literalLength, formattedCount, CultureInfo.InvariantCulture);
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value, string? format = null) => text.AppendFormatted(value, format);

    internal string Finish() => text.ToStringAndClear();
}
