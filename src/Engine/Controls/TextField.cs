/*
 * Holds the text, caret and selection of an editable field and shows them through a label.
 * Selecting the field begins an edit and deselecting it ends the edit; in between, OnLateUpdate
 * reads the keys, refreshes the label and slides it to keep the caret in view, in that order. New
 * text passes through SetSilently, which applies the length limit and keeps the caret and anchor
 * inside the text. DrawCaret paints from a child of the label, so its marks slide along with the
 * text.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Orvane.Engine;

/// <summary>Text the player types. It is edited while it is the selected control.</summary>
public partial class TextField : Control, IDragHandler
{
    private string text = "";
    private string textBeforeEdit = "";
    private int caret;
    /// <summary>
    /// The other end of the selection, on either side of the caret; equal to it when nothing is
    /// selected.
    /// </summary>
    private int anchor;
    private float caretMovedAt;
    private int editBeganInFrame;

    /// <summary>Raised for every change, also one made from code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when editing ends: by Return, by Escape (which restores the text) or by losing the selection.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Shows the text. Its parent is the window it slides in, and should clip.</summary>
    public Label Display
    {
        get => field ?? throw new InvalidOperationException($"{Node.Path} has no display.");
        set
        {
            (field, value.RichText) = (value, false);
            value.Node.AddChild(new CustomGraphic(DrawCaret).Named("Caret"));
        }
    }

    /// <summary>Active only while the field is empty.</summary>
    public Label? Placeholder { get; set; }
    public Color SelectionColor { get; set; } = new(0, 0.6f, 1, 0.3f);
    public bool IsPassword { get; set; }
    public bool IsMultiLine { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which characters may be typed; null for all.</summary>
    public Func<char, bool>? Accepts { get; set; }
    public bool IsEditing { get; private set; }

    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            // Compared after limiting, so a value that is cut back to the present text raises
            // nothing.
            var before = text;
            SetSilently(value);
            if (text != before)
            {
                Changed?.Invoke(text);
            }
        }
    }

    /// <summary>The caret's index in the text. Setting it drops the selection.</summary>
    public int Caret { get => caret; set => MoveCaret(value, extend: false); }

    public string SelectedText => text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(caret, anchor);
    private int SelectionEnd => Math.Max(caret, anchor);
    private string Composition => IsEditing ? Input.Composition : "";

    public void SetSilently(string? value)
    {
        // Null counts as empty. With a limit of 3, "hello" becomes "hel" and a caret at 5 moves to
        // 3.
        text = Limited(value ?? "", CharacterLimit > 0 ? CharacterLimit : int.MaxValue);
        (caret, anchor) = (Math.Min(caret, text.Length), Math.Min(anchor, text.Length));
        ShowText();
    }

    public void EndEdit()
    {
        if (IsEditing)
        {
            ClearSelection();
        }
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        if (AcceptsInput)
        {
            // Comes before the caret is placed, since OnSelected puts it at the end of the text.
            Select();
            MoveCaret(IndexAt(pointer), Input.Shift);
        }
    }

    public void OnDrag(Pointer pointer) => MoveCaret(IndexAt(pointer), extend: true);

    protected override void OnSelected()
    {
        if (Interactable)
        {
            (IsEditing, Input.WantsText, textBeforeEdit, editBeganInFrame) = (true, true, text, Time.Frame);
            Caret = text.Length;
        }
    }

    protected override void OnDeselected()
    {
        if (IsEditing)
        {
            (IsEditing, Input.WantsText) = (false, false);
            // IsEditing is already false here, so listeners find the edit over.
            EditEnded?.Invoke(text);
        }
    }

    // Keys are read late, so that every update step of the frame in which Escape ends the edit still finds the field being edited.
    protected internal override void OnLateUpdate()
    {
        // The frame in which the edit began is skipped, so that a key press that selected the
        // field does not also act in it.
        if (IsEditing && AcceptsInput && editBeganInFrame != Time.Frame)
        {
            ReadKeys();
        }

        ShowText();
        SlideToCaret();
    }

    /// <summary>
    /// A cut never leaves half a surrogate pair: at a length of 2, a letter followed by an emoji
    /// keeps the letter alone.
    /// </summary>
    private static string Limited(string value, int length) =>
        value.Length <= length ? value : value[..(length > 0 && char.IsHighSurrogate(value[length - 1]) ? length - 1 : length)];

    private int IndexAt(Pointer pointer) => Display.IndexAt(Display.Node.ScreenToLocal(pointer.Position));

    private void MoveCaret(int index, bool extend)
    {
        caret = Math.Clamp(index, 0, text.Length);
        (anchor, caretMovedAt) = (extend ? anchor : caret, Time.RealNow);
    }

    private void ShowText()
    {
        var shown = Composition.Length == 0 ? text : text.Insert(caret, Composition);
        // This runs every frame, so a password's dots are rebuilt only when their number changes
        // or the label holds anything else.
        if (!IsPassword || Display.Text.Length != shown.Length || Display.Text.AsSpan().ContainsAnyExcept('•'))
        {
            Display.Text = IsPassword ? new('•', shown.Length) : shown;
        }

        Placeholder?.SetActive(shown.Length == 0);
    }

    private void SlideToCaret()
    {
        var label = Display.Node;
        if (!IsEditing || label.Parent is not { } window)
        {
            label.Position = default;
            return;
        }

        // The text may just have changed, and the caret's place and the label's size are read
        // next.
        Node.RebuildLayout();
        var spot = Rect.Around(label.LocalPosition + Display.CaretAt(caret + Composition.Length), new(0, Display.LineHeight));
        // The shortest move that shows the caret: with the window's right edge at 100 and the
        // caret at 130, the label goes 30 to the left.
        var slid = label.Position + Vector2.Max(default, window.Rect.Min - spot.Min) + Vector2.Min(default, window.Rect.Max - spot.Max);
        var overflow = Vector2.Max(default, label.Size - window.Size);
        // Keeps the label from sliding further than it overflows; a label that fits stays at 0.
        label.Position = new(Math.Clamp(slid.X, -overflow.X, 0), IsMultiLine ? Math.Clamp(slid.Y, 0, overflow.Y) : 0);
        var area = Node.ScreenRect;
        Input.TextArea = new(area.X, area.Y, area.Width, area.Height);
    }

    private void DrawCaret(Painter painter, Rect own)
    {
        if (!IsEditing)
        {
            return;
        }

        var (label, height) = (Display, Display.LineHeight);
        painter.Matrix = Matrix3x2.CreateTranslation(-label.Node.Rect.Center) * painter.Matrix;
        var (from, to) = (label.CaretAt(SelectionStart), label.CaretAt(SelectionEnd));
        // One bar for each line, going down. With ends at 50 and 10 and a step of 20, bars lie at
        // 50, 30 and 10, the middle one across the whole label. The margin of 1 absorbs rounding
        // in the repeated subtraction.
        for (var y = from.Y; caret != anchor && y > to.Y - 1; y -= height * label.LineSpacing)
        {
            var (left, right) = (y == from.Y ? from.X : label.Node.Rect.Left, y < to.Y + 1 ? to.X : label.Node.Rect.Right);
            painter.FillRect(new(left, y - height / 2, right - left, height), SelectionColor);
        }

        // Drawn for the first 0.6 of each second since the caret last moved, so it shows at once
        // after a move: at 1.3 seconds it is visible, at 1.7 hidden.
        if ((Time.RealNow - caretMovedAt) % 1 < 0.6f)
        {
            painter.FillRect(Rect.Around(label.CaretAt(caret + Composition.Length), new(2, height * 0.85f)), label.Color);
        }
    }
}
