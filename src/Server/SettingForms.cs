using System.Globalization;
using System.Net;

namespace Orvane.Server;

/// <summary>What a setting takes. A value that it does not take stops the server, which names the setting, the value and this.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal abstract class SettingAttribute(string takes) : Attribute
{
    /// <summary>What the setting takes, as the refusal of a value says it: "takes …, not 'the value'".</summary>
    public string Takes { get; } = takes;

    /// <summary>The value of the setting that <paramref name="text"/> gives, or null when the setting does not take it.</summary>
    public abstract object? Read(string text);
}

/// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>, of the unit named.</summary>
internal sealed class WholeNumberAttribute(int least, int most, string? unit = null)
    : SettingAttribute($"a whole number{(unit is null ? "" : $" of {unit}")} from {least} to {most}")
{
    public override object? Read(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most ? value : null;
}

/// <summary>An address of the web, by http or https.</summary>
internal sealed class WebAddressAttribute() : SettingAttribute("an http or https address, such as https://play.example.org")
{
    public override object? Read(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" && address.Host != ""
        && address.Query == "" && address.Fragment == "" && address.UserInfo == "" ? text : null;
}

/// <summary>The name or the address of a machine.</summary>
internal sealed class HostAttribute() : SettingAttribute("the name or the address of a machine, such as mail.example.org")
{
    public override object? Read(string text) => Uri.CheckHostName(text) != UriHostNameType.Unknown ? text : null;
}

/// <summary>A mail address alone, without a name before it.</summary>
internal sealed class MailAddressAttribute() : SettingAttribute("a mail address, such as gildmoor@play.example.org")
{
    public override object? Read(string text) =>
        System.Net.Mail.MailAddress.TryCreate(text, out var address) && address.Address == text && address.DisplayName == "" ? text : null;
}

/// <summary>Addresses and networks, apart by commas or blanks.</summary>
internal sealed class NetworksAttribute()
    : SettingAttribute("addresses and networks, such as 10.0.0.5 or 10.0.0.0/24, apart by commas or blanks")
{
    public override object? Read(string text) => Networks(text) is null ? null : text;

    /// <summary>The networks that <paramref name="text"/> names, an address standing for the network of itself alone.</summary>
    public static List<IPNetwork>? Networks(string text)
    {
        List<IPNetwork> networks = [];
        foreach (var each in text.Split([',', ' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (IPNetwork.TryParse(each, out var network))
                networks.Add(network);
            else if (IPAddress.TryParse(each, out var address))
                networks.Add(new IPNetwork(address, address.GetAddressBytes().Length * 8));
            else
                return null;
        }

        return networks;
    }
}

/// <summary>Any text but none, which a refusal can name without telling anything.</summary>
internal sealed class TextAttribute(string takes) : SettingAttribute(takes)
{
    public override object? Read(string text) => text != "" ? text : null;
}

/// <summary>A switch, as the framework reads it: true or false, in any case, and nothing beside.</summary>
internal sealed class SwitchAttribute() : SettingAttribute("true or false")
{
    public override object? Read(string text) => text.Equals("true", StringComparison.OrdinalIgnoreCase) ? true
        : text.Equals("false", StringComparison.OrdinalIgnoreCase) ? false : null;
}

/// <summary>A setting that means nothing without another, such as a mail server's sign-in without the mail server.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class NeedsAttribute(string setting, string what) : Attribute
{
    public string Setting { get; } = setting;

    /// <summary>What the other setting is to this one.</summary>
    public string What { get; } = what;
}
