using System.Globalization;

namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>
/// The debug menu's readout: the mean frame rate over short windows, and how far pictures ran over the target frame time.
/// A frame is a picture that the window shows, timed by the wall clock and scaled by game time, so it stands still at a
/// time scale of 0.
/// </summary>
public sealed class FrameRateView : UiComponent
{
    public float deltaTime;
    public int deltaCounter;
    public float overTime;
    public float maxOverTime;
    public int overFrameCounter;
    public float updateRate = 0.3f;

    public Text? txt_fps;
    public Text? txt_over;
    public Image? background;
    public Button? btn_reset;

    public UiRect rectTransform { get; private set; } = null!;

    /// <summary>Zeroes the over-time figures; the report window goes on.</summary>
    public void resetOverInfo() => (overTime, maxOverTime, overFrameCounter) = (0, 0, 0);

    public void setInteractable(bool v)
    {
        if (btn_reset.Exists())
            btn_reset.SceneObject.SetActive(v);
        if (background.Exists())
            background.Enabled = v;
    }

    /// <summary>Counts one picture that took <paramref name="dt"/> seconds of game time.</summary>
    public void Count(float dt)
    {
        deltaCounter++;
        overFrameCounter++;
        deltaTime += dt;

        // A target of 0 lets nothing run over, and one below 0 makes every picture run over by its time and a second.
        float budget = 1f / App.TargetFrameRate;
        if (dt > budget)
        {
            maxOverTime = Math.Max(maxOverTime, dt - budget);
            overTime += dt - budget;
        }

        if (deltaTime > updateRate)
            updateReport();
    }

    public void updateReport()
    {
        float fps = 1 / (deltaTime / deltaCounter);
        float meanOver = overTime / overFrameCounter * 1000;
        if (txt_fps.Exists())
            txt_fps.Value = fps.ToString("N1", CultureInfo.InvariantCulture);
        if (txt_over.Exists())
        {
            txt_over.Value = overTime.ToString("N1", CultureInfo.InvariantCulture) + "#"
                + meanOver.ToString("N2", CultureInfo.InvariantCulture) + "#"
                + maxOverTime.ToString("N2", CultureInfo.InvariantCulture);
        }

        (deltaTime, deltaCounter) = (0, 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rectTransform = UiRect;
    }

    protected override void OnFirstFrame()
    {
        if (btn_reset.Exists())
            btn_reset.Clicked = resetOverInfo;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Pictures.Shown += OnPicture;
    }

    protected override void OnDisable()
    {
        Pictures.Shown -= OnPicture;
        base.OnDisable();
    }

    private void OnPicture() => Count(Pictures.Delta * Clock.Scale);
}
