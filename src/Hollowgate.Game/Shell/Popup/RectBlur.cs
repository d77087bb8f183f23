/*
 * Captures what lies behind a canvas into a rented texture, blurs that picture and shows the
 * matching part of it on a raw image. A routine or UpdateBlurLate only raises _updateFlag;
 * OnAfterFrame answers it by rendering the cameras, blurring and setting the UVs, in that order.
 * The capture texture stays held because the image goes on showing it, while the swap texture is
 * scratch space for the blur and is given back when a timed run ends. Both getters rent on demand,
 * so reading one can release and replace a texture.
 */
namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// Frosted glass: captures the cameras behind its canvas into a texture of its own, blurs it there and shows, on its
/// raw image, the part under its own rectangle. By default it refreshes once, after its first frame.
/// </summary>
public class RectBlur : Component
{
    internal const string WrongCanvas = "***************Canvas.renderMode模式不对*****************";

    /// <summary>
    /// Shared by all instances and overwritten by every conversion, so its contents mean something
    /// only within one call of RectTransformToViewportSpace.
    /// </summary>
    private static readonly Vector3[] worldCornersCache = new Vector3[4];

    public Shader? blurShader;
    public bool ignoreCurrentCamera;

    /// <summary>0 to 5.</summary>
    public int downsample = 1;

    /// <summary>0 to 50.</summary>
    public float blurSize;

    /// <summary>1 to 4.</summary>
    public int blurIterations = 2;

    private Routine? _updateBlurThread;
    private bool _updateFlag;
    private RawImage? _rawImage;
    private Material? _blurMaterial;
    private RenderTexture? _texture;
    private RenderTexture? _swapTexture;
    private readonly List<Canvas> canvasCache = [];
    private Camera? _copyedCamera;

    /// <summary>Captures made so far.</summary>
    public int Refreshes { get; private set; }

    public RawImage rawImage => _rawImage ??= GetComponent<RawImage>() ?? SceneObject.AddComponent<RawImage>();

    /// <summary>
    /// Stays null while there is no shader and is tried again at the next read. Once made, the
    /// material is kept, so a shader assigned later has no effect on it.
    /// </summary>
    public Material? blurMaterial => _blurMaterial ??= blurShader is null ? null : new Material(blurShader) { Name = "RectBlur" };

    public RenderTexture texture
    {
        get
        {
            // A change of screen width or of downsample makes the held texture stale: at width
            // 1920 and downsample 1 it must be 960 wide, at downsample 2 it must be 480.
            if (_texture is not null && _texture.Width == Screen.Width >> downsample)
                return _texture;

            ReleaseTexture();
            _texture = RenderTexture.Rent(Screen.Width >> downsample, Screen.Height >> downsample);
            rawImage.Texture = _texture;
            return _texture;
        }
    }

    public RenderTexture swapTexture
    {
        get
        {
            // Read before the swap field is tested, because this getter may itself release the
            // swap texture along with an outdated capture.
            var main = texture;
            if (_swapTexture is not null && _swapTexture.Width == main.Width)
                return _swapTexture;

            ReleaseSwapTexture();
            return _swapTexture = RenderTexture.Rent(main.Width, main.Height);
        }
    }

    public RenderTexture? SwapTextureHeld => _swapTexture;

    public void ReleaseTexture()
    {
        if (_texture is not null)
        {
            // The image lets go before the texture is handed back, and only if it still shows this
            // one, so a picture set from elsewhere stays.
            if (rawImage.Texture == _texture)
                rawImage.Texture = null;
            RenderTexture.Return(_texture);
            _texture = null;
        }

        ReleaseSwapTexture();
    }

    public void ReleaseSwapTexture()
    {
        if (_swapTexture is not null)
            RenderTexture.Return(_swapTexture);
        _swapTexture = null;
    }

    /// <summary>Refreshes every <paramref name="interval"/> seconds, or every frame, for a real-time duration; 0 is for ever.</summary>
    public void StartUpdateBlur(float duration, float interval)
    {
        // Stopping the earlier run keeps two schedules from raising the flag side by side.
        _updateBlurThread?.Stop();
        _updateBlurThread = StartRoutine(UpdateBlur(duration, interval));
    }

    /// <summary>
    /// Asks for a single capture at the next OnAfterFrame; several requests before then merge into
    /// one.
    /// </summary>
    public void UpdateBlurLate() => _updateFlag = true;

    public void RenderCameras()
    {
        if (Canvas.Above(Transform)?.Root is not { Mode: CanvasMode.Camera, Camera: { } canvasCamera })
        {
            Diagnostic.Log(WrongCanvas);
            return;
        }

        foreach (var camera in Camera.All)
        {
            // Takes cameras that draw to the screen and come strictly before the canvas's camera:
            // with that one at depth 5, depths 0 and 3 are captured, 5 and 7 are not. The canvas's
            // own camera follows separately below, unless it is to be ignored.
            if (camera != canvasCamera && camera.Target is null && camera.Depth < canvasCamera.Depth)
                RenderCameraToTexture(camera);
        }

        if (!ignoreCurrentCamera)
            RenderCanvasCamera();
    }

    /// <summary>The canvas's camera draws without this canvas and those sorted above it.</summary>
    public void RenderCanvasCamera()
    {
        if (Canvas.Above(Transform)?.Root is not { Camera: { } canvasCamera } own)
            return;

        var spare = GetTempCamera();
        spare.Enabled = false;
        canvasCache.Clear();
        foreach (var canvas in Scene.FindAll<Canvas>())
        {
            if (canvas.IsRoot && IsSameCameraAndAbove(own, canvas))
            {
                canvasCache.Add(canvas);
                canvas.Camera = spare;
            }
        }

        // Must run while the canvases are lent to the disabled spare camera; they get their own
        // camera back right after, within the same call.
        RenderCameraToTexture(canvasCamera);
        foreach (var canvas in canvasCache)
            canvas.Camera = canvasCamera;
        canvasCache.Clear();
    }

    public void RenderCameraToTexture(Camera camera) => BlurBackground.RenderInto(camera, texture);

    public void Blur(RenderTexture cameraRenderTexture)
    {
        var material = blurMaterial;
        if (material is null)
        {
            Diagnostic.Log("BlurBackground blur(cameraRenderTexture) blurMaterial is null ");
        }
        else
        {
            // Scales the blur to the reduced texture, so that its reach on screen stays
            // comparable: downsample 1 gives 0.5, downsample 2 gives 0.25.
            float w = 1f / (1 << downsample);
            material.SetVector("_Parameter", new Vector4(blurSize * w, -blurSize * w, 0, 0));
            var swap = swapTexture;
            for (int i = 0; i < blurIterations; i++)
            {
                // The offset grows by one each round. With blurSize 4 and downsample 1 the first
                // round uses 2 and -2, the second 3 and -3.
                material.SetVector("_Parameter", new Vector4((blurSize * w) + i, (-blurSize * w) - i, 0, 0));
                Painter.Copy(cameraRenderTexture, swap, material, 1);
                // The second pass writes back into the source, so each round builds on the last
                // and the result ends in the texture the image shows. Without a material the
                // capture stays there unblurred.
                Painter.Copy(swap, cameraRenderTexture, material, 2);
            }
        }

        cameraRenderTexture.Smooth = true;
    }

    /// <summary>Blurs the held picture again, without a new capture.</summary>
    public void BlurBG() => Blur(texture);

    public void SetUV()
    {
        // Passing null makes the conversion look up the canvas above the rectangle. The image is
        // switched on only after this, so one that starts disabled first appears with its UVs set.
        rawImage.UvRect = RectTransformToViewportSpace((UiRect)Transform, null);
        if (!rawImage.Enabled)
            rawImage.Enabled = true;
    }

    public Camera GetTempCamera()
    {
        if (_copyedCamera is null)
        {
            var spare = new SceneObject("RectBlurCamera");
            spare.Transform.SetParent(Transform, keepWorld: false);
            _copyedCamera = spare.AddComponent<Camera>();
            // Disabled, so that it draws nothing itself; it exists only for canvases to be
            // assigned to during a capture.
            _copyedCamera.Enabled = false;
        }

        return _copyedCamera;
    }

    /// <summary>The rectangle's part of the view, from its bottom left corner.</summary>
    public static Rect RectTransformToViewportSpace(UiRect uiElement, Canvas? canvas)
    {
        uiElement.GetWorldCorners(worldCornersCache);
        canvas ??= Canvas.Above(uiElement.Transform);
        var root = canvas?.Root;
        for (int i = 0; i < 4; i++)
        {
            // Overlay canvases, and those without a camera, have corners in screen pixels, which
            // are divided by the screen size. On a 1920 by 1080 screen, corners (480, 270) and
            // (1440, 810) give a rectangle at (0.25, 0.25) of size (0.5, 0.5).
            worldCornersCache[i] = root is { Mode: not CanvasMode.Overlay, Camera: { } camera }
                ? camera.WorldToViewport(worldCornersCache[i])
                : new Vector3(worldCornersCache[i].X / Screen.Width, worldCornersCache[i].Y / Screen.Height, 0);
        }

        var (low, high) = (worldCornersCache[0], worldCornersCache[2]);
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>
    /// Equal order counts as above, so a canvas passes against itself. With the same camera and an
    /// own order of 10, orders 10 and 12 pass and 9 does not.
    /// </summary>
    internal static bool IsSameCameraAndAbove(Canvas currCanvas, Canvas canvas) =>
        canvas.Camera == currCanvas.Camera && canvas.SortingOrder >= currCanvas.SortingOrder;

    protected override void OnFirstFrame()
    {
        // A run that a caller has already started keeps its schedule. The tiny duration must not
        // become 0, which would refresh for ever.
        if (_updateBlurThread is null)
            StartUpdateBlur(0.001f, 0);
    }

    protected override void OnAfterFrame()
    {
        if (!_updateFlag)
            return;

        RenderCameras();
        Blur(texture);
        SetUV();
        Refreshes++;
        _updateFlag = false;
    }

    protected override void OnDestroy()
    {
        ReleaseTexture();
        // The material was created by this component, so it has to be destroyed with it.
        Scene.Destroy(_blurMaterial);
    }

    private IEnumerator UpdateBlur(float duration, float interval)
    {
        float start = Clock.RealTime;
        // Raised before the first wait, so a run begins with a capture rather than with a pause.
        _updateFlag = true;
        while (true)
        {
            if (interval > 0)
                yield return Wait.Seconds(interval);
            else
                yield return null;

            // Tested after each wait and before the next request. Duration 1 with interval 0.4
            // asks at about 0, 0.4 and 0.8 seconds and ends at 1.2, after three requests.
            if (duration > 0 && start + duration <= Clock.RealTime)
            {
                ReleaseSwapTexture();
                _updateBlurThread = null;
                yield break;
            }

            _updateFlag = true;
        }
    }
}
