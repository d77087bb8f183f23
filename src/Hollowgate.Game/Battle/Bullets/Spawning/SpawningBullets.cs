namespace Hollowgate.Game;

/// <summary>Where its flight ends (at its range or a blocking contact, not at a wall) it leaves a diagonal cross of four shots.</summary>
public class Bullet5050 : BulletBase
{
    private const int CrossBulletID = 5051;

    protected override void OnOverDistance()
    {
        var at = mTransform.Position;
        for (var i = 0; i < 4; i++)
            GameLogic.Release.Bullet.CreateBullet(m_Entity, CrossBulletID, new Vector3(at.X, 1f, at.Z), (90f * i) + 45f);
    }
}

/// <summary>Every 3.5 units flown it leaves a cross of four curving shots at a random turn.</summary>
public class Bullet5062 : BulletBase
{
    private const int RingBulletID = 5063;

    public float perdis = 3.5f;
    public float createdis;
    public float angle;

    /// <summary>Four curving shots from the bullet, a quarter turn apart, turned by a fresh random angle; that angle comes back.</summary>
    internal static float Ring(BulletBase bullet)
    {
        var turn = GameLogic.Random(0f, 360f);
        var at = bullet.Transform.Position;
        for (var k = 0; k < 360; k += 90)
            GameLogic.Release.Bullet.CreateBullet(bullet.GetEntity(), RingBulletID, at, turn + bullet.bulletAngle + k);

        return turn;
    }

    protected override void OnInit() => createdis = perdis;

    protected override void UpdateProcess()
    {
        base.UpdateProcess();
        if (!bInit || mCurrentDistance <= createdis)
            return;

        angle = Ring(this);
        createdis += perdis;
    }
}

/// <summary>Rises to 0.8 over a second, inert, then throws a cross of curving shots every 1.25 s until 3.9 s have gone.</summary>
public class Bullet5064 : BulletBase
{
    private const float RiseHeight = 0.8f;
    private const float RiseTime = 1f;
    private const float StartJitter = 0.5f;

    public float time = 1.25f;
    public float alltime = 3.9f;
    public float starttime;
    public float updatetime;
    public float angle;
    public bool bStartCreate;

    private bool ended;
    private Action? start;

    protected override void OnInit()
    {
        bStartCreate = false;
        ended = false;
        mSeqPool.Get().Append(mTransform.MoveYTo(RiseHeight, RiseTime)).AppendCallback(start ??= StartCreate);
    }

    protected override void UpdateProcess()
    {
        if (!bStartCreate)
            return;

        base.UpdateProcess();
        if (!bInit || ended)
            return;

        var now = Updater.AliveTime;
        if (now - updatetime > time)
        {
            updatetime += time;
            angle = Bullet5062.Ring(this);
        }

        if (now - starttime > alltime)
        {
            ended = true;
            overDistance();
        }
    }

    private void StartCreate()
    {
        bStartCreate = true;
        starttime = updatetime = Updater.AliveTime - GameLogic.Random(0f, StartJitter);
    }
}

/// <summary>
/// Carries a cross of four shots that it drops every 7 units flown; a mark aligned with the room shows from 3.5 units before
/// each drop. What it still carries goes when it does.
/// </summary>
public class Bullet5091 : BulletBase
{
    private const int DropBulletID = 5092;
    private const float MarkLead = 3.5f;

    public float perdis = 7f;
    public float createdis;
    public Transform? lines;
    public bool bCreateRedLine;
    public readonly List<BulletBase> bullets = [];

    protected override void OnInit()
    {
        lines ??= mTransform.Child("lines");
        lines?.Rotation = Quaternion.Identity;
        bFlyRotate = false;
        createdis = perdis;
        ReleaseAttached();
        bCreateRedLine = false;
        lines?.SceneObject.SetActive(false);
    }

    protected override void OnDeInit()
    {
        ReleaseAttached();
        base.OnDeInit();
    }

    protected override void UpdateProcess()
    {
        base.UpdateProcess();
        if (!bInit)
            return;

        if (mCurrentDistance > createdis - MarkLead && !bCreateRedLine)
        {
            bCreateRedLine = true;
            lines?.SceneObject.SetActive(true);
        }

        if (mCurrentDistance > createdis)
        {
            Drop();
            createdis += perdis;
            bCreateRedLine = false;
            lines?.SceneObject.SetActive(false);
        }
    }

    private void Drop()
    {
        for (var k = 0; k < 360; k += 90)
        {
            if (GameLogic.Release.Bullet.CreateBullet(m_Entity, DropBulletID, Vector3.Zero, 0f) is not { } bullet)
                continue;

            bullet.Transform.SetParentNormal(mTransform);
            bullet.Transform.Rotation = Rotations.Euler(0f, k, 0f);
            bullets.Add(bullet);
        }
    }

    // A shot that went on its own is in its pool, or already in other use, and is not this carrier's any more.
    private void ReleaseAttached()
    {
        foreach (var bullet in bullets)
        {
            if (bullet.Exists() && bullet.bInit && bullet.Transform.Parent == mTransform)
                bullet.DeInit();
        }

        bullets.Clear();
    }
}

/// <summary>A shot that falls straight down and, where it lands, leaves a ground shot.</summary>
public class Bullet5039 : BulletBase
{
    protected override void AwakeInit() { }

    protected override void OnDeInit()
    {
        Bullet5040.LeaveGround(this);
        base.OnDeInit();
    }

    protected override void OnUpdate()
    {
        var position = mTransform.Position;
        position.Y -= FrameDistance;
        mTransform.Position = position;
        if (position.Y <= 0f)
            overDistance();
    }
}

/// <summary>A shot of its row's flight that leaves a ground shot where it ends.</summary>
public class Bullet5040 : BulletBase
{
    private const int GroundBulletID = 5065;

    /// <summary>
    /// Leaves the ground shot under <paramref name="bullet"/> when its flight has really ended; one taken back by the room's
    /// clean-up, at a door or at the end, is still flying and leaves nothing behind.
    /// </summary>
    internal static void LeaveGround(BulletBase bullet)
    {
        if (bullet.bInit || !GameLogic.Release.Exists())
            return;

        var at = bullet.Transform.Position;
        GameLogic.Release.Bullet.CreateBullet(bullet.GetEntity(), GroundBulletID, new Vector3(at.X, 0f, at.Z), 0f);
    }

    protected override void AwakeInit() { }

    protected override void OnDeInit()
    {
        LeaveGround(this);
        base.OnDeInit();
    }
}
