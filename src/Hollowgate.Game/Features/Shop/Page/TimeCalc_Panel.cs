namespace Hollowgate.Game;

/// <summary>
/// A countdown as a dial: an image filled by the share left, an arrow that turns in the last quarter, and the time left
/// in its two largest units. Its owner refreshes it every frame.
/// </summary>
public sealed class TimeCalc_Panel : Component
{
    public SceneObject? child;
    public Image? Image_Fill;
    public Text? Text_Time;
    public Image? Image_Arrow;

    private bool bShow = true;
    private string? timestring;

    public void Show(bool show)
    {
        if (show == bShow)
            return;

        bShow = show;
        child?.SetActive(show);
    }

    /// <param name="time">Whole seconds left.</param>
    /// <param name="percent">The share left, from 0 to 1.</param>
    public void Refresh(long time, float percent)
    {
        var span = TimeSpan.FromSeconds(time);
        Image_Fill?.FillAmount = percent;
        Image_Arrow?.Transform.LocalEulerAngles = new Vector3(0, 0, Math.Clamp((percent * -360f) + 90f, 0f, 360f));
        var text = span.Days >= 1 ? Wording.Common(1700131, span.Days, span.Hours)
            : span.Hours >= 1 ? Wording.Common(1700132, span.Hours, span.Minutes)
            : span.Minutes >= 1 ? Wording.Common(1700133, span.Minutes, span.Seconds)
            : Wording.Common(1700134, span.Seconds);
        Text_Time?.Value = text;
        timestring = Text_Time?.Value ?? text;
    }

    public string? GetTimeString() => timestring;
}
