namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>
/// Added by the canvas check to each canvas that it watches: a blink shows, hides, shows, hides and shows the canvas over
/// five frames. It puts back the group alpha that the canvas had, and takes away a group that it added itself.
/// </summary>
public sealed class CanvasTesterImage : Image
{
    private float alphaBefore = 1;

    /// <summary>0 while idle, 1 to 5 while blinking.</summary>
    public int tipUpdate { get; private set; }

    /// <summary>The group that this image added, if the canvas had none.</summary>
    public CanvasGroup? myGroup { get; private set; }

    public void startTipsAnim()
    {
        if (tipUpdate != 0)
            return;

        alphaBefore = getGroup().Alpha;
        tipUpdate = 1;
    }

    public CanvasGroup getGroup()
    {
        if (GetComponent<CanvasGroup>() is { } group)
            return group;

        myGroup = SceneObject.AddComponent<CanvasGroup>();
        return myGroup;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Color = new Color(0, 0, 0, 0);
        HitTarget = false;
    }

    protected override void OnFrame()
    {
        if (tipUpdate == 0)
            return;

        var group = getGroup();
        group.Alpha = tipUpdate % 2 == 1 ? alphaBefore : 0;
        tipUpdate++;
        if (tipUpdate > 5)
        {
            group.Alpha = alphaBefore;
            tipUpdate = 0;
        }
    }

    protected override void OnDestroy()
    {
        if (myGroup.Exists())
        {
            Scene.DestroyNow(myGroup);
        }
        else if (tipUpdate != 0 && GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alphaBefore;
        }

        base.OnDestroy();
    }
}
