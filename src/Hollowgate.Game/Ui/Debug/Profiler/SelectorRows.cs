namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>Swaps the material of the images under the node's object.</summary>
public sealed class TreeItemImageMat : NodeItemSelector<Material, Image>
{
    public List<Material> materials = [];

    private List<Material?>? materialsList;

    public override IReadOnlyList<Material?> getItems() => materialsList ??= [null, .. materials];

    public override Material getItemProperty(Image comp) => comp.MaterialInUse;

    public override void setItemProperty(Material? choice, Image comp) => Swap(choice, comp);

    internal static void Swap(Material? choice, Graphic comp)
    {
        comp.Enabled = choice is not null;
        if (choice is not null)
            comp.Material = choice;
    }
}

/// <summary>Swaps the material of the texts under the node's object.</summary>
public sealed class TreeItemTextMat : NodeItemSelector<Material, Text>
{
    public List<Material> materials = [];

    private List<Material?>? materialsList;

    public override IReadOnlyList<Material?> getItems() => materialsList ??= [null, .. materials];

    public override Material getItemProperty(Text comp) => comp.MaterialInUse;

    public override void setItemProperty(Material? choice, Text comp) => TreeItemImageMat.Swap(choice, comp);
}

/// <summary>Swaps the shader of the shared material of the renderers under the node's object, and so of all that share it.</summary>
public sealed class TreeItemRenderShader : NodeItemSelector<Shader, Renderer>
{
    public List<Shader> shaders = [];

    private readonly List<Renderer> onStandIn = [];
    private List<Shader?>? shadersList;
    private Material? standIn;

    public override IReadOnlyList<Shader?> getItems() => shadersList ??= [null, .. shaders];

    public override Shader getItemProperty(Renderer comp) => comp.SharedMaterial.Shader;

    public override void setItemProperty(Shader? choice, Renderer comp)
    {
        comp.Enabled = choice is not null;
        if (choice is null)
            return;

        // The built-in default also draws every interface element, the menu's own included, so the renderers under
        // the object share a copy of it instead.
        if (comp.SharedMaterial == Material.Default)
        {
            comp.SharedMaterial = standIn ??= new Material(Material.Default) { Name = Material.Default.Name };
            onStandIn.Add(comp);
        }

        comp.SharedMaterial.Shader = choice;
    }

    protected override void OnReverted()
    {
        foreach (var renderer in onStandIn)
        {
            if (renderer.Exists() && renderer.SharedMaterial == standIn)
                renderer.SharedMaterial = Material.Default;
        }

        onStandIn.Clear();
    }
}
