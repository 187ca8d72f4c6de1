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
    public static string Of(string text, NormalizationForm form) => string.Join('\uFFFE',
        string.Concat(text.EnumerateRunes()).Split('\uFFFE').Select(part => part.Normalize(form)));

    /// <summary>The key by which accounts are looked up: the composed form in capitals, as the framework's own.</summary>
    public string? NormalizeName(string? name) => name is null ? null : Of(name, NormalizationForm.FormC).ToUpperInvariant();

    public string? NormalizeEmail(string? email) => NormalizeName(email);
}
