namespace Hollowgate.Game.KfFrame.Item;

/// <summary>Spaces its children in depth by their place among their siblings.</summary>
public sealed class DepthLayout : KfBehaviour
{
    public float distance = -10;

    protected override void OnFrame()
    {
        foreach (var child in Transform.Children)
        {
            var at = child.LocalPosition;
            child.LocalPosition = at with { Z = distance * child.SiblingIndex };
        }
    }
}
