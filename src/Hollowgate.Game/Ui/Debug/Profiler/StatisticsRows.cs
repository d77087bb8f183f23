namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>
/// A counter of distinct things seen under the node's object in any frame since its toggle went on, those since destroyed
/// or hidden included.
/// </summary>
public abstract class StatisticsRow<TComponent, TSeen> : NodeItemBase
    where TComponent : class
    where TSeen : class
{
    public Toggle tog = null!;

    public Text info = null!;

    protected readonly HashSet<TSeen> objSet = [];

    protected readonly List<TComponent> cache = [];

    private string shownCount = "";

    /// <summary>The label that <see cref="info"/> had when the row started.</summary>
    public string txt { get; private set; } = "";

    public int Count => objSet.Count;

    public void doTog(bool on)
    {
        if (on)
            return;

        objSet.Clear();
        shownCount = "";
        info.Value = txt;
    }

    protected abstract void Add(TComponent component);

    protected override void OnFirstFrame()
    {
        txt = info.Value;
        tog.ValueChanged = doTog;
    }

    protected override void OnFrame()
    {
        if (!tog.IsOn)
            return;

        cache.Clear();
        if (NodeObject is not { } obj)
            return;

        obj.GetComponentsInChildren(includeInactive: false, cache);
        foreach (var component in cache)
            Add(component);

        string count = DebugGUI.NumberToString(objSet.Count);
        if (count != shownCount)
        {
            shownCount = count;
            info.Value = txt + "\n" + count;
        }
    }
}

/// <summary>Counts the distinct objects under the node's object.</summary>
public sealed class TreeItemSceneObjectSt : StatisticsRow<Transform, SceneObject>
{
    protected override void Add(Transform component) => objSet.Add(component.SceneObject);
}

/// <summary>Counts the distinct materials of the interface elements under the node's object.</summary>
public sealed class TreeItemCanvasRenderSt : StatisticsRow<Graphic, Material>
{
    public override bool checkEnable(SceneObject obj) => HasUnder<Graphic>(obj);

    protected override void Add(Graphic component) => objSet.Add(component.MaterialInUse);
}

/// <summary>Counts the distinct materials of the renderers under the node's object that a camera drew in the last picture.</summary>
public sealed class TreeItemRenderSt : StatisticsRow<Renderer, Material>
{
    public override bool checkEnable(SceneObject obj) => HasUnder<Renderer>(obj);

    protected override void Add(Renderer component)
    {
        if (component.IsVisible)
            objSet.Add(component.SharedMaterial);
    }
}
