namespace Hollowgate.Game;

/// <summary>
/// The scrolling beam between a bullet and the shooter's previous one, while the shooter has the link skill. It releases
/// itself when either bullet ends or the two are more than 1000 units apart.
/// </summary>
public sealed class BulletLineCtrl : Component
{
    private const float FarApart = 1000f;

    // The beam's picture repeats every 3 units and scrolls 8 of its widths a second.
    private const float TextureLength = 3f;
    private const float ScrollSpeed = 8f;

    public SceneObject? mBulletLineStart;
    public SceneObject? mBulletLineEnd;
    public LineRenderer? mBulletLining;
    public ParticleSystem[] mStartP = [];
    public ParticleSystem[] mEndP = [];
    public BulletBase? mBullet;
    public BulletBase? mLastBullet;
    public bool bStart;
    public bool bOverDistance;

    /// <summary>Told when the line releases itself.</summary>
    public Action? mOverDistanceEvent;

    private bool logged;

    public void Init(BulletBase bullet, BulletBase lastbullet)
    {
        (mBullet, mLastBullet) = (bullet, lastbullet);
        bStart = true;
        bOverDistance = false;
        logged = false;
        Transform.Position = Vector3.Zero;
    }

    /// <summary>Only the first check of a use is logged: a check runs every frame.</summary>
    public bool IsOverDistance()
    {
        var from = mBullet!.Transform.Position;
        var to = mLastBullet!.Transform.Position;
        if (!logged)
        {
            logged = true;
            Diagnostic.Log("CheckOverDistance {0} last {1}", from, to);
        }

        bOverDistance = Vector3.Distance(from, to) > FarApart;
        return bOverDistance;
    }

    public void Cache()
    {
        if (!bStart)
            return;

        bStart = false;
        bOverDistance = false;
        mOverDistanceEvent?.Invoke();
        mBulletLining?.Points.Clear();
        GameLogic.EffectCache(SceneObject);
    }

    public void ParticleClear()
    {
        foreach (var particles in mStartP)
            particles.Clear();

        foreach (var particles in mEndP)
            particles.Clear();
    }

    protected override void OnCreate()
    {
        mBulletLineStart = Transform.Child("BulletLineStart")?.SceneObject;
        mBulletLineEnd = Transform.Child("BulletLineEnd")?.SceneObject;
        mBulletLining = Transform.Child("BulletLining")?.SceneObject.GetComponent<LineRenderer>();
        mStartP = mBulletLineStart?.GetComponentsInChildren<ParticleSystem>(true).ToArray() ?? [];
        mEndP = mBulletLineEnd?.GetComponentsInChildren<ParticleSystem>(true).ToArray() ?? [];
    }

    // Every frame, paused or not; the beam scrolls with game time.
    protected override void OnFrame()
    {
        if (!bStart)
            return;

        if (!mBullet.Exists() || !mBullet.GetInit() || !mLastBullet.Exists() || !mLastBullet.GetInit() || IsOverDistance())
        {
            Cache();
            return;
        }

        var from = mBullet.Transform.Position;
        var to = mLastBullet.Transform.Position;
        if (mBulletLineStart != null)
            mBulletLineStart.Transform.Position = from;

        if (mBulletLineEnd != null)
            mBulletLineEnd.Transform.Position = to;

        mBulletLineStart?.Transform.LookAt(to);
        mBulletLineEnd?.Transform.LookAt(from);
        if (mBulletLining != null)
        {
            mBulletLining.SetEnds(from, to);
            var material = mBulletLining.Material;
            material.TextureScale = new Vector2(Vector3.Distance(from, to) / TextureLength, 1f);
            material.TextureOffset -= new Vector2(Updater.delta * ScrollSpeed, 0f);
        }
    }
}
