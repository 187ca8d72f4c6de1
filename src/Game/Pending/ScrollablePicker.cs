/*
 * Declares a picker filled at run time, where elements are added as nodes and selected by index.
 */
namespace Orvane.UI;

public abstract class ScrollablePicker : Component
{
    public abstract event Action<int>? OnCurrentElementChanged;

    public abstract void ClearElements();

    public abstract void AddElement(Node element);

    public abstract void SwitchPickerToElement(int index, bool animated);
}
