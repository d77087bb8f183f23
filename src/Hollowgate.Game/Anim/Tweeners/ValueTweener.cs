namespace Hollowgate.Game.NTween;

/// <summary>A tweener that takes one readable value from <see cref="from"/> to <see cref="to"/>.</summary>
public abstract class ValueTweener<TSelf, TValue> : UITweener
    where TSelf : ValueTweener<TSelf, TValue>
    where TValue : struct
{
    public TValue from;
    public TValue to;

    public abstract TValue value { get; set; }

    /// <summary>Starts from the value as it is.</summary>
    public static TSelf Begin(SceneObject go, float duration, TValue end) => Begin(go, duration, null, end);

    public static TSelf Begin(SceneObject go, float duration, TValue? start, TValue end)
    {
        TSelf tweener = Begin<TSelf>(go, duration);
        if (start is { } first)
        {
            tweener.value = first;
        }

        (tweener.from, tweener.to) = (tweener.value, end);
        tweener.EndIfInstant();
        return tweener;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    protected abstract TValue ValueAt(float factor);

    protected override void OnUpdate(float factor, bool isFinished) => value = ValueAt(factor);
}

/// <summary>A tweener that writes its value to components of one class, and reads it from the first of them.</summary>
public abstract class ComponentTweener<TSelf, TValue, TComponent> : ValueTweener<TSelf, TValue>
    where TSelf : ComponentTweener<TSelf, TValue, TComponent>
    where TValue : struct
    where TComponent : Component
{
    public SceneObject? _target;
    public bool include_children;

    private readonly List<TComponent> _graphics = [];

    public SceneObject target => _target.OrNull() ?? SceneObject;

    /// <summary>Found once; looked for again only while there is none.</summary>
    protected List<TComponent> Targets
    {
        get
        {
            if (_graphics.Count == 0 && include_children)
            {
                target.GetComponentsInChildren(found: _graphics);
            }
            else if (_graphics.Count == 0 && target.GetComponent<TComponent>() is { } own)
            {
                _graphics.Add(own);
            }

            return _graphics;
        }
    }
}
