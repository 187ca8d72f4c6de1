using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.AspNetCore.DataProtection.Repositories;
using Microsoft.Extensions.Options;

namespace Orvane.Server;

/// <summary>
/// The folder of the keys that protect tokens and reset links. One damaged key file would keep the framework from reading any of
/// them, and so from signing anybody in: it is set aside, and the server goes on with the others.
/// </summary>
internal sealed class KeyFolder(DirectoryInfo folder, ILoggerFactory logs) : FileSystemXmlRepository(folder, logs)
{
    private readonly ILogger log = logs.CreateLogger<KeyFolder>();

    public override IReadOnlyCollection<XElement> GetAllElements()
    {
        foreach (var file in Directory.EnumerateFiles("*.xml"))
        {
            try
            {
                XElement.Load(file.FullName);
            }
            catch (XmlException)
            {
                var (damaged, aside) = (file.FullName, $"{file.FullName}.damaged");
                file.MoveTo(aside, overwrite: true);
                log.LogWarning("The key file {File} is damaged, and was set aside as {Aside}: the sign-ins and reset links that its key"
                    + " protected have ended, and their players sign in again.", damaged, aside);
            }
        }

        return base.GetAllElements();
    }
}

internal static class KeyFolderExtensions
{
    /// <summary>Keeps the keys in the folder, as the framework's own folder of keys does, but for a key file that is damaged.</summary>
    public static IDataProtectionBuilder KeepKeysIn(this IDataProtectionBuilder builder, DirectoryInfo folder)
    {
        builder.Services.AddSingleton<IConfigureOptions<KeyManagementOptions>>(services => new ConfigureOptions<KeyManagementOptions>(
            options => options.XmlRepository = new KeyFolder(folder, services.GetRequiredService<ILoggerFactory>())));
        return builder;
    }
}
