namespace Hollowgate.Game;

/// <summary>A rectangular mask that also hands its rectangle to the particle materials below it.</summary>
public class RectMask2dEx : RectMask
{
    protected override void OnEnable()
    {
        base.OnEnable();
        SetFxClipRect();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetFxClipRect();
    }

    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        SetFxClipRect();
    }

    /// <summary>The mask's corners in the camera's view, -1 to 1; the whole view without a camera.</summary>
    private void SetFxClipRect() => MaskEx.SetFxClipRect(this);
}
