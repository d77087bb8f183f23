namespace Hollowgate.Game;

/// <summary>
/// The app's button: the press and gray looks, the click sound, and the click, delivered to the window two frames after
/// the release.
/// </summary>
public class ButtonEvent : Component, IPointerDownListener, IPointerUpListener, IPointerEnterListener, IPointerExitListener
{
    public const string GrayMaterialPath = "UIMaterial/GrayMaterial";

    /// <summary>The press, release and disabled looks, shared by every button that moves.</summary>
    public const string PressMachinePath = "AnimatorController/Common/ButtonCtrl";

    private const string StateDown = "ButtonCtrl_Down", StateUp = "ButtonCtrl_Up", StateDisable = "ButtonCtrl_Disable";

    private static Material? _gray;

    public ButtonType mType = ButtonType.ButtonCtrl_Scale;

    public Action? onClick;
    public Action? onDown;
    public Action? onDisable;

    public SoundButtonType Button_ClickSound = SoundButtonType.eButton_Small;

    public bool bDepondNet;

    public string disable_tips = "";

    protected bool bDown;
    protected bool bEnter;
    protected StateMachinePlayer? ani;
    protected bool bEnable = true;
    protected Image[] mImages = [];
    protected Text[] mTexts = [];
    protected Color[] mTextsColor = [];

    /// <summary>Only <see cref="ButtonCtrl_Static"/> changes what the button does: it does not move.</summary>
    public enum ButtonType
    {
        ButtonCtrl_Scale = 0,
        ButtonCtrl_Down20 = 11,
        ButtonCtrl_Down15 = 12,
        ButtonCtrl_Down10 = 13,
        ButtonCtrl_Static = 100,
        ButtonCtrl_ScaleDown20 = 51,
        ButtonCtrl_ScaleDown15 = 52,
        ButtonCtrl_ScaleDown10 = 53,
    }

    public static Material? GrayMaterial => _gray = _gray.OrNull() ?? ResourceManager.Load<Material>(GrayMaterialPath);

    public bool IsEnabled => bEnable;

    public virtual void SetEnable(bool value)
    {
        if (value == bEnable)
            return;

        bEnable = value;
        SetGray(value);
    }

    /// <summary>True is the normal look, false the gray one; it does not enable or disable the button.</summary>
    public void SetGray(bool value)
    {
        var material = value ? null : GrayMaterial;
        foreach (var image in mImages)
            image.Material = material;

        for (var i = 0; i < mTexts.Length; i++)
            mTexts[i].Color = value ? mTextsColor[i] : Color.White;
    }

    public void SetDepondNet(bool value) => bDepondNet = value;

    public void SetDisableTips(string tips) => disable_tips = tips;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        bDown = true;
        if (onDown != null)
        {
            onDown();
            OnDownVirtual();
        }

        PlayDown();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (bEnter && bDown)
        {
            PlayUp();
            if (bEnable && !pointer.IsDragging)
            {
                if (Button_ClickSound != SoundButtonType.eNone && SoundManager.Current.Exists())
                    SoundManager.Current.PlayUI((int)Button_ClickSound);

                if (onClick is { } click)
                    StartRoutine(startI(click));
            }
        }

        bDown = false;
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        bEnter = true;
        if (bDown)
            PlayDown();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        bEnter = false;
        if (bDown)
            PlayUp();
    }

    /// <summary>The same two-frame delay as a click, then the callback with this button, whatever the network.</summary>
    public IEnumerator startI2(Action<ButtonEvent>? callback)
    {
        if (callback == null)
            yield break;

        yield return null;
        yield return null;
        callback(this);
    }

    protected virtual void OnAwake() { }

    protected virtual void OnDownVirtual() { }

    protected virtual void OnUpVirtual() { }

    protected override void OnCreate()
    {
        if (mType != ButtonType.ButtonCtrl_Static)
        {
            ani = SceneObject.GetOrAddComponent<StateMachinePlayer>();
            // Whatever a template gave it, every button presses alike; and it also presses while the game is paused.
            ani.Machine = null;
            ani.Machine = ResourceManager.Load<StateMachine>(PressMachinePath);
            ani.Unscaled = true;
        }

        mImages = [.. GetComponentsInChildren<Image>(includeInactive: true)];
        mTexts = [.. GetComponentsInChildren<Text>(includeInactive: true)];
        mTextsColor = Array.ConvertAll(mTexts, text => text.Color);
        OnAwake();
    }

    protected override void OnEnable()
    {
        if (ani != null && bEnable)
            ani.Play(StateUp, 1f);
    }

    private void PlayDown()
    {
        if (ani == null)
            return;

        if (bEnable)
        {
            ani.Play(StateDown, 0f);
            return;
        }

        if (!string.IsNullOrEmpty(disable_tips))
            FixedTipsManager.Instance.Show(disable_tips);

        ani.Play(StateDisable, 0f);
        onDisable?.Invoke();
    }

    private void PlayUp()
    {
        if (ani != null && bEnable)
            ani.Play(StateUp, 0f);
    }

    /// <summary>The network is asked when the click is delivered, not when the button was released.</summary>
    private IEnumerator startI(Action? callback)
    {
        if (callback == null)
            yield break;

        yield return null;
        yield return null;
        if (bDepondNet && !NetManager.IsNetConnect)
        {
            FixedTipsManager.Instance.Show((int)ETips.Tips_NetError, []);
            yield break;
        }

        callback();
    }
}
