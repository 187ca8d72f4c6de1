/*
 * Shows one resource with its name, tooltip and an optional count, and reports its kind when
 * clicked. Availability and interactability are separate: Setup only dims the tile, while
 * SetInteractable decides what the button accepts.
 */
namespace Orvane.HUD;

/// <summary>A kind of resource to choose. It reports clicks however it looks.</summary>
public sealed partial class ResourceButton : Component
{
    private const float disabledAlpha = 0.5f;

    public event Action<ResourceType>? OnResourceButtonClicked;

    public ResourceType ResourceType { get; set; }
    public bool Interactable => resourceButton.CustomInteractable;
    public bool Available { get; private set; }

    public void Setup(ResourceType resourceType, bool available = true) => Setup(resourceType, null, available);

    public void Setup(ResourceType resourceType, int? number, bool available)
    {
        (ResourceType, Available) = (resourceType, available);
        resourceIcon.Sprite = SpritesManager.Instance.GetSpriteForResourceType(resourceType, true, false, false);
        this.Animated().GroupAlpha = available ? 1 : disabledAlpha;
        // Null hides the count, whereas 0 is shown as a number.
        count.SetActive(number != null).SetNumber(number ?? 0);
        // The caption is assigned first and the same localized name then goes to the tooltip.
        tooltipTrigger.SetMessage(caption.Text = LocalizationHelper.GetLocalizedNameForResourceType(resourceType));
    }

    public void SetInteractable(bool interactable) => resourceButton.CustomInteractable = interactable;

    /// <summary>
    /// The kind is read at the click, so a button set up again reports its new one.
    /// </summary>
    protected override void OnCreated() => resourceButton.OnClick(() => OnResourceButtonClicked?.Invoke(ResourceType));
}
