namespace Hollowgate.Engine.Ui;

/// <summary>Fades, locks or lets the pointer through everything on and under its object.</summary>
public sealed class CanvasGroup : Component
{
    private static readonly List<Component> Listeners = [];

    [Stored]
    public float Alpha { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>Off, the controls in the group are disabled but still catch the pointer.</summary>
    [Stored]
    public bool Interactable { get; set => Change(ref field, value); } = true;

    [Stored]
    public bool BlocksHits { get; set => Change(ref field, value); } = true;

    [Stored]
    public bool IgnoreParentGroups { get; set => Change(ref field, value); }

    /// <summary>Lists a component to hear of the changes of the groups on its object and above it, until it is dropped.</summary>
    public static void Listen<T>(T listener)
        where T : Component, ICanvasGroupListener
    {
        if (!Listeners.Contains(listener))
        {
            Listeners.Add(listener);
        }
    }

    public static void Drop(Component listener) => Listeners.Remove(listener);

    public static bool AllowsInteraction(Transform transform) => Combined(transform).Interactable;

    /// <summary>The opacity that the groups on and above a transform leave it.</summary>
    public static float AlphaAt(Transform? transform) => Combined(transform).Alpha;

    internal static void Reset() => Listeners.Clear();

    protected override void OnEnable() => Tell();

    protected override void OnDisable() => Tell();

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Tell();
        }
    }

    /// <summary>Tells the listeners on its object and below it; with none listed, costs nothing.</summary>
    private void Tell()
    {
        if (Listeners.Count == 0 || SceneObject is null)
        {
            return;
        }

        using var told = Scratch<Component>.Take();
        foreach (Component listener in Listeners)
        {
            for (Transform? at = listener.Transform; at is not null; at = at.Parent)
            {
                if (at == Transform)
                {
                    told.Items.Add(listener);
                    break;
                }
            }
        }

        foreach (Component listener in told.Items)
        {
            try
            {
                if (listener.IsLive)
                {
                    ((ICanvasGroupListener)listener).OnCanvasGroupChanged();
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener);
            }
        }
    }

    internal static (float Alpha, bool Interactable, bool BlocksHits) Combined(Transform? transform)
    {
        (float alpha, bool interactable, bool blocksHits) = (1, true, true);
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocksHits &= group.BlocksHits;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return (alpha, interactable, blocksHits);
    }
}
