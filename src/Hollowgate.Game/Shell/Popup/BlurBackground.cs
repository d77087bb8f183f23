namespace Hollowgate.Game.KfFrame;

/// <summary>
/// Captures the cameras behind its raw image into a picture of the screen made smaller by <see cref="downsample"/>
/// halvings, blurs it with the two directions of a separable blur and shows it.
/// </summary>
public class BlurBackground : Component
{
    public const string ShaderBundle = "shaders/based_shaders";
    public const string ShaderName = "TKMobileBlur";
    private const string Parameter = "_Parameter";

    public delegate void BlurComplete(object? param);

    public SceneObject? targetCameraObj;
    public Transform? m_tfTextureBlur;
    public BlurComplete? m_delegateBlurComplete;
    public object? m_param;
    public bool customParam;

    /// <summary>0 to 5.</summary>
    public int downsample = 1;

    /// <summary>0 to 50.</summary>
    public float blurSize;

    /// <summary>1 to 4.</summary>
    public int blurIterations = 2;

    public Shader? blurShader;
    public bool isBlurred;

    private RenderTexture? m_renderTexture;
    private Material? m_blurMaterial;
    private Texture? backupTexture;
    private readonly List<Camera> cameras = [];
    private Texture? m_rawTexture;

    /// <summary>Drawing passes run by the last blur: a count that tests can read.</summary>
    public int PassesDrawn { get; private set; }

    /// <summary>The read-back picture of the last <see cref="Blur()"/>.</summary>
    public Texture? RawTexture => m_rawTexture;

    public Material? blurMaterial
    {
        get
        {
            if (m_blurMaterial is not null)
                return m_blurMaterial;

            if (blurShader is null)
            {
                Diagnostic.Log("blurShader == null");
                return null;
            }

            m_blurMaterial = new Material(blurShader) { Name = "BlurBackground" };
            return m_blurMaterial;
        }
    }

    /// <summary>The spread and passes of the pop-up background, unless the template keeps its own, and the shader.</summary>
    public void Init()
    {
        if (!customParam)
            (blurSize, blurIterations) = (2f, 4);

        blurShader = Services.GetAssetService()?.LoadAssetSync<Shader>(ShaderBundle, ShaderName, false)?.GetAsset<Shader>();
        if (blurShader is null)
            Diagnostic.Log("Init blurShader == null");
    }

    /// <summary>Captures every camera up to the depth of its own canvas's camera, blurs, reads back and shows it.</summary>
    public void Blur()
    {
        m_rawTexture ??= new Texture(Screen.Width >> downsample, Screen.Height >> downsample) { Name = "BlurBackground" };
        cameras.Clear();
        if (GetComponent<RawImage>() is { } image && Canvas.Above(image.Transform)?.Root is { Mode: CanvasMode.Camera, Camera: { } canvasCamera })
        {
            foreach (var camera in Camera.All)
            {
                if (camera.SceneObject.ActiveInHierarchy && camera.Depth <= canvasCamera.Depth && camera.Target is null)
                    cameras.Add(camera);
            }
        }

        var texture = RenderTexture.Rent(m_rawTexture.Width, m_rawTexture.Height);
        foreach (var camera in cameras)
            RenderInto(camera, texture);

        Blur(ref texture);
        m_delegateBlurComplete?.Invoke(m_param);
        Painter.Device?.Read(texture, m_rawTexture.Pixels);
        m_rawTexture.Apply();
        ResultImage()?.Texture = m_rawTexture;
        RenderTexture.Return(texture);
    }

    /// <summary>Keeps the callback, hides the result and captures.</summary>
    public void Blur(BlurComplete? blurCompleteCallBack, object? param)
    {
        (m_delegateBlurComplete, m_param) = (blurCompleteCallBack, param);
        m_tfTextureBlur.OrNull()?.SceneObject.SetActive(false);
        Blur();
    }

    /// <summary>Captures the target camera alone into the held texture, blurs it and shows that texture itself.</summary>
    public void Blur1()
    {
        m_rawTexture ??= new Texture(Screen.Width >> downsample, Screen.Height >> downsample) { Name = "BlurBackground" };
        m_renderTexture ??= RenderTexture.Rent(m_rawTexture.Width, m_rawTexture.Height);
        if (targetCameraObj.OrNull()?.GetComponent<Camera>() is { } camera)
            RenderInto(camera, m_renderTexture);

        Blur(ref m_renderTexture);
        if (ResultImage() is { } image)
        {
            backupTexture = image.Texture;
            image.Texture = m_renderTexture;
        }

        m_delegateBlurComplete?.Invoke(m_param);
    }

    /// <summary>Draws the target camera into the held texture, unblurred; nothing while none is held.</summary>
    public void Render()
    {
        if (m_renderTexture is not null && targetCameraObj.OrNull()?.GetComponent<Camera>() is { } camera)
            RenderInto(camera, m_renderTexture);
    }

    public void UnBlur() => ResultImage()?.Texture = backupTexture;

    public void Show()
    {
        m_tfTextureBlur.OrNull()?.SceneObject.SetActive(true);
        targetCameraObj.OrNull()?.SetActive(false);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        targetCameraObj.OrNull()?.SetActive(true);
    }

    /// <summary>Draws a camera into a texture over the whole of it, leaving its own target and viewport as they were.</summary>
    internal static void RenderInto(Camera camera, RenderTexture texture)
    {
        var (viewport, target) = (camera.Viewport, camera.Target);
        (camera.Viewport, camera.Target) = (new Rect(0, 0, 1, 1), texture);
        camera.Render();
        (camera.Viewport, camera.Target) = (viewport, target);
    }

    /// <summary>
    /// Runs the separable blur on a texture, which comes back replaced: each iteration draws it through pass 1 into a
    /// borrowed texture and that through pass 2 into another, each step a texel wider than the last.
    /// </summary>
    internal static int BlurPasses(Material? material, ref RenderTexture texture, int downsample, float blurSize, int blurIterations)
    {
        int passes = 0;
        if (material is null)
        {
            Diagnostic.Log("BlurBackground blur(cameraRenderTexture) blurMaterial is null ");
            return passes;
        }

        float w = 1f / (1 << downsample);
        material.SetVector(Parameter, new Vector4(blurSize * w, -blurSize * w, 0, 0));
        for (int i = 0; i < blurIterations; i++)
        {
            material.SetVector(Parameter, new Vector4((blurSize * w) + i, (-blurSize * w) - i, 0, 0));
            foreach (int pass in (ReadOnlySpan<int>)[1, 2])
            {
                var next = RenderTexture.Rent(texture.Width, texture.Height);
                Painter.Copy(texture, next, material, pass);
                RenderTexture.Return(texture);
                texture = next;
                passes++;
            }
        }

        texture.Smooth = true;
        return passes;
    }

    protected override void OnCreate() => m_tfTextureBlur ??= Transform;

    protected override void OnDestroy()
    {
        if (m_renderTexture is not null)
            RenderTexture.Return(m_renderTexture);
        m_renderTexture = null;
        Scene.Destroy(m_rawTexture);
        Scene.Destroy(m_blurMaterial);
    }

    private void Blur(ref RenderTexture texture) =>
        PassesDrawn = BlurPasses(blurMaterial, ref texture, downsample, blurSize, blurIterations);

    private RawImage? ResultImage() => m_tfTextureBlur.OrNull()?.SceneObject.GetComponent<RawImage>();
}
