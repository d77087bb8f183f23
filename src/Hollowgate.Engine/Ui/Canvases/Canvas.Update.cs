namespace Hollowgate.Engine.Ui;

public sealed partial class Canvas
{
    private static readonly List<Canvas> Enlisted = [];

    /// <summary>Raised at the end of each frame, and in a forced update, before layouts are rebuilt.</summary>
    public static event Action? BeforeRender;

    /// <summary>The enabled canvases on active objects, oldest first.</summary>
    public static IReadOnlyList<Canvas> All => Enlisted;

    /// <summary>Rebuilds every waiting layout and mesh now. Otherwise a mesh waits until it is drawn.</summary>
    public static void ForceUpdate()
    {
        Update();
        using var graphics = Scratch<Graphic>.Take();
        foreach (Canvas canvas in Enlisted)
        {
            if (canvas.IsRoot)
            {
                canvas.SceneObject.GetComponentsInChildren(includeInactive: false, graphics.Items);
            }
        }

        foreach (Graphic graphic in graphics.Items)
        {
            graphic.RefreshMesh();
        }
    }

    internal static void Step()
    {
        Graphic.StepFades();
        Update();
    }

    internal static void Reset()
    {
        BeforeRender = null;
        Graphic.ResetFades();
        Layout.Reset();
    }

    private static void Update()
    {
        try
        {
            BeforeRender?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        for (int i = 0; i < Enlisted.Count; i++)
        {
            Enlisted[i].CoverScreen();
        }

        Layout.RebuildAll();
    }
}
