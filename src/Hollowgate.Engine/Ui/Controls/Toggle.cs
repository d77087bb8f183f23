namespace Hollowgate.Engine.Ui;

public class Toggle : Control, IPointerClickListener
{
    [Stored] private bool isOn;
    [Stored] private ToggleGroup? group;

    /// <summary>The graphic that shows only while the toggle is on.</summary>
    [Stored]
    public Graphic? Mark { get; set; }

    [Stored]
    public float MarkFadeSeconds { get; set; } = 0.1f;

    /// <summary>Told of every real change, whether by a click, by code or by the group.</summary>
    public Action<bool>? ValueChanged { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            ToggleGroup? rules = IsLive && group is { IsLive: true } ? group : null;
            if (isOn == value || (!value && rules is not null && !rules.MaySwitchOff(this)))
            {
                return;
            }

            isOn = value;
            ShowMark(IsLive ? MarkFadeSeconds : 0);
            if (value)
            {
                rules?.SwitchOffOthers(this);
            }

            // A listener of the toggle that went off may have overruled this change already.
            if (isOn == value)
            {
                ValueChanged?.Invoke(value);
            }
        }
    }

    /// <summary>The toggle counts as a member only while it is live. Joining while on switches the others off.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Leave(this);
            group = value;
            if (IsLive)
            {
                group?.Join(this);
            }
        }
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (TakesInput)
        {
            IsOn = !isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMark(0);
        group?.Join(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Leave(this);
    }

    private void ShowMark(float seconds) => Mark.OrNull()?.CrossFadeAlpha(isOn ? 1 : 0, seconds);
}
