namespace Hollowgate.Game.Kf.UI;

/// <summary>Greys out the graphic on its object while it is enabled.</summary>
public class GrayColor : Component
{
    /// <summary>A material whose shader greys what it draws and reads the graphic's colour from "_Color".</summary>
    public Material? hueMaterial;

    private Graphic? m_Graphic;

    protected override void OnEnable()
    {
        if ((m_Graphic ??= GetComponent<Graphic>()) is not { } graphic)
            return;

        graphic.Material = hueMaterial;
        hueMaterial?.SetColor(Material.ColorName, graphic.Color);
    }

    protected override void OnDisable() => m_Graphic.OrNull()?.Material = null;
}
