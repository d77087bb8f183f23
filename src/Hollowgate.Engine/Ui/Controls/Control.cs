/*
 * Keeps a control's state in three flags, interactable, hovered and held, and shows the look they
 * call for. Setters and pointer events go through ChangeLook, which acts only on a real change;
 * ShowState then picks a tint and sprite, and Show puts one of them on the face. Overrides of the
 * lifecycle methods must call the base, or flags, look and selection fall out of step.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>The base of what can be pressed and selected. It shows its state on <see cref="Face"/>.</summary>
public abstract class Control : UiComponent,
    IPointerEnterListener, IPointerExitListener, IPointerDownListener, IPointerUpListener, ISelectListener, IDeselectListener
{
    [Stored] private bool interactable = true;
    [Stored] private Color pressedTint = new(0.78f, 0.78f, 0.78f);
    private bool hovered;
    private bool held;

    /// <summary>The graphic that is tinted or swapped; the one on the control's own object unless set.</summary>
    [Stored]
    public Graphic? Face { get; set; }

    [Stored]
    public ControlTransition Transition { get; set; } = ControlTransition.Tint;

    /// <summary>
    /// Read when the state is next shown; setting it redraws nothing by itself, unlike PressedTint.
    /// </summary>
    [Stored]
    public Color NormalTint { get; set; } = Color.White;

    [Stored]
    public Color HoveredTint { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedTint
    {
        get => pressedTint;
        set => ChangeLook(ref pressedTint, value);
    }

    [Stored]
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    [Stored]
    public float TintSeconds { get; set; } = 0.1f;

    [Stored]
    public Sprite? HoveredSprite { get; set; }

    [Stored]
    public Sprite? PressedSprite { get; set; }

    [Stored]
    public Sprite? DisabledSprite { get; set; }

    public bool Interactable
    {
        get => interactable;
        set => ChangeLook(ref interactable, value);
    }

    /// <summary>Live, interactable, and not held back by a canvas group above it.</summary>
    public bool TakesInput => IsLive && interactable && CanvasGroup.AllowsInteraction(Transform);

    public virtual void OnPointerEnter(PointerEvent pointer) => ChangeLook(ref hovered, true);

    /// <summary>
    /// Leaves held alone: a press dragged off the control shows the normal look, and dragged back
    /// on shows as pressed again until the pointer goes up.
    /// </summary>
    public virtual void OnPointerExit(PointerEvent pointer) => ChangeLook(ref hovered, false);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (TakesInput)
        {
            // The pressed look needs both flags, even if no enter came before the press. Set
            // directly, so that the control redraws once, for held.
            hovered = true;
            ChangeLook(ref held, true);
            EventSystem.Select(SceneObject);
        }
    }

    /// <summary>
    /// Does not ask TakesInput, since a control locked during a press must still be let go.
    /// </summary>
    public virtual void OnPointerUp(PointerEvent pointer) => ChangeLook(ref held, false);

    public virtual void OnSelect(UiEvent uiEvent)
    {
    }

    public virtual void OnDeselect(UiEvent uiEvent)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Face ??= GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState(0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Cleared without a redraw, so that enabling starts from the unpressed look; Show then
        // takes the control's tint or sprite off the face at once.
        hovered = held = false;
        Show(Color.White, null, 0);
        if (EventSystem.Selected == SceneObject)
        {
            EventSystem.Select(null);
        }
    }

    private void ChangeLook<T>(ref T state, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(state, value))
        {
            state = value;
            // While the control is not live the new state is only stored, and OnEnable shows it.
            if (IsLive)
            {
                ShowState(TintSeconds);
            }
        }
    }

    // A canvas group blocks input but does not grey the control, which would not hear of the group letting go again.
    private void ShowState(float seconds)
    {
        (Color tint, Sprite? sprite) = !interactable ? (DisabledTint, DisabledSprite)
            : held && hovered ? (pressedTint, PressedSprite)
            : hovered ? (HoveredTint, HoveredSprite)
            : (NormalTint, null);
        Show(tint, sprite, seconds);
    }

    private void Show(Color tint, Sprite? sprite, float seconds)
    {
        // The seconds count for tints only; a sprite is swapped at once, and only on a face that
        // is an Image.
        if (Transition == ControlTransition.Tint)
        {
            Face.OrNull()?.CrossFadeTint(tint, seconds);
        }
        else if (Transition == ControlTransition.Sprite && Face.OrNull() is Image image)
        {
            image.OverrideSprite = sprite;
        }
    }
}
