namespace Hollowgate.Game;

/// <summary>Fades every renderer below its object, each through a copy of its material.</summary>
public sealed class RenderFadeout : Component
{
    private const string TintColor = "_TintColor";

    private Material[] mats = [];
    private float fadeTime;
    private float fadeTimeMax;

    public void Fadeout(float time) => fadeTime = fadeTimeMax = time;

    protected override void OnFirstFrame() =>
        mats = [.. GetComponentsInChildren<Renderer>().Select(renderer => renderer.Material)];

    protected override void OnFrame()
    {
        if (fadeTime <= 0f)
            return;

        fadeTime -= Updater.delta;
        // A fade of no length stays opaque until it is over.
        float alpha = fadeTimeMax > 0f ? Math.Clamp(fadeTime / fadeTimeMax, 0f, 1f) : 1f;
        foreach (var mat in mats)
        {
            if (mat.Has(TintColor))
                mat.SetColor(TintColor, mat.GetColor(TintColor) with { A = alpha });
            else
                mat.Color = mat.Color with { A = alpha };
        }
    }

    protected override void OnDestroy()
    {
        foreach (var mat in mats)
            Scene.Destroy(mat);
    }
}
