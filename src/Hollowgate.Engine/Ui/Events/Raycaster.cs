namespace Hollowgate.Engine.Ui;

/// <summary>A source of pointer hits. A subclass may override <see cref="Raycast"/> to rewrite what its base found.</summary>
public abstract class Raycaster : Component
{
    private static readonly List<Raycaster> live = [];

    /// <summary>Appends what lies under the event's position, in any order.</summary>
    public abstract void Raycast(PointerEvent pointer, List<PointerHit> hits);

    internal static void CastAll(PointerEvent pointer, List<PointerHit> hits)
    {
        GraphicRaycaster.Cast(null, pointer, hits);
        for (int i = 0; i < live.Count; i++)
        {
            try
            {
                live[i].Raycast(pointer, hits);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}
