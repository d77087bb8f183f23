namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// Frosted glass through the pop-up backgrounds' capture: shows, on its raw image, the blurred picture of what lies
/// behind its canvas, taken again every frame while <see cref="updateBlur"/> is set.
/// </summary>
public class BlurBGBehaviour : Component
{
    public RawImage? rawImage;
    public BlurBackground? blurBG;
    public bool updateBlur = true;

    private readonly List<Canvas> canvasCache = [];

    public void LoadBlur()
    {
        blurBG = GetComponent<BlurBackground>() ?? SceneObject.AddComponent<BlurBackground>();
        blurBG.Init();
        rawImage = GetComponent<RawImage>() ?? SceneObject.AddComponent<RawImage>();
        rawImage.Enabled = true;
        BlurBG();
        SetUV();
    }

    /// <summary>Draws what lies behind, without its own object, blurred, into the capture's texture.</summary>
    public void BlurBG()
    {
        if (blurBG is null || rawImage is null)
            return;

        // Its own object stays out of the picture it takes.
        SceneObject.SetActive(false);
        if (Canvas.Above(rawImage.Transform)?.Root is { Mode: CanvasMode.Camera, Camera: { } canvasCamera })
        {
            foreach (var camera in Camera.All)
            {
                if (camera.Depth < canvasCamera.Depth)
                {
                    blurBG.targetCameraObj = camera.SceneObject;
                    blurBG.Render();
                }
            }

            RenderCanvasCamera();
            blurBG.Blur1();
            blurBG.isBlurred = true;
        }
        else
        {
            Diagnostic.Log(RectBlur.WrongCanvas);
        }

        SceneObject.SetActive(true);
    }

    /// <summary>The canvas's camera draws without the canvases sorted with or above its own.</summary>
    public void RenderCanvasCamera()
    {
        if (blurBG is null || rawImage is null || Canvas.Above(rawImage.Transform)?.Root is not { Camera: { } canvasCamera } own)
            return;

        canvasCache.Clear();
        foreach (var canvas in Scene.FindAll<Canvas>())
        {
            if (canvas.IsRoot && canvas.Enabled && RectBlur.IsSameCameraAndAbove(own, canvas))
            {
                canvasCache.Add(canvas);
                canvas.Enabled = false;
            }
        }

        blurBG.targetCameraObj = canvasCamera.SceneObject;
        blurBG.Render();
        foreach (var canvas in canvasCache)
            canvas.Enabled = true;
        canvasCache.Clear();
    }

    public void SetUV()
    {
        if (rawImage is null)
            return;

        rawImage.UvRect = RectBlur.RectTransformToViewportSpace((UiRect)Transform, null);
        if (!rawImage.Enabled)
            rawImage.Enabled = true;
    }

    /// <summary>The same from the rectangle's bottom left corner as the main camera sees it.</summary>
    public void SetUV2()
    {
        if (rawImage is null || Transform is not UiRect rect || rect.Parent is not { } parent || Camera.Main is not { } camera)
            return;

        var corner = rect.LocalPosition.AsVector2() - (rect.Rect.Size * rect.Pivot);
        var screen = camera.WorldToScreen(parent.TransformPoint(corner.WithZ(0)));
        var canvasSize = Canvas.Above(rect.Transform)?.UiRect.Rect.Size ?? Screen.Size;
        rawImage.UvRect = new Rect(screen.X / Screen.Width, screen.Y / Screen.Height, rect.Rect.Width / canvasSize.X, rect.Rect.Height / canvasSize.Y);
    }

    protected override void OnFirstFrame() => LoadBlur();

    protected override void OnFrame()
    {
        if (updateBlur)
            BlurBG();
    }
}
