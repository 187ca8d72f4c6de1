namespace Orvane.Logic;

/// <summary>Chooses the one kind of resource to take or pay.</summary>
public sealed class SelectAnyResourceAction : BaseAction
{
    public SelectAnyResourceAction(ResourceType selectedResource, bool skip = false) : base(skip) =>
        SelectedResource = selectedResource.IsSingleKind() ? selectedResource : ResourceType.NoType;

    public SelectAnyResourceAction(FieldDictionary dict) : base(dict) =>
        SelectedResource = dict.initObject<ResourceType>("selectedResourceKey");

    public SelectAnyResourceAction(SelectAnyResourceAction other) : base(other) => SelectedResource = other.SelectedResource;

    public ResourceType SelectedResource { get; set; }

    public override SelectAnyResourceAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("selectedResourceKey", SelectedResource);
}
