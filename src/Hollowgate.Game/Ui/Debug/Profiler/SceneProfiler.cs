using System.Diagnostics;

namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>
/// Measures what a set of renderers, or of interface elements, adds to the time that the cameras need to draw the scene:
/// the set's cameras draw into one target many times with none of its kind switched on and then with only the set, and the
/// difference of the two means is its cost. Times are seconds per pass over the cameras, drawn and finished by the device.
/// </summary>
public static class SceneProfiler
{
    private static readonly CanvasCheck canvasCheck = new();

    /// <summary>The profiler's own copy of the canvas check; nothing starts it.</summary>
    public static IReadOnlyList<CanvasTesterImage>? allCanvasCheck => canvasCheck.allCanvasCheck;

    /// <summary>Whether there is a device to time; without one nothing is drawn and there is nothing to measure.</summary>
    public static bool CanMeasure => Painter.Device is not null;

    public static float dumpRender(List<Renderer> renders, RenderTexture rt, int times) =>
        executeForRender(() => processRender(renders, rt, times));

    public static float dumpRenders(List<List<Renderer>> renders, RenderTexture rt, int times, List<float> resultList) =>
        executeForRender(() => Sum(renders, list => processRender(list, rt, times), resultList));

    public static float dumpUI(List<Graphic> uilist, RenderTexture rt, int times) =>
        executeForUI(() => processUI(uilist, rt, times));

    public static float dumpUIs(List<List<Graphic>> uilist, RenderTexture rt, int times, List<float> resultList) =>
        executeForUI(() => Sum(uilist, list => processUI(list, rt, times), resultList));

    /// <summary>Runs the action with the canvases of active objects off, and puts each back as it was.</summary>
    public static float executeForRender(Func<float> action) => WithOff(Scene.FindAll<Canvas>(), action);

    /// <summary>Runs the action with the renderers of active objects off, and puts each back as it was.</summary>
    public static float executeForUI(Func<float> action) => WithOff(Scene.FindAll<Renderer>(), action);

    public static float processRender(List<Renderer> renders, RenderTexture rt, int times)
    {
        Painter.Copy(Texture.Black, rt);
        var found = Scene.FindAll<Renderer>();
        var wasEnabled = found.ConvertAll(renderer => renderer.Enabled);
        var cameras = Scene.FindAll<Camera>();
        var targets = cameras.ConvertAll(camera => camera.Target);
        foreach (var renderer in found)
            renderer.Enabled = false;

        cameras.Sort(CameraOrder);
        int mask = 0;
        foreach (var renderer in renders)
            mask |= 1 << renderer.SceneObject.Layer;

        var timed = new List<Camera>();
        try
        {
            foreach (var camera in cameras)
            {
                if ((camera.CullingMask.Bits & mask) == 0 || camera.Target is not null)
                    continue;

                timed.Add(camera);
                camera.Target = rt;
                camera.Render();
            }

            return Difference(times, timed, found, renders);
        }
        finally
        {
            Restore(cameras, targets, found, wasEnabled);
        }
    }

    public static float processUI(List<Graphic> uilist, RenderTexture rt, int times)
    {
        Painter.Copy(Texture.Black, rt);
        var found = Scene.FindAll<Graphic>();
        var wasEnabled = found.ConvertAll(element => element.Enabled);
        foreach (var element in found)
            element.Enabled = false;

        var timed = new List<Camera>();
        var targets = new List<RenderTexture?>();
        try
        {
            foreach (var element in uilist)
            {
                if (element.Canvas?.Root is { Mode: CanvasMode.Camera or CanvasMode.World, Camera: { } camera } && !timed.Contains(camera))
                {
                    timed.Add(camera);
                    targets.Add(camera.Target);
                    camera.Target = rt;
                    camera.Render();
                }
            }

            // So that no collection of what the set-up left behind falls into the timing.
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            return Difference(times, timed, found, uilist);
        }
        finally
        {
            Restore(timed, targets, found, wasEnabled);
        }
    }

    /// <summary>Seconds per pass over the cameras, each render drawn and finished by the device; 0 for no passes.</summary>
    public static float processRenderTest(int times, List<Camera> cameras, SceneObject? baseTest)
    {
        if (times <= 0)
            return 0;

        double sum = 0;
        for (int i = 0; i < times; i++)
        {
            foreach (var camera in cameras)
            {
                if (baseTest is not null)
                    baseTest.Layer = findCameraLayer(camera);

                Canvas.ForceUpdate();
                long start = Stopwatch.GetTimestamp();
                camera.Render();
                Painter.Device?.Finish();
                sum += Stopwatch.GetElapsedTime(start).TotalSeconds;
            }
        }

        return (float)(sum / times);
    }

    /// <summary>The lowest layer that the camera draws; 0 for none.</summary>
    public static int findCameraLayer(Camera camera)
    {
        for (int layer = 0; layer < 32; layer++)
        {
            if (camera.Sees(layer))
                return layer;
        }

        return 0;
    }

    public static int CameraOrder(Camera x, Camera y) => x.Depth.CompareTo(y.Depth);

    public static void each<T>(IEnumerable<T> list, Action<T> action)
    {
        foreach (var item in list)
            action(item);
    }

    public static void enableCanvasCheck(Canvas? ingro) => canvasCheck.enableCanvasCheck(ingro);

    public static void disableCanvasCheck() => canvasCheck.disableCanvasCheck();

    public static void Canvas_willRenderCanvases() => canvasCheck.Canvas_willRenderCanvases();

    private static float WithOff<T>(List<T> found, Func<float> action)
        where T : Component
    {
        var wasEnabled = found.ConvertAll(component => component.Enabled);
        foreach (var component in found)
            component.Enabled = false;

        try
        {
            return action();
        }
        finally
        {
            for (int i = 0; i < found.Count; i++)
            {
                if (found[i].Exists())
                    found[i].Enabled = wasEnabled[i];
            }
        }
    }

    // The timing with none of the kind switched on, taken from the one with only the set switched on.
    private static float Difference<T>(int times, List<Camera> timed, List<T> found, List<T> set)
        where T : Component
    {
        float a = processRenderTest(times, timed, null);
        foreach (var component in found)
            component.Enabled = set.Contains(component);
        float b = processRenderTest(times, timed, null);
        return b - a;
    }

    private static float Sum<T>(List<List<T>> sets, Func<List<T>, float> measure, List<float> resultList)
    {
        float total = 0;
        foreach (var set in sets)
        {
            float value = measure(set);
            resultList.Add(value);
            total += value;
        }

        return total;
    }

    private static void Restore<T>(List<Camera> cameras, List<RenderTexture?> targets, List<T> found, List<bool> wasEnabled)
        where T : Component
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Exists())
                cameras[i].Target = targets[i];
        }

        for (int i = 0; i < found.Count; i++)
        {
            if (found[i].Exists())
                found[i].Enabled = wasEnabled[i];
        }
    }
}
