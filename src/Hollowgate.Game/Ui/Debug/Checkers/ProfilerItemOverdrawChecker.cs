using System.Globalization;

namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>
/// The overdraw view: every renderer and every element outside the debug menu is drawn with materials that add up, over
/// black, so that pixels drawn many times stand out. Its label counts the distinct materials replaced.
/// </summary>
public sealed class ProfilerItemOverdrawChecker : BuiltinItem
{
    public Toggle tog = null!;
    public Text text = null!;

    /// <summary>Copied once for each render queue met, so that the view keeps the order of what it replaces.</summary>
    public Material matRender = null!;

    /// <summary>Put on every element replaced.</summary>
    public Material matUI = null!;

    private static readonly Comparer<Camera> ByDepth = Comparer<Camera>.Create((x, y) => (int)((x.Depth - y.Depth) * 1000));

    private readonly Dictionary<Renderer, Material[]> savedRenderMats = [];
    private readonly Dictionary<Graphic, Material?[]> savedUIMats = [];
    private readonly Dictionary<int, Material> overdrawMats = [];
    private readonly HashSet<Material> matSetCache = [];
    private Camera? savedCamera;
    private Color savedColor;
    private ClearMode savedFlag;

    public string itemName { get; private set; } = "";

    public override Text? getTextComponent() => text;

    /// <summary>Puts the view on; returns how many distinct materials it replaced.</summary>
    public int ApplySettings()
    {
        // Depths less than a thousandth apart tie, and ties keep their order.
        if (Camera.All.OrderBy(camera => camera, ByDepth).FirstOrDefault() is { } first)
        {
            (savedCamera, savedColor, savedFlag) = (first, first.Background, first.Clear);
            first.Clear = ClearMode.Color;
            first.Background = Color.Black;
        }

        var menuCanvas = tog.Face?.Canvas?.Root;
        matSetCache.Clear();
        savedRenderMats.Clear();
        savedUIMats.Clear();
        foreach (var renderer in Scene.FindAll<Renderer>())
        {
            Material[] saved = [renderer.SharedMaterial];
            savedRenderMats[renderer] = saved;
            matSetCache.Add(saved[0]);
            renderer.SharedMaterial = getOverdrawMat(saved[0]);
        }

        foreach (var element in Scene.FindAll<Graphic>())
        {
            if (element.Canvas?.Root == menuCanvas)
                continue;

            savedUIMats[element] = [element.Material];
            matSetCache.Add(element.MaterialInUse);
            element.Material = matUI;
        }

        return matSetCache.Count;
    }

    /// <summary>The overdraw material for the render queue of <paramref name="mat"/>, made on first need.</summary>
    public Material getOverdrawMat(Material mat)
    {
        int key = mat.EffectiveQueue;
        if (!overdrawMats.TryGetValue(key, out var made))
        {
            made = new Material(matRender) { Queue = key, Name = matRender.Name + " " + key };
            overdrawMats[key] = made;
        }

        return made;
    }

    /// <summary>Puts back what the view changed on whatever still exists.</summary>
    public void revertSettings()
    {
        if (savedCamera.Exists())
        {
            savedCamera.Background = savedColor;
            savedCamera.Clear = savedFlag;
        }

        savedCamera = null;
        foreach (var (renderer, materials) in savedRenderMats)
        {
            if (renderer.Exists())
                renderer.SharedMaterial = materials[0];
        }

        savedRenderMats.Clear();
        foreach (var (element, materials) in savedUIMats)
        {
            if (element.Exists())
                element.Material = materials[0];
        }

        savedUIMats.Clear();
    }

    public void doSwitch(bool b)
    {
        if (b)
        {
            text.Value = itemName + "\n" + ApplySettings().ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            revertSettings();
            text.Value = itemName;
        }
    }

    protected override void OnFirstFrame()
    {
        itemName = text.Value;
        tog.ValueChanged = doSwitch;
    }

    protected override void OnDestroy()
    {
        revertSettings();
        foreach (var material in overdrawMats.Values)
            Scene.DestroyNow(material);
        overdrawMats.Clear();
        base.OnDestroy();
    }
}
