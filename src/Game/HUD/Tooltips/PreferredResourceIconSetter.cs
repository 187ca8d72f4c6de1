namespace Orvane.HUD;

/// <summary>Looks a resource's icon up again whenever its image is shown, so that it follows the player's choice of icons.</summary>
public sealed class PreferredResourceIconSetter(
    ResourceType resourceType, bool flatIcon = true, bool permanentLoss = false, bool cardCost = false) : Component
{
    private (ResourceType Type, bool Flat, bool Loss, bool CardCost) icon = (resourceType, flatIcon, permanentLoss, cardCost);

    public void SetResourceType(ResourceType resourceTypeToSet, bool flatIcon, bool permanentLoss, bool cardCost)
    {
        icon = (resourceTypeToSet, flatIcon, permanentLoss, cardCost);
        refreshIcon();
    }

    protected override void OnEnabled() => refreshIcon();

    private void refreshIcon()
    {
        if (Node.Get<Image>() is { } image && (image.Enabled = icon.Type != ResourceType.NoType))
        {
            image.Sprite = SpritesManager.Instance.GetSpriteForResourceType(icon.Type, icon.Flat, icon.Loss, icon.CardCost);
        }
    }
}
