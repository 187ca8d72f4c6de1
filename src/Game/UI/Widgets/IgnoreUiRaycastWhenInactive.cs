namespace Orvane.UI;

/// <summary>Makes its node's rectangle stop the pointer for as long as the node is active in the scene.</summary>
public sealed class IgnoreUiRaycastWhenInactive : Component, IPointerHandler;
