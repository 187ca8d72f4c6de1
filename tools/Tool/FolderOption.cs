using System.CommandLine;

namespace Orvane.Tool;

/// <summary>The option of a folder that a command writes into. A folder that cannot be made is refused before any work starts.</summary>
internal static class FolderOption
{
    public static Option<string> Create(string name, string description, bool required = false)
    {
        var option = new Option<string>(name) { Description = description, Required = required };
        option.Validators.Add(result =>
        {
            if (result.Tokens is not [var token]) return;
            try
            {
                Directory.CreateDirectory(token.Value);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                result.AddError($"{name} names a folder that cannot be made: {token.Value}.");
            }
        });
        return option;
    }
}
