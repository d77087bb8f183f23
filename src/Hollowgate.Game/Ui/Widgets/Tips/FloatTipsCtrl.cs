namespace Hollowgate.Game;

/// <summary>
/// One float tip: it appears, stays <see cref="tipTime"/> seconds of game time and fades; the end of the fade calls
/// <see cref="OnMiss"/>.
/// </summary>
public sealed class FloatTipsCtrl : Component
{
    public const string ClipShow = "TipsOne", ClipMiss = "TipsOne_Miss";

    private const int TipSound = 1000007;

    public float tipTime = 2f;

    private Text? text1;
    private Text? text2;
    private ClipPlayer? ani;
    private float time;
    private const float OneLineHeight = 92f; // the title's 56 and its 18 above and below
    private float twoLineHeight;
    private bool bPlayMiss;

    public string? tipValue1 { get; private set; }

    public string? tipValue2 { get; private set; }

    /// <summary>Called once, when the tip begins to fade.</summary>
    public Action? TipCallback { get; set; }

    /// <summary>Fade on the next frame, whatever the time.</summary>
    public bool ForceEndOnce { get; set; }

    public bool IsFading => bPlayMiss;

    public void Init(string? value1, string? value2)
    {
        tipValue1 = value1;
        tipValue2 = value2;
        text1?.Value = value1 ?? "";
        text2?.Value = value2 ?? "";
        FitLines(string.IsNullOrEmpty(value2));
        time = 0f;
        bPlayMiss = false;
        ani?.Play(ClipShow);
        if (SoundManager.Current.Exists())
            SoundManager.Current.PlayUI(TipSound);

        ForceEndOnce = false;
    }

    // A tip without a second line is a strip as high as its title's margins, not a tall box with a hole in it.
    private void FitLines(bool titleOnly)
    {
        if (text2 is null || text2.Transform.Parent is not UiRect panel)
            return;

        text2.SceneObject.SetActive(!titleOnly);
        panel.SetSize(Axis.Vertical, titleOnly ? OneLineHeight : twoLineHeight);
    }

    /// <summary>Back to the pool at once; the next tip in the queue may come on.</summary>
    public void Destroy()
    {
        ForceEndOnce = false;
        FloatTipsManager.Instance.CanShowNext();
        bPlayMiss = false;
        FloatTipsManager.Instance.Cache(SceneObject);
    }

    /// <summary>The end of the fading clip.</summary>
    public void OnMiss()
    {
        FloatTipsManager.Instance.CanShowNext();
        ForceEndOnce = false;
        bPlayMiss = false;
        tipValue1 = null;
        tipValue2 = null;
        FloatTipsManager.Instance.Cache(SceneObject);
    }

    protected override void OnCreate()
    {
        text1 = Transform.Child("Image_BG/Text1")?.SceneObject.GetComponent<Text>();
        text2 = Transform.Child("Image_BG/Text2")?.SceneObject.GetComponent<Text>();
        if (text2?.Transform.Parent is UiRect panel)
            twoLineHeight = panel.SizeDelta.Y;
        ani = GetComponent<ClipPlayer>();
    }

    protected override void OnEnable() => ani?.Enabled = true;

    protected override void OnDisable() => ani?.Enabled = false;

    protected override void OnFrame()
    {
        time += Updater.delta;
        if (bPlayMiss || (time < tipTime && !ForceEndOnce))
            return;

        bPlayMiss = true;
        ani?.Play(ClipMiss);
        TipCallback?.Invoke();
        if (ForceEndOnce)
            time = tipTime;
    }
}
