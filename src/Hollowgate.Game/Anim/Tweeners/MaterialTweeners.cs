namespace Hollowgate.Game.NTween;

/// <summary>Tweens a float of the renderers' own materials.</summary>
public sealed class TweenRenderValue : ComponentTweener<TweenRenderValue, float, Renderer>
{
    public string field = "_TintColor";

    public TweenRenderValue() => include_children = true;

    public override float value
    {
        get => Targets is [var first, ..] ? GetMatValue(first.Material) : 0;
        set
        {
            foreach (Renderer renderer in Targets)
            {
                SetMatValue(renderer.Material, value);
            }
        }
    }

    public float GetMatValue(Material mat) => mat.GetFloat(field);

    public void SetMatValue(Material mat, float val) => mat.SetFloat(field, val);

    protected override float ValueAt(float factor) => Maths.Lerp(from, to, factor);

    /// <summary>Unlike the other tweeners, this one does not wait out its delay again after being disabled.</summary>
    protected override void OnDisable()
    {
    }
}

/// <summary>Tweens a float of a raw image's material. <see cref="Init"/> must have run before the first sample.</summary>
public abstract class ImageShaderTweener(string shaderName, string property) : UITweener
{
    public float from;
    public float to;

    private Material material = null!;

    public void Init()
    {
        Shader shader = Services.GetAssetService()?.LoadAssetSync<Shader>("shaders/based_shaders", shaderName, false)
            ?.GetAsset<Shader>() ?? throw new InvalidOperationException($"The shader {shaderName} is missing.");
        Scene.Destroy(material);
        FindImage().Material = material = new Material(shader);
    }

    protected abstract RawImage FindImage();

    protected void Show(float amount) => material.SetFloat(property, amount);

    protected override void OnUpdate(float factor, bool isFinished) => Show(Maths.LerpUnclamped(from, to, factor));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Scene.Destroy(material);
    }
}

/// <summary>Lays a raw image over its object, and blurs the picture that the image is given.</summary>
public sealed class TweenBlur() : ImageShaderTweener("UIGaussianBlur", "_Size")
{
    public float SetBlurSize { set => Show(value); }

    protected override RawImage FindImage()
    {
        var image = new SceneObject("obj_blur", Transform).AddComponent<RawImage>();
        (image.UiRect.AnchorMin, image.UiRect.AnchorMax, image.UiRect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        image.UiRect.LocalPosition = Vector3.Zero;
        return image;
    }
}

/// <summary>Smears the picture of its object's raw image.</summary>
public sealed class TweenMotion() : ImageShaderTweener("MotionBlur_Texture", "_UvOffset")
{
    public float motionBlurValue { set => Show(value); }

    protected override RawImage FindImage() =>
        GetComponent<RawImage>() ?? throw new InvalidOperationException($"{Transform.Path} has no raw image to smear.");
}
