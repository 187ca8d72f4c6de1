/*
 * Tries font sizes upwards from minSize and keeps the first that makes the text at least as tall
 * as its borders, on enabling and at each change of the canvas's reference resolution.
 */
namespace Orvane.UI;

/// <summary>Gives a text the first font size at which it fills the height of a rectangle.</summary>
public sealed class UpdateFontSizeToBestFitHeight(Label targetText, SceneObject textBorders, int minSize, int maxSize) : Component
{
    public void RefreshFontSizeToBestFit()
    {
        Node.RebuildLayout();
        var before = targetText.FontSize;
        for (targetText.FontSize = minSize; targetText.FontSize < maxSize; targetText.FontSize++)
        {
            if (targetText.PreferredHeight >= textBorders.Node.Height)
            {
                return;
            }
        }

        // No size below maxSize was tall enough, so the earlier size comes back; with limits of 10
        // and 14, the last one tried is 13.
        targetText.FontSize = before;
    }

    protected override void OnEnabled()
    {
        if (Node.GetInParents<MainCanvasManager>() is { } canvas)
        {
            WhileEnabled(() => canvas.OnMainCanvasReferenceResolutionChanged += refit, () =>
                canvas.OnMainCanvasReferenceResolutionChanged -= refit);
        }

        RefreshFontSizeToBestFit();
    }

    private void refit(MainCanvasManager _)
    {
        RefreshFontSizeToBestFit();
        // A second pass, as the borders' height may still change before the frame ends.
        After(Wait.EndOfFrame, RefreshFontSizeToBestFit);
    }
}
