using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A red label with the pictures shown per second and the target rate, drawn while <see cref="b_showIt"/> is set.</summary>
public sealed class ShowFPS : PictureReadout
{
    private static readonly GuiStyle LabelStyle = new() { FontSize = 24, TextColor = new Color(1, 0, 0, 1), Wrap = false };

    public float f_UpdateInterval = 0.5f;

    public bool b_showIt;

    public float f_LastInterval { get; private set; }

    public int i_Frames { get; private set; }

    public float f_Fps { get; private set; }

    /// <summary>What the label reads, as of the last sample.</summary>
    public string LabelText { get; private set; } = "";

    public override void OnGui()
    {
        if (b_showIt)
            Gui.Label(new Rect(0, 10, 200, 200), LabelText, LabelStyle);
    }

    protected override void OnFirstFrame()
    {
        f_LastInterval = Clock.RealTime;
        i_Frames = 0;
        Describe();
    }

    protected override void OnPicture()
    {
        i_Frames++;
        float now = Clock.RealTime;
        if (now > f_LastInterval + f_UpdateInterval)
        {
            f_Fps = i_Frames / (now - f_LastInterval);
            i_Frames = 0;
            f_LastInterval = now;
            Describe();
        }
    }

    private void Describe() => LabelText = "FPS:" + f_Fps.ToString("F1", CultureInfo.InvariantCulture) + ",Max:"
        + App.TargetFrameRate.ToString(CultureInfo.InvariantCulture);
}
