namespace Hollowgate.Engine.Rendering;

/// <summary>Turns the scene into draw lists and hands them to the host's device.</summary>
public static class Painter
{
    private static readonly DrawList List = new();
    private static readonly List<Camera> Cameras = [];
    private static readonly List<ICameraEffect> Effects = [];
    private static readonly List<ICameraListener> Listeners = [];

    private enum Stage
    {
        PreCull,
        PreRender,
        PostRender,
    }

    /// <summary>Raised before anything is drawn: the last moment to bring geometry up to date.</summary>
    public static event Action? BeforeDraw;

    /// <summary>Null when nothing is shown.</summary>
    public static IDrawDevice? Device { get; set; }

    /// <summary>What stood for the screen in the last frame. Its size is the window's, not the game's 720 x 1280.</summary>
    public static RenderTexture? Screen { get; private set; }

    /// <summary>Draws every live camera by rising depth, then the overlay.</summary>
    public static void DrawFrame(RenderTexture screen)
    {
        Screen = screen;
        Prepare();
        Cameras.Clear();
        Cameras.AddRange(Camera.Sorted());
        foreach (var camera in Cameras)
        {
            Draw(camera, camera.Target ?? screen);
        }

        List.Collect(null);
        Ui.Gui.Paint(List);
        Device?.Draw(List, screen);
    }

    /// <summary>Replaces a target's picture by another, drawn through one pass of a material or, for -1, all of them.</summary>
    public static void Copy(Texture source, RenderTexture target, Material? material = null, int pass = -1) =>
        Device?.Copy(source, target, material ?? Material.Default, pass);

    internal static void Reset()
    {
        Drawable.ForgetAll();
        Camera.ForgetAll();
        Screen = null;
    }

    internal static void Prepare()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(BeforeDraw))
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal static void Draw(Camera camera, RenderTexture target)
    {
        Listeners.Clear();
        camera.SceneObject.GetComponents(Listeners);
        Tell(Stage.PreCull);
        List.Collect(camera);
        Tell(Stage.PreRender);
        Device?.Draw(List, target);
        Tell(Stage.PostRender);
        Effects.Clear();
        camera.SceneObject.GetComponents(Effects);
        for (int i = 0; i < Effects.Count; i++)
        {
            if (Effects[i] is Component { IsLive: true })
            {
                Rework(Effects[i], target);
            }
        }
    }

    private static void Tell(Stage stage)
    {
        for (int i = 0; i < Listeners.Count; i++)
        {
            if (Listeners[i] is not Component { IsLive: true })
            {
                continue;
            }

            try
            {
                switch (stage)
                {
                    case Stage.PreCull: Listeners[i].OnCameraPreCull(); break;
                    case Stage.PreRender: Listeners[i].OnCameraPreRender(); break;
                    default: Listeners[i].OnCameraPostRender(); break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Rework(ICameraEffect effect, RenderTexture target)
    {
        var source = RenderTexture.Rent(target.Width, target.Height);
        Copy(target, source);
        try
        {
            effect.OnCameraImage(source, target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        RenderTexture.Return(source);
    }
}
