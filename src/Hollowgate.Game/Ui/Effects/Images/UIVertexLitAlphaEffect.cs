namespace Hollowgate.Game.KfGame.UIBase;

/// <summary>
/// Fades an image in through its material's "_Color", on game time, each time it is enabled. The material is shared,
/// so every graphic that uses it fades along.
/// </summary>
public class UIVertexLitAlphaEffect : Component
{
    public Material? material;
    public Color _color;

    /// <summary>The alpha at the end, 0 to 255.</summary>
    public int mainColorTo;

    public float colorNormalization;
    public float time = 0.5f;
    public float startTime;

    public void Destroy()
    {
    }

    protected override void OnEnable()
    {
        startTime = 0;
        material = GetComponent<Image>()?.Material;
        _color = material?.GetColor(Material.ColorName) ?? Color.White;
        colorNormalization = mainColorTo / 255f;
    }

    protected override void OnAfterFrame()
    {
        if (material is null)
            return;

        startTime += Clock.Delta;
        float alpha = Math.Min(colorNormalization, startTime / time * colorNormalization);
        _color = _color with { A = alpha };
        material.SetColor(Material.ColorName, _color);
    }
}
