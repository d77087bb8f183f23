using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>Keeps the blur shader and a template's shader list loaded. Start-up adds it only when asked to.</summary>
public sealed class ShaderManager : ServiceBehaviour
{
    private const string ShaderBundle = "shaders/based_shaders";
    private const string BlurShader = "TKMobileBlur";

    private ShaderList? _ShaderLst;

    public ShaderList? ShaderLst => _ShaderLst;

    public override IEnumerator BindService()
    {
        var blur = Services.GetService<IAssetService>()?.LoadAsset<Shader>(ShaderBundle, BlurShader, null, cacheable: false);
        blur?.Retain();
        while (blur is not { IsLoaded: true })
            yield return null;

        Services.AddService(this);
        yield return base.BindService();
    }

    /// <summary>Keeps a copy of a template that carries a <see cref="ShaderList"/>, for the whole run.</summary>
    public void OnShaderObjectLoadEnd(SceneObject? loaded, string bundlePath)
    {
        if (loaded == null)
            return;

        var copy = Scene.Instantiate(loaded);
        copy.Persistent = true;
        _ShaderLst = copy.GetComponent<ShaderList>();
    }
}
