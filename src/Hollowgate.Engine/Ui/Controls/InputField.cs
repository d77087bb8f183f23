using Hollowgate.Engine.Device;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// One line of text that the player edits. It has the focus from a press on it until a press elsewhere or Enter.
/// </summary>
public partial class InputField : Control, IDragListener, IDragPossibleListener, ISelectedFrameListener
{
    [Stored] private string value = "";
    [Stored] private InputKind kind;

    // The selection lies between the two, in UTF-16 units.
    private int caret;
    private int anchor;

    /// <summary>Shows the text, or the part of it around the caret that fits. Align it to the left.</summary>
    [Stored]
    public Text Label { get; set; } = null!;

    /// <summary>Shown while the text is empty.</summary>
    [Stored]
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters that the player can enter; 0 for no limit.</summary>
    [Stored]
    public int CharacterLimit { get; set; }

    /// <summary>
    /// Each gets the text, the place and a typed or pasted character, and answers the character to insert, or '\0' for none.
    /// </summary>
    public List<Func<string, int, char, char>> Validators { get; } = [];

    /// <summary>Told of every real change, also of those made by code.</summary>
    public Action<string>? ValueChanged { get; set; }

    /// <summary>Told the text whenever the field loses the focus; when a press takes it, before that press is heard.</summary>
    public Action<string>? EditEnded { get; set; }

    public bool HasFocus { get; private set; }

    /// <summary>Text set by code is taken as it is: limit, kind and validators hold for what the player enters.</summary>
    public string Value
    {
        get => value;
        set
        {
            string next = value ?? "";
            if (next != this.value)
            {
                Change(next, next.Length);
            }
        }
    }

    public InputKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            Refresh();
        }
    }

    private int SelectionStart => Math.Min(caret, anchor);

    private int SelectionEnd => Math.Max(caret, anchor);

    /// <summary>Takes the keyboard and selects the whole text.</summary>
    public void Focus() => EventSystem.Select(SceneObject);

    public override void OnSelect(UiEvent uiEvent)
    {
        if (TakesInput)
        {
            HasFocus = true;
            SelectAll();
        }
    }

    public override void OnDeselect(UiEvent uiEvent) => EndEdit();

    public override void OnPointerDown(PointerEvent pointer)
    {
        // Taking the focus may scroll the label, so first see what the player aimed at.
        int index = IndexUnder(pointer);
        base.OnPointerDown(pointer);
        MoveCaret(index, extend: false);
    }

    public virtual void OnDragPossible(PointerEvent pointer) => pointer.UsesDragThreshold = false;

    public virtual void OnDrag(PointerEvent pointer) => MoveCaret(IndexUnder(pointer), extend: true);

    public virtual void OnSelectedFrame(UiEvent uiEvent)
    {
        if (!TakesInput)
        {
            EventSystem.Select(null);
        }

        for (int i = 0; i < Input.Typed.Count && HasFocus; i++)
        {
            Apply(Input.Typed[i]);
        }

        Blink();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    private void EndEdit()
    {
        if (HasFocus)
        {
            HasFocus = false;
            Input.TextEntry = null;
            Refresh();
            EditEnded?.Invoke(value);
        }
    }

    private void Change(string text, int caretAfter)
    {
        bool changed = text != value;
        value = text;
        MoveCaret(caretAfter, extend: false);
        if (changed)
        {
            ValueChanged?.Invoke(text);
        }
    }

    private void SelectAll()
    {
        anchor = 0;
        MoveCaret(value.Length, extend: true);
    }

    private void MoveCaret(int index, bool extend)
    {
        caret = WholeCharacter(index);
        anchor = extend ? anchor : caret;
        blinkStart = Clock.UnscaledTime;
        Refresh();
    }

    /// <summary>The nearest place at or before an index that is not inside a surrogate pair.</summary>
    private int WholeCharacter(int index)
    {
        index = Math.Clamp(index, 0, value.Length);
        return index > 0 && index < value.Length && char.IsLowSurrogate(value[index]) ? index - 1 : index;
    }

    private int Before(int index) => WholeCharacter(index - 1);

    private int After(int index) => index >= value.Length ? value.Length : index + (char.IsSurrogatePair(value, index) ? 2 : 1);
}
