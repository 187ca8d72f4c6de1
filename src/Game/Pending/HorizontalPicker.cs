/*
 * Declares a picker that moves to an element by index; CurrentElement may be null, so check it.
 */
namespace Orvane.UI;

public abstract class HorizontalPicker : Component
{
    public abstract int CurrentElementID { get; }
    public abstract int ElementsCount { get; }
    public abstract Node? CurrentElement { get; }

    public abstract void SwitchPickerToElement(int elementIndex, bool animated);
}
