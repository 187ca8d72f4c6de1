namespace Orvane;

/// <summary>One row of <see cref="Settings"/>.</summary>
public sealed class Setting(string name, string fallback, string description, bool isSwitch, bool isWebAddress = false)
{
    public string Name => name;

    public string Description => description;

    public bool IsSwitch => isSwitch;

    /// <summary>An address that the game opens in the browser: http or https.</summary>
    public bool IsWebAddress => isWebAddress;

    /// <summary>What the command line gave.</summary>
    public string? Option { get; set; }

    public string Value => Option ?? Environment.GetEnvironmentVariable(
        "GILDMOOR_" + name.ToUpperInvariant().Replace('-', '_')) ?? fallback;

    public bool IsSet => Value is not ("" or "0" or "false");

    public static implicit operator string(Setting setting) => setting.Value;
}
