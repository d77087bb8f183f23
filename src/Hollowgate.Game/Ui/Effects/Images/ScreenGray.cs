namespace Hollowgate.Game;

/// <summary>Draws its camera's whole picture in grey, and can hand one drawn frame to a caller.</summary>
public class ScreenGray : Component, ICameraEffect
{
    public const string SHADER_GRAY = "Custom/ScreenGray";

    public Shader? curShader;
    private Material? curMaterial;
    private Action<RenderTexture>? mCapCb;

    public Material? material
    {
        get
        {
            if (curMaterial is null && curShader is not null)
                curMaterial = new Material(curShader) { Name = "ScreenGray" };
            return curMaterial;
        }
    }

    /// <summary>The next frame drawn goes to the callback, once; null forgets it.</summary>
    public void SetCapCb(Action<RenderTexture>? callback) => mCapCb = callback;

    public void Reset() => Enabled = false;

    public void OnCameraImage(RenderTexture source, RenderTexture destination)
    {
        if (curShader is null)
            return;

        Painter.Copy(source, destination, material);
        if (mCapCb is { } callback)
        {
            mCapCb = null;
            callback(destination);
        }
    }

    protected override void OnFirstFrame()
    {
        curShader ??= KfShaderUtil.Instance.OrNull()?.GetShader(SHADER_GRAY);
        if (curShader is null)
            Enabled = false;
    }

    protected override void OnDisable()
    {
        Scene.Destroy(curMaterial);
        curMaterial = null;
    }
}
