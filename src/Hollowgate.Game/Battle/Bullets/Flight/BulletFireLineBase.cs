namespace Hollowgate.Game;

/// <summary>
/// Stays where it was made; its first box grows forward into a line of <see cref="MaxLength"/> in <see cref="maxtime"/>,
/// holds until <see cref="endtime"/>, then shrinks to nothing for the rest of its life.
/// </summary>
public class BulletFireLineBase : BulletBase
{
    public float maxtime = 0.3f;
    public float endtime = 0.8f;
    public float MaxLength = 7f;

    public float time;

    /// <summary>The current length as a share of <see cref="MaxLength"/>.</summary>
    public float percent;

    protected BoxCollider? mBoxCollider;

    protected override void OnInit()
    {
        base.OnInit();
        time = 0f;
        percent = 0f;
        mBoxCollider = boxListCount > 0 ? boxList[0] : null;
        UpdateBox();
    }

    // It never moves: the slot only grows the line.
    protected override void OnUpdate()
    {
        if (endtime > time)
        {
            time += Updater.delta;
            percent = Math.Clamp(time / maxtime, 0f, 1f);
        }
        else
        {
            percent = 0f;
        }

        UpdateBox();
    }

    // The line starts at the bullet and points along its forward axis.
    private void UpdateBox()
    {
        if (mBoxCollider == null)
            return;

        var length = MaxLength * percent;
        var size = mBoxCollider.Size;
        var center = mBoxCollider.Center;
        mBoxCollider.Size = new Vector3(size.X, size.Y, length);
        mBoxCollider.Center = new Vector3(center.X, center.Y, length * 0.5f);
    }
}
