namespace Hollowgate.Engine.Device;

/// <summary>The screen as the game sees it: always 720 x 1280, origin bottom left, whatever the size of the window.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    private const float MinRenderScale = 0.5f;

    public static Vector2 Size => new(Width, Height);

    /// <summary>How finely the picture is drawn: 1 is as sharp as the window allows, less is coarser and cheaper.</summary>
    public static float RenderScale { get; private set; } = 1f;

    /// <summary>Keeps the display from going to sleep while the game runs.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>Asks for a picture of so many pixels, either way up. Only <see cref="RenderScale"/> changes.</summary>
    public static void SetResolution(int width, int height) =>
        RenderScale = Math.Clamp((float)Math.Min(width, height) / Width, MinRenderScale, 1f);

    internal static void Reset()
    {
        RenderScale = 1f;
        KeepAwake = false;
    }
}
