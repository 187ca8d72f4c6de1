/*
 * Shows a picture from a web address or from the built-in sprites. SetupURL puts up the cached
 * copy of an address at once and starts fetch, which replaces the picture and the cache file when
 * the download can be decoded. A failed fetch leaves the shown picture as it is.
 */
using System.Security.Cryptography;
using System.Text;

namespace Orvane.Shell;

/// <summary>A picture that fetches itself, and shows its last copy in the meantime.</summary>
public sealed class DownloadImageFromURL : Component
{
    private readonly Image image = Kit.Picture();
    private string? imageURL;
    private Routine? download;

    public DownloadImageFromURL() => image.Node.Add(this);

    public event Action<DownloadImageFromURL>? OnImageVisibleStateChanged;
    public event Action<DownloadImageFromURL>? OnDownloadFinished;

    public bool IsAnyTextureLoaded => image.Sprite != null;

    /// <summary>The name is our own, since the server's could be that of a saved game.</summary>
    public static string CachePathOf(string url) =>
        SaveDataHandler.GetPathForFile($"promotion_{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(url)), 0, 12)}.jpg");

    /// <param name="url">A web address, or the name of a built-in sprite.</param>
    public void SetupURL(string? url)
    {
        // The same address is fetched again only while no picture is loaded.
        if (url == imageURL && IsAnyTextureLoaded) return;

        imageURL = url;
        // Otherwise a late reply for the old address could replace the new picture.
        download?.Stop();
        if (url != null && Uri.IsWellFormedUriString(url, UriKind.Absolute))
        {
            SetSprite(SaveDataHandler.LoadTextureFromFile(CachePathOf(url)));
            download = StartRoutine(fetch(url));
        }
        else
        {
            // Nothing is downloaded on this path, so OnDownloadFinished is not raised.
            SetSprite(SpritesManager.Instance.GetSprite(url, SpritesManager.CrosspromotionAtlasName));
        }
    }

    public void SetSprite(Sprite? sprite)
    {
        (var wasLoaded, image.Sprite) = (IsAnyTextureLoaded, sprite);
        // Raised only on a change between having a picture and having none, not when one picture
        // replaces another.
        if (wasLoaded != IsAnyTextureLoaded) OnImageVisibleStateChanged?.Invoke(this);
    }

    private IEnumerator fetch(string url)
    {
        var request = WebRequest.Get(Settings.Server.IsSet ? url : null);
        yield return Wait.Until(() => request.IsDone);
        // Both sides are limited: 4096 by 4096 passes, 4097 by 10 does not.
        if (request.Error == null && Sprite.Decode(url, request.Bytes) is { Size: { X: <= 4096, Y: <= 4096 } } picture)
        {
            SetSprite(picture);
            CrosspromotionManager.cache(() => SaveDataHandler.SaveTextureToFile(picture, CachePathOf(url)));
        }
        else if (request.Error == null)
        {
            Log.Warning($"The picture {url} cannot be shown.");
        }
        else
        {
            request.WarnIfFailed($"The picture {url} was not fetched.");
        }

        // Raised after success and failure alike; listeners tell them apart by IsAnyTextureLoaded.
        OnDownloadFinished?.Invoke(this);
    }
}
