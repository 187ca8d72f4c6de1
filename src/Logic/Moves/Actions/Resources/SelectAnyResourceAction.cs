namespace Orvane.Logic;

/// <summary>Chooses the one kind of resource to take or pay.</summary>
public sealed class SelectAnyResourceAction : BaseAction
{
    /// <param name="selectedResource">One kind, or none; a mask of several is not a choice and leaves none.</param>
    public SelectAnyResourceAction(ResourceType selectedResource, bool skip = false) : base(skip)
    {
        SelectedResource = selectedResource.IsSingleKind() ? selectedResource : ResourceType.NoType;
        if (SelectedResource != selectedResource)
            DebugLogger.LogStatus(nameof(SelectAnyResourceAction), ActionStatus.SpecificEnumValueRequired);
    }

    public SelectAnyResourceAction(FieldDictionary dict) : base(dict) =>
        SelectedResource = dict.initObject<ResourceType>("selectedResourceKey");

    public SelectAnyResourceAction(SelectAnyResourceAction other) : base(other) => SelectedResource = other.SelectedResource;

    public ResourceType SelectedResource { get; set; }

    public override SelectAnyResourceAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("selectedResourceKey", SelectedResource);
}
