using System.Globalization;

namespace Hollowgate.Game.KfFrame;

/// <summary>A red box with the pictures shown per second and the count of instances, or a pause mark at time scale 0.</summary>
public sealed class FpsTips : PictureReadout
{
    public const float PIECE_TIME = 0.5f;

    private static readonly Rect rect = new(1, 1, 140, 24);

    private float lastInterval;
    private int frames;

    public string label { get; private set; } = "";

    public override void OnGui()
    {
        Gui.Depth = 2;
        Gui.Color = new Color(1, 0, 0, 1);

        // The shared box style, so that every box drawn after this one looks the same.
        Gui.Skin.Box.Alignment = Alignment.Left;
        Gui.Skin.Box.FontSize = 16;
        Gui.Box(rect, label);
    }

    protected override void OnPicture()
    {
        frames++;
        float now = Clock.RealTime;
        float diff = now - lastInterval;
        if (diff > PIECE_TIME)
        {
            int rate = (int)Math.Round(frames / diff, MidpointRounding.ToEven);
            frames = 0;
            lastInterval = now;
            string count = ObjectCounter.GetObjectCount().ToString(CultureInfo.InvariantCulture);
            label = Clock.Scale != 0 ? "FPS:" + rate.ToString(CultureInfo.InvariantCulture) + " CT:" + count : "Pause CT:" + count;
        }
    }
}
