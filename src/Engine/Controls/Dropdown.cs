using System.Numerics;

namespace Orvane.Engine;

/// <summary>One of several texts, chosen from a list that unfolds in front of everything else.</summary>
public class Dropdown : Control, IClickHandler, ISubmitHandler
{
    private const int ListOrder = 30_000;
    private const float ListGap = 4;
    private int current;
    private Node? overlay;

    /// <summary>Raised for every change, also one made from code.</summary>
    public event Action<int>? Changed;

    public Label? Caption { get; set; }

    /// <summary>Builds the list's panel around the buttons of the options.</summary>
    public Func<IEnumerable<Button>, SceneObject>? MakeList { get; set; }

    /// <summary>Builds the button of an option from its text and whether it is the chosen one.</summary>
    public Func<string, bool, Button>? MakeItem { get; set; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetSilently(current);
        }
    } = [];

    /// <summary>The index of the chosen option, clamped to the list.</summary>
    public int Value
    {
        get => current;
        set
        {
            var before = current;
            SetSilently(value);
            if (current != before)
            {
                Changed?.Invoke(current);
            }
        }
    }

    public bool IsOpen => overlay != null;

    public void SetSilently(int value)
    {
        current = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        Caption?.Text = Options.ElementAtOrDefault(current);
    }

    public void OnPointerClick(Pointer pointer) => Open();

    // Without a pointer there is no way into the list, so a submit steps through the options instead.
    public void OnSubmit()
    {
        if (AcceptsInput && Options.Count > 0)
        {
            Close();
            Value = (current + 1) % Options.Count;
        }
    }

    public void Open()
    {
        if (IsOpen || !AcceptsInput || MakeList == null || MakeItem is not { } makeItem)
        {
            return;
        }

        var list = MakeList(Options.Select((text, index) =>
            makeItem(text, index == current).Do(item => item.Clicked += () => Choose(index))));
        var outside = new PressEvents().Having(Collider.Box(new(100_000)));
        outside.Clicked += _ => Close();
        overlay = Node.AddChild(new Canvas { Order = ListOrder }.Fill().With(outside, list.Width(Node.Width))).Node;
        Hang(list, below: true);
        Node.RebuildLayout();
        if (list.Node.ScreenRect.Bottom < 0)
        {
            Hang(list, below: false);
        }
    }

    public void Close()
    {
        overlay?.Hidden().Destroy();
        overlay = null;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private static void Hang(SceneObject list, bool below) =>
        list.Anchor(below ? Align.Bottom : Align.Top, 0, below ? -ListGap : ListGap).Node.Pivot = new Vector2(0.5f, below ? 1 : 0);

    private void Choose(int index)
    {
        Close();
        Value = index;
    }
}
