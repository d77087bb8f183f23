using System.Globalization;

namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>
/// A dropdown that swaps a property of the components under the node's object, captured at the first change, and puts
/// back what they had when "default" is chosen or the row goes.
/// </summary>
public abstract class NodeItemSelector<PropT, CompT> : NodeItemBase
    where PropT : class
    where CompT : Component
{
    public const string DefaultOption = "default";

    /// <summary>The choice that draws nothing.</summary>
    public static string NoneOption => Wording.Pick("不渲染", "Don't draw");

    public Dropdown dop_selector = null!;

    protected List<CompT>? _componentCache;
    protected List<PropT>? _propertyCache;

    public IReadOnlyList<CompT>? Captured => _componentCache;

    /// <summary>The choices, none first.</summary>
    public abstract IReadOnlyList<PropT?> getItems();

    public virtual string getItemName(PropT? choice) => choice is EngineObject named ? named.Name : NoneOption;

    public abstract void setItemProperty(PropT? choice, CompT comp);

    public abstract PropT getItemProperty(CompT comp);

    public override bool checkEnable(SceneObject obj) => HasUnder<CompT>(obj);

    public void doUpdateImgMat(int index)
    {
        int n = setProperty(index);
        if (dop_selector.ItemText is { } label)
            label.Value = n.ToString(CultureInfo.InvariantCulture) + "+" + label.Value;
    }

    /// <summary>Applies choice <paramref name="index"/> (0 puts back the defaults); returns how many components it touched.</summary>
    public int setProperty(int index)
    {
        if (index == 0)
        {
            revertDefault();
            return 0;
        }

        var choice = getItems()[index - 1];
        if (_componentCache is null && NodeObject is { } obj)
        {
            _componentCache = [];
            _propertyCache = [];
            foreach (var comp in obj.GetComponentsInChildren<CompT>())
            {
                if (comp.GetComponent<Mask>() is not null || comp.GetComponent<RectMask>() is not null)
                    continue;

                _componentCache.Add(comp);
                _propertyCache.Add(getItemProperty(comp));
            }
        }

        foreach (var comp in _componentCache ?? [])
        {
            if (comp.Exists())
                setItemProperty(choice, comp);
        }

        return _componentCache?.Count ?? 0;
    }

    public void revertDefault()
    {
        if (_componentCache is null || _propertyCache is null)
            return;

        for (int i = 0; i < _componentCache.Count; i++)
        {
            if (_componentCache[i].Exists())
                setItemProperty(_propertyCache[i], _componentCache[i]);
        }

        (_componentCache, _propertyCache) = (null, null);
        OnReverted();
    }

    /// <summary>After the captured components have their values back.</summary>
    protected virtual void OnReverted()
    {
    }

    protected override void OnFirstFrame()
    {
        List<string> options = [DefaultOption];
        foreach (var choice in getItems())
            options.Add(getItemName(choice));

        dop_selector.Options = options;
        dop_selector.Value = 0;
        if (dop_selector.ItemText is { } label)
            label.Value = DefaultOption;
        dop_selector.ValueChanged = doUpdateImgMat;
    }

    protected override void OnDestroy()
    {
        doUpdateImgMat(0);
        base.OnDestroy();
    }
}
