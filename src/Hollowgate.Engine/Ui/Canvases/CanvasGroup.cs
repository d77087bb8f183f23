namespace Hollowgate.Engine.Ui;

/// <summary>Fades, locks or lets the pointer through everything on and under its object.</summary>
public sealed class CanvasGroup : Component
{
    [Stored]
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Off, the controls in the group are disabled but still catch the pointer.</summary>
    [Stored]
    public bool Interactable { get; set; } = true;

    [Stored]
    public bool BlocksHits { get; set; } = true;

    [Stored]
    public bool IgnoreParentGroups { get; set; }

    public static bool AllowsInteraction(Transform transform) => Combined(transform).Interactable;

    /// <summary>The opacity that the groups on and above a transform leave it.</summary>
    public static float AlphaAt(Transform? transform) => Combined(transform).Alpha;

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
