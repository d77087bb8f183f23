namespace Hollowgate.Game;

/// <summary>
/// The arrow over a tutorial tip in the room: it sinks away once the hero comes near and rises again when he walks
/// off. The unit between the two distances keeps it from flickering at the border.
/// </summary>
public sealed class GuideArrow_Panel : Component
{
    public const string ShowClip = "guidearrow_show";
    public const string MissClip = "guidearrow_miss";

    public ClipPlayer? ani;
    public Vector3 pos;
    public bool bShow = true;

    /// <summary>Nearer than this, the arrow hides.</summary>
    public float mindis = 5f;

    protected override void OnCreate() =>
        ani = Transform.Child("arrowparent/arrow")?.SceneObject.GetComponent<ClipPlayer>();

    protected override void OnFirstFrame()
    {
        pos = Transform.Position;
        bShow = true;
    }

    protected override void OnFrame()
    {
        if (GameLogic.Self is not { } hero)
            return;

        var d = Vector3.Distance(hero.position, pos);
        if (d < mindis && bShow)
        {
            ani?.Play(MissClip);
            bShow = false;
        }
        else if (d > mindis + 1 && !bShow)
        {
            ani?.Play(ShowClip);
            bShow = true;
        }
    }
}
