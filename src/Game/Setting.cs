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

    /// <summary>The variable of the environment that sets it when the command line does not.</summary>
    public string Variable => "GILDMOOR_" + name.ToUpperInvariant().Replace('-', '_');

    public string Value => Option ?? Environment.GetEnvironmentVariable(Variable) ?? fallback;

    /// <summary>Where the value comes from, as a mistake in it names it.</summary>
    public string Source => Option is null && Environment.GetEnvironmentVariable(Variable) is not null ? Variable : "--" + name;

    /// <summary>A switch is on as 1 or true; a setting with a value is set unless empty.</summary>
    public bool IsSet => isSwitch ? Value == "1" || (bool.TryParse(Value, out var on) && on) : Value != "";

    public static implicit operator string(Setting setting) => setting.Value;
}
