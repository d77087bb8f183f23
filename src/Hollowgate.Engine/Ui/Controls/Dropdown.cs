using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Shows one of several texts and, when clicked, a list of all of them above everything else.</summary>
public class Dropdown : Control, IPointerClickListener, ICancelListener
{
    [Stored] private List<string> options = [];
    [Stored] private int value;

    // Covers the screen behind the open list, so that a click beside the list closes it.
    private SceneObject? backdrop;

    /// <summary>
    /// The inactive list, at its greatest height and place when open. It holds one toggle, the item, with
    /// <see cref="ItemText"/> below it; the item's parent gets the copies, after the item, and is sized to hold them.
    /// </summary>
    [Stored]
    public UiRect ListTemplate { get; set; } = null!;

    [Stored]
    public Text? Caption { get; set; }

    [Stored]
    public Text? ItemText { get; set; }

    /// <summary>Told the new index on every real change, also on those made by code.</summary>
    public Action<int>? ValueChanged { get; set; }

    public bool IsOpen => backdrop.Exists();

    public IReadOnlyList<string> Options
    {
        get => options;
        set
        {
            options = [.. value];
            this.value = WithinOptions(this.value);
            ShowCaption();
        }
    }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set
        {
            int next = WithinOptions(value);
            if (next != this.value)
            {
                this.value = next;
                ShowCaption();
                ValueChanged?.Invoke(next);
            }
        }
    }

    public void Open()
    {
        if (IsOpen || !IsLive || GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        UiRect list = Scene.Instantiate(ListTemplate, ListTemplate.Parent);
        list.Name = "List";
        list.SceneObject.SetActive(true);
        Fill(list);
        UiRect cover = CreateBackdrop(canvas.Root);
        backdrop = cover.SceneObject;
        list.SetParent(cover);

        // A list that would hang out of the screen is pushed back in.
        float bottom = list.LocalPosition.Y + list.Rect.Y * list.LocalScale.Y;
        list.LocalPosition += Vector3.UnitY * MathF.Max(cover.Rect.Y - bottom, 0);
    }

    public void Close()
    {
        Scene.Destroy(backdrop);
        backdrop = null;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (TakesInput)
        {
            Open();
        }
    }

    public virtual void OnCancel(UiEvent uiEvent) => Close();

    /// <summary>Makes the item for one option, beside the template.</summary>
    protected virtual Toggle CreateItem(Toggle template) => Scene.Instantiate(template, template.Transform.Parent);

    protected override void OnCreate()
    {
        base.OnCreate();
        ListTemplate.OrNull()?.SceneObject.SetActive(false);
        if (options.Count > 0)
        {
            ShowCaption();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private int WithinOptions(int index) => Math.Max(Math.Min(index, options.Count - 1), 0);

    private void ShowCaption() => Caption.OrNull()?.Value = value < options.Count ? options[value] : "";

    private void Fill(UiRect list)
    {
        Toggle template = list.GetComponentInChildren<Toggle>()
            ?? throw new InvalidOperationException($"The list of {Transform.Path} has no toggle to serve as its item.");
        float height = template.UiRect.Rect.Height;
        var content = (UiRect)template.Transform.Parent!;
        float spare = MathF.Max(list.Rect.Height - height * options.Count, 0);
        list.OffsetMin += Vector2.UnitY * spare;
        if (content != list)
        {
            content.SetSize(Axis.Vertical, height * options.Count);
        }

        int textIndex = Math.Max(ListTemplate.GetComponentInChildren<Toggle>(true)!.GetComponentsInChildren<Text>(true)
            .FindIndex(text => text == ItemText), 0);
        for (int i = 0; i < options.Count; i++)
        {
            int index = i;
            Toggle item = CreateItem(template);
            item.Name = $"Item {i}";
            item.UiRect.SetInsetAndSize(Edge.Top, height * i, height);
            item.GetComponentsInChildren<Text>(true).ElementAtOrDefault(textIndex)?.Value = options[i];
            item.IsOn = i == value;
            item.ValueChanged += _ =>
            {
                Close();
                Value = index;
            };
        }

        template.SceneObject.SetActive(false);
    }

    private UiRect CreateBackdrop(Canvas root)
    {
        var cover = new SceneObject("Dropdown", root.Transform) { Layer = SceneObject.Layer };
        UiRect rect = cover.AddComponent<UiRect>();
        rect.FillParent();
        Canvas canvas = cover.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, SortingLayer.UI, short.MaxValue);
        cover.AddComponent<Image>().Color = Color.Clear;
        cover.AddComponent<EventRelay>().Add(UiEventKind.PointerClick, _ => Close());
        return rect;
    }
}
