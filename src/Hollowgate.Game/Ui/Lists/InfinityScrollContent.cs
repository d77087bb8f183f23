namespace Hollowgate.Game.Kf.UI;

/// <summary>Keeps the scroll content as long as the grid under it, along the way the grid scrolls.</summary>
public class InfinityScrollContent : UiComponent
{
    public InfinityScrollGroup? mGroup;

    public void FitContent(Vector2 size)
    {
        if (mGroup.OrNull() is not { } group)
            return;

        if (group.sortAxis == InfinityScrollGroup.Axis.Vertical)
            UiRect.SetSize(Axis.Horizontal, size.X);
        else
            UiRect.SetSize(Axis.Vertical, size.Y);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mGroup ??= GetComponentInChildren<InfinityScrollGroup>(includeInactive: true);
        mGroup?.onSizeChange += FitContent;
    }
}
