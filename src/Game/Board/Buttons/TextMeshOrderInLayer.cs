namespace Orvane.BoardScene;

/// <summary>Sorts a text of the world while its template is built.</summary>
public sealed class TextMeshOrderInLayer : Component
{
    public TextMeshOrderInLayer(WorldLabel textMesh, int layerOrder, string sortingLayerName = BoardLayers.Tiles) =>
        textMesh.Sorted(sortingLayerName, layerOrder);
}
