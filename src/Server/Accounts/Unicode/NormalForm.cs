using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Orvane.Server;

/// <summary>
/// Unicode's normal forms, after which text that is drawn alike is written alike, for any text that a client sends. The runtime
/// refuses text with a lone half of a surrogate pair, which stands for the replacement character here as it does when drawn,
/// and with U+FFFE, which has neither parts nor marks, so the text on either side of it is normalized apart.
/// </summary>
internal sealed class NormalForm : ILookupNormalizer
{
    /// <summary>
    /// Without the system's Unicode library, as where <c>DOTNET_SYSTEM_GLOBALIZATION_INVARIANT</c> is set, the runtime leaves text
    /// as it is for every normal form, and the keys of names and addresses would come out otherwise than the stored ones.
    /// </summary>
    /// <exception cref="PlatformNotSupportedException">The runtime runs without it.</exception>
    public static void Require()
    {
        if ("e\u0301".Normalize(NormalizationForm.FormC) != "\u00e9")
        {
            throw new PlatformNotSupportedException("it needs the system's Unicode library, ICU, for the keys of names and e-mail"
                + " addresses, and runs without it as DOTNET_SYSTEM_GLOBALIZATION_INVARIANT is set: unset it, and install ICU if the"
                + " system lacks it (libicu72 on Debian 12).");
        }
    }

    public static string Of(string text, NormalizationForm form) => string.Join('\uFFFE',
        string.Concat(text.EnumerateRunes()).Split('\uFFFE').Select(part => part.Normalize(form)));

    /// <summary>The key by which accounts are looked up: the composed form in capitals, as the framework's own.</summary>
    public string? NormalizeName(string? name) => name is null ? null : Of(name, NormalizationForm.FormC).ToUpperInvariant();

    public string? NormalizeEmail(string? email) => NormalizeName(email);
}
