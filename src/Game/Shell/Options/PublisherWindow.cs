namespace Orvane.Shell;

/// <summary>Who publishes the game, reached from the credits.</summary>
public sealed class PublisherWindow : MainMenuWindowTemplate
{
    public PublisherWindow() => buildWindow("LKey_Publisher", null, 900, null,
        Kit.Picture("logo").Width(360),
        Kit.Prose("LKey_Publisher Text"),
        Kit.Prose("LKey_Publisher Feedback Text"));
}
