namespace Hollowgate.Game.Kf.UI;

/// <summary>A raw image that repeats its texture at one texel per screen pixel, however large it is.</summary>
public class TiledImage : RawImage
{
    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        if (Texture.OrNull() is not { } texture)
            return;

        var size = UiRect.Rect.Size;
        float scale = Canvas?.ScaleFactor ?? 1;
        UvRect = new Rect(0, 0, size.X / texture.Width * scale, size.Y / texture.Height * scale);
    }
}
