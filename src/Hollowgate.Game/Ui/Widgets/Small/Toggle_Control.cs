/*
 * Passes a toggle's changes on to a state machine on the same object. OnCreate subscribes
 * OnValueChange, which sets the parameter only while animation is in use.
 */
namespace Hollowgate.Game;

/// <summary>A toggle whose state machine follows it through the parameter "IsOn", also while the game is paused.</summary>
public sealed class Toggle_Control : Component
{
    public const string ISON_TRIGGER = "IsOn";

    public bool m_UseAnimation = true;

    private Toggle? m_Toggle;
    private StateMachinePlayer? m_Animator;

    public bool useAnimation
    {
        get => m_UseAnimation;
        set
        {
            // The player is switched along with the flag, so a toggle without animation has no
            // running state machine.
            animator?.Enabled = value;
            m_UseAnimation = value;
        }
    }

    /// <summary>
    /// Looked up on first use; a missing component is looked up again each time.
    /// </summary>
    public StateMachinePlayer? animator => m_Animator ??= GetComponent<StateMachinePlayer>();

    public Toggle? toggle => m_Toggle ??= GetComponent<Toggle>();

    public void OnValueChange(bool isOn)
    {
        if (m_UseAnimation)
            animator?.SetBool(ISON_TRIGGER, isOn);
    }

    protected override void OnCreate()
    {
        animator?.Unscaled = true;
        toggle?.ValueChanged += OnValueChange;
    }
}
