namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>
/// Makes a canvas blink whenever one of its own elements has moved since it was last drawn, so that canvases whose contents
/// change often show themselves. Each holder keeps a check of its own.
/// </summary>
public sealed class CanvasCheck
{
    private readonly List<Graphic> canvasRenders = [];

    /// <summary>The tester images added by the running check; null while it is off.</summary>
    public List<CanvasTesterImage>? allCanvasCheck { get; private set; }

    /// <summary>Stops a running check, then puts a tester image on every canvas of an active object but <paramref name="ingro"/>.</summary>
    public void enableCanvasCheck(Canvas? ingro)
    {
        disableCanvasCheck();
        allCanvasCheck = [];
        Canvas.BeforeRender += Canvas_willRenderCanvases;
        foreach (var canvas in Scene.FindAll<Canvas>())
        {
            if (canvas == ingro)
                continue;

            var tester = canvas.SceneObject.AddComponent<CanvasTesterImage>();
            allCanvasCheck.Add(tester);
        }
    }

    public void disableCanvasCheck()
    {
        if (allCanvasCheck is null)
            return;

        foreach (var tester in allCanvasCheck)
        {
            if (tester.Exists())
                Scene.DestroyNow(tester);
        }

        allCanvasCheck = null;
        Canvas.BeforeRender -= Canvas_willRenderCanvases;
    }

    /// <summary>Before canvases are drawn: starts the blink of each canvas that one of its own elements moved.</summary>
    public void Canvas_willRenderCanvases()
    {
        if (allCanvasCheck is null)
            return;

        foreach (var tester in allCanvasCheck)
        {
            if (!tester.Exists() || tester.tipUpdate != 0 || tester.GetComponent<Canvas>() is not { } canvas)
                continue;

            canvasRenders.Clear();
            canvas.SceneObject.GetComponentsInChildren(includeInactive: false, canvasRenders);
            foreach (var element in canvasRenders)
            {
                // Elements of a nested canvas count for that canvas alone.
                if (element.HasMoved && element is not CanvasTesterImage && element.Canvas == canvas)
                {
                    tester.startTipsAnim();
                    break;
                }
            }
        }

        canvasRenders.Clear();
    }
}
