using System.Drawing;
using Hollowgate.Engine.Device;

namespace Hollowgate.Desktop;

/// <summary>The largest 9:16 picture that fits in the middle of a window; bars fill the rest.</summary>
internal readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    public Rectangle Picture
    {
        get
        {
            float scale = Math.Min((float)WindowWidth / Screen.Width, (float)WindowHeight / Screen.Height);
            int width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
            int height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
            return new Rectangle((WindowWidth - width) / 2, (WindowHeight - height) / 2, width, height);
        }
    }

    /// <summary>From the window's units, which start at the top left, to the game's screen units.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        Rectangle picture = Picture;
        return new Vector2((x - picture.Left) / picture.Width, (picture.Bottom - y) / picture.Height) * Screen.Size;
    }

    public Vector2 ToWindow(Vector2 position)
    {
        Rectangle picture = Picture;
        Vector2 share = position / Screen.Size;
        return new Vector2(picture.Left + share.X * picture.Width, picture.Bottom - share.Y * picture.Height);
    }
}
