namespace Hollowgate.Engine.Rendering;

/// <summary>Something that cameras sort and draw while it is live: a renderer or a canvas.</summary>
public abstract class Drawable : Component
{
    private static readonly List<Drawable> Registered = [];
    private static int enablings;
    private int slot = -1;
    private int seenInPicture;

    [Stored]
    public SortingLayer SortingLayer { get; set; }

    /// <summary>Within a sorting layer, higher orders draw over lower ones.</summary>
    [Stored]
    public int SortingOrder { get; set; }

    /// <summary>Everything that is live, in no particular order.</summary>
    internal static List<Drawable> Live => Registered;

    /// <summary>Settles ties: what was enabled later draws on top.</summary>
    internal int Serial { get; private set; }

    internal virtual int Queue => Material.BlendedQueue;

    /// <summary>Whether it stands among the models, where depth decides what covers what.</summary>
    internal virtual bool Stands => false;

    /// <summary>A camera drew it in the last picture, or in the one being drawn.</summary>
    public bool IsVisible => seenInPicture > 0 && seenInPicture >= Pictures.Count;

    /// <summary>Whether a camera draws it. Null stands for the overlay, drawn in screen units after all cameras.</summary>
    public virtual bool IsSeenBy(Camera? camera) => camera is not null && camera.Sees(SceneObject.Layer);

    public abstract void Draw(DrawList list);

    internal static void ForgetAll() => Registered.Clear();

    internal void MarkSeen() => seenInPicture = Pictures.Count + 1;

    protected override void OnRenew() => seenInPicture = 0;

    protected override void OnEnable()
    {
        Serial = enablings++;
        slot = Registered.Count;
        Registered.Add(this);
    }

    protected override void OnDisable()
    {
        if (slot >= 0 && slot < Registered.Count && Registered[slot] == this)
        {
            Registered[slot] = Registered[^1];
            Registered[slot].slot = slot;
            Registered.RemoveAt(Registered.Count - 1);
        }

        slot = -1;
    }
}
