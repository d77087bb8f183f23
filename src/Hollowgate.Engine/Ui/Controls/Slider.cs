namespace Hollowgate.Engine.Ui;

/// <summary>A value in a range. Without a handle and not interactable, it serves as a progress bar.</summary>
public class Slider : TrackControl
{
    [Stored] private float value;
    [Stored] private float min;
    [Stored] private float max = 1;

    /// <summary>Stretched over the share of its parent that the value covers; a filled image is filled instead.</summary>
    [Stored]
    public UiRect? Fill { get; set; }

    [Stored]
    public bool WholeNumbers { get; set; }

    public float Min => min;

    public float Max => max;

    public float Value
    {
        get => value;
        set
        {
            // A bar fed with 0 of 0 is empty.
            float next = float.IsNaN(value) ? min : Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, min, max);
            if (next != this.value)
            {
                this.value = next;
                ShowValue();
                ValueChanged?.Invoke(next);
            }
        }
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float Share
    {
        get => Maths.InverseLerp(min, max, value);
        set => Value = Maths.Lerp(min, max, value);
    }

    private protected override UiRect? Track => base.Track ?? Fill.OrNull()?.Parent as UiRect;

    public void SetRange(float least, float most)
    {
        (min, max) = (least, most);
        Value = value;
        ShowValue();
    }

    private protected override void MoveHandleTo(float share) => Share = share;

    private protected override void ShowValue()
    {
        Span(Handle, Share, Share);
        if (Fill.OrNull()?.GetComponent<Image>() is { Kind: ImageKind.Filled } image)
        {
            image.FillAmount = Share;
        }
        else
        {
            Span(Fill, 0, Share);
        }
    }
}
