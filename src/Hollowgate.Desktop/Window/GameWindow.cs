using System.Runtime.InteropServices;
using Hollowgate.Engine;
using Hollowgate.Engine.Device;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Hollowgate.Engine.Rendering.Texture;

namespace Hollowgate.Desktop;

/// <summary>The native window and its OpenGL 3.3 core context. Use it only on the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    // Leaves room for the title bar.
    private const float ShareOfMonitor = 0.92f;
    private const int MinHeight = 320;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private TextEntry? textEntry;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>Where the picture goes, in pixels.</summary>
    internal Letterbox Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Letterbox(width, height);
        }
    }

    /// <summary>Where the picture goes, in the pointer's units; a dense display has several pixels to each.</summary>
    internal Letterbox Points
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new Letterbox(width, height);
        }
    }

    /// <param name="hidden">For drawing into textures only.</param>
    /// <exception cref="StartupException">There is no display, or it has no OpenGL 3.3.</exception>
    public static GameWindow Open(bool hidden = false)
    {
        // On Linux a session without either display variable has no screen to find; asking the video drivers anyway only
        // gets their own complaints printed before ours.
        if (!hidden && OperatingSystem.IsLinux() && !HasDisplayVariable())
        {
            throw Fail("Hollowgate needs a display to open its window, and found none.");
        }

        SDL_SetAppMetadata(App.Name, App.Version, "hollowgate");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // An X session without a Wayland one: going straight to X spares the Wayland driver's probe and its complaints.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER")))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }
        bool started = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (hidden && SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen") && SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO));
        if (!started || (!hidden && !HasRealDisplay()))
        {
            throw Fail("Hollowgate needs a display to open its window, and found none.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        int height = FittingHeight();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (hidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : 0);
        var window = SDL_CreateWindow(App.Name, WidthFor(height), height, flags);
        var context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            throw Fail($"Hollowgate needs OpenGL 3.3, which the graphics driver does not offer ({SDL_GetError()}).");
        }

        SDL_SetWindowMinimumSize(window, WidthFor(MinHeight), MinHeight);
        SDL_GL_SetSwapInterval(hidden ? 0 : 1);
        return new GameWindow(window, context);
    }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>Shows what has been drawn.</summary>
    internal void Present() => SDL_GL_SwapWindow(window);

    internal void SetIcon(Texture picture)
    {
        // Read from the packed form where there is one: held, the texels of an atlas that is never drawn would stay.
        var texels = new Color32[picture.Width * picture.Height];
        using (var packed = picture.OpenTexels())
        {
            if (packed is null)
            {
                picture.Texels.CopyTo(texels);
            }
            else
            {
                packed.ReadExactly(MemoryMarshal.AsBytes(texels.AsSpan()));
            }
        }

        fixed (Color32* pixels = texels)
        {
            var format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
            var surface = SDL_CreateSurfaceFrom(picture.Width, picture.Height, format, (nint)pixels, picture.Width * 4);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Brings text entry and the screen saver in line with what the game last asked for.</summary>
    internal void FollowGame()
    {
        if (Screen.KeepAwake == SDL_ScreenSaverEnabled())
        {
            _ = Screen.KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }

        if (Input.TextEntry?.Secret != textEntry?.Secret)
        {
            SDL_StopTextInput(window);
            if (Input.TextEntry is { } started)
            {
                StartTextInput(started.Secret);
            }
        }

        if (Input.TextEntry is { } entry && entry != textEntry)
        {
            Vector2 at = Points.ToWindow(entry.Position);
            var area = new SDL_Rect { x = (int)at.X, y = (int)at.Y, w = 1, h = 1 };
            SDL_SetTextInputArea(window, &area, 0);
        }

        textEntry = Input.TextEntry;
    }

    internal static bool HasDisplayVariable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static bool HasRealDisplay() => SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev");

    private static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    private static int FittingHeight()
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        float room = SDL_GetDisplayUsableBounds(display, &usable)
            ? ShareOfMonitor * Math.Min(usable.h, (float)usable.w * Screen.Height / Screen.Width)
            : Screen.Height;
        int height = (int)Math.Min(room, Screen.Height * Math.Max(1f, SDL_GetDisplayContentScale(display)));

        // A multiple of 16 has a whole width at 9:16, and so needs no bars.
        return Math.Max(MinHeight, height / 16 * 16);
    }

    private static StartupException Fail(string sentence)
    {
        SDL_Quit();
        return new StartupException(sentence);
    }

    private void StartTextInput(bool secret)
    {
        var properties = SDL_CreateProperties();
        var type = secret ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)type);
        SDL_StartTextInputWithProperties(window, properties);
        SDL_DestroyProperties(properties);
    }
}
