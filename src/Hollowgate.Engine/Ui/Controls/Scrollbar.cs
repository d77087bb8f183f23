namespace Hollowgate.Engine.Ui;

/// <summary>For a scroll view, a vertical bar grows <see cref="TrackDirection.Up"/> and a horizontal one to the right.</summary>
public class Scrollbar : TrackControl
{
    [Stored] private float value;
    [Stored] private float handleShare = 0.2f;

    /// <summary>0..1.</summary>
    public float Value
    {
        get => value;
        set
        {
            float next = Maths.Clamp01(value);
            if (next != this.value)
            {
                Mirror(next, handleShare);
                ValueChanged?.Invoke(next);
            }
        }
    }

    /// <summary>The share of the track that the handle covers.</summary>
    public float HandleShare
    {
        get => handleShare;
        set => Mirror(this.value, value);
    }

    /// <summary>Follows a scroll view without telling it so in turn.</summary>
    internal void Mirror(float position, float share)
    {
        value = Maths.Clamp01(position);
        handleShare = Maths.Clamp01(share);
        ShowValue();
    }

    private protected override void MoveHandleTo(float share)
    {
        if (handleShare < 1)
        {
            Value = (share - handleShare / 2) / (1 - handleShare);
        }
    }

    private protected override void ShowValue()
    {
        float start = value * (1 - handleShare);
        Span(Handle, start, start + handleShare);
    }
}
