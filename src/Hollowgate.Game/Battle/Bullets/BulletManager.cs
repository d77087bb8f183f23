using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// A pool of bullet objects per bullet id, which forgets what has not been shot for minutes; and the factory through which
/// skills, monsters and bullets start bullets that no weapon fires.
/// </summary>
public sealed class BulletManager
{
    public const int perCount = 99;
    public const int RemoveTime = 180;

    private const string TemplatePath = "Resource/CreateBullet/CreateBullet_";

    // A pass trims at most this often, though its timer ticks more often.
    private const float CheckInterval = 3f;
    private const float TimerInterval = 1.3f;

    /// <summary>Where the queued objects wait.</summary>
    public Transform parent = null!;

    public readonly Dictionary<int, Queue<SceneObject>> mBulletList = [];

    // What stands in each queue, so that an object given back twice is found without a walk through its queue.
    private readonly Dictionary<int, HashSet<SceneObject>> queued = [];

    // What a full queue had no room for, by id: no longer the queue's, and made no more of while one waits here. A full
    // queue destroys what comes back, and a new object of the template takes its place when the queue runs empty; one kept
    // here takes that place instead, started again as one made anew (BulletBase.Renew), so that a kind shot in waves larger
    // than the queue is made once rather than destroyed with each wave back and made again for the next.
    private readonly Dictionary<int, Stack<SceneObject>> beyond = [];
    private readonly HashSet<SceneObject> beyondAll = [];
    public readonly Dictionary<int, SceneObject> mCloneList = [];

    /// <summary>Takes back every live bullet this pool handed out.</summary>
    public readonly CallList<Action> OnCache = new();

    public readonly Dictionary<int, float> mTimeList = [];
    public readonly Dictionary<int, int> mBulletCounts = new() { [5092] = 20 };
    public readonly int mType;

    public int stCount = 5;
    private float checkTime;
    private TweenSequence? seq_update;

    /// <param name="type">0 the general pool, 1 the hero's, which keeps more of each kind.</param>
    public BulletManager(int type)
    {
        mType = type;
        if (type == 1)
            stCount = 15;

        seq_update = BattleTweens.Sequence().AppendInterval(TimerInterval).AppendCallback(OnUpdate).Endless();
    }

    /// <summary>An active object of the bullet, queued or new; the caller places it. None without a bullet template.</summary>
    public SceneObject? Get(int id)
    {
        if (mBulletList.TryGetValue(id, out var queue))
        {
            var idle = queued[id];
            while (queue.TryDequeue(out var o))
            {
                idle.Remove(o);
                if (!o.Exists())
                    continue;

                SetLastUseTime(id);
                Listen(o, true);
                o.SetActive(true);
                return o;
            }
        }

        SetLastUseTime(id);
        if (beyond.TryGetValue(id, out var kept) && GetClone(id) is { } original)
        {
            while (kept.TryPop(out var o))
            {
                beyondAll.Remove(o);
                if (!o.Exists())
                    continue;

                Renew(o, original);
                Listen(o, true);
                return o;
            }
        }

        if (GetClone(id) is not { } template)
        {
            Diagnostic.Error("BulletManager Get: no template {0}{1}", TemplatePath, id);
            return null;
        }

        var made = Scene.Instantiate(template, CommonGameObj.m_PoolParent);
        // Every caller starts what it takes as a bullet: a copy without one would stay in the room, one more at each shot.
        if (made.GetComponent<BulletBase>() is null)
        {
            Diagnostic.Error("BulletManager Get: {0}{1} has no BulletBase", TemplatePath, id);
            Scene.Destroy(made);
            return null;
        }

        Listen(made, true);
        return made;
    }

    /// <summary>Parks the object; beyond the queue's cap it is destroyed instead.</summary>
    public void Cache(int id, SceneObject o)
    {
        if (!o.Exists())
            return;

        o.SetActive(false);
        o.Transform.SetParent(parent);
        if (mBulletList.TryGetValue(id, out var queue))
        {
            if (queued[id].Contains(o))
                return;

            if (queue.Count >= perCount)
            {
                Listen(o, false);
                if (o.GetComponent<BulletBase>() is null)
                    Scene.Destroy(o);
                else if (beyondAll.Add(o))
                {
                    if (!beyond.TryGetValue(id, out var kept))
                        beyond[id] = kept = new Stack<SceneObject>();

                    kept.Push(o);
                }

                return;
            }
        }
        else
        {
            mBulletList[id] = queue = new Queue<SceneObject>();
            queued[id] = [];
        }

        queue.Enqueue(o);
        queued[id].Add(o);
        Listen(o, false);
    }

    /// <summary>Every live bullet of this pool goes back at once, as at a door.</summary>
    public void CacheAll() => OnCache.Invoke();

    public void Release()
    {
        KillSequence();
        var live = OnCache.ToArray();
        OnCache.Clear();
        foreach (var cache in live)
            cache();

        foreach (var queue in mBulletList.Values)
        {
            foreach (var o in queue)
                Scene.Destroy(o);
        }

        foreach (var kept in beyond.Values)
        {
            foreach (var o in kept)
                Scene.Destroy(o);
        }

        if (parent.Exists())
            GameCommonFuns.DestroyChildren(parent);

        mBulletList.Clear();
        queued.Clear();
        beyond.Clear();
        beyondAll.Clear();
        mCloneList.Clear();
    }

    public void KillSequence()
    {
        seq_update?.Kill();
        seq_update = null;
    }

    public SceneObject? GetClone(int id)
    {
        if (mCloneList.TryGetValue(id, out var template))
            return template;

        var loaded = ResourceManager.Load<SceneObject>(TemplatePath + id.ToString(CultureInfo.InvariantCulture));
        if (loaded != null)
            mCloneList[id] = loaded;

        return loaded;
    }

    /// <summary>0, and recorded as now, for an id never taken.</summary>
    public float GetLastUseTime(int id)
    {
        if (mTimeList.TryGetValue(id, out var time))
            return time;

        SetLastUseTime(id);
        return 0f;
    }

    public void SetLastUseTime(int id) => mTimeList[id] = Updater.AliveTime;

    /// <summary>Destroys the oldest idle objects of the kind beyond <paramref name="keep"/>, and all beyond its queue.</summary>
    public void RemoveMoreBullets(int id, int keep)
    {
        if (beyond.TryGetValue(id, out var kept))
        {
            foreach (var o in kept)
            {
                beyondAll.Remove(o);
                Scene.Destroy(o);
            }

            kept.Clear();
        }

        if (!mBulletList.TryGetValue(id, out var queue))
            return;

        var idle = queued[id];
        while (queue.Count > keep)
        {
            var o = queue.Dequeue();
            idle.Remove(o);
            if (!o.Exists())
                continue;

            Listen(o, false);
            Scene.Destroy(o);
        }
    }

    /// <summary>Started at <paramref name="position"/> and turned to <paramref name="yaw"/>, with a plain snapshot.</summary>
    public BulletBase? CreateBullet(EntityBase? entity, int bulletId, Vector3 position, float yaw) =>
        CreateBulletInternal(entity, bulletId, position, yaw, true);

    public BulletBase? CreateBulletInternal(EntityBase? entity, int bulletId, Vector3 position, float yaw, bool clear)
    {
        if (GameLogic.BulletGet(bulletId) is not { } o || o.GetComponent<BulletBase>() is not { } bullet)
            return null;

        o.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        o.Transform.SetParent(CommonGameObj.m_PoolParent);
        o.Transform.Position = position;
        o.Transform.LocalScale = Vector3.One;
        if (!bullet.Init(entity, bulletId, true))
            return null;

        bullet.SetBulletAttribute(BulletTransmit.Take(entity, bulletId, clear));
        return bullet;
    }

    /// <summary>Started where the pool holds it, without a snapshot.</summary>
    public BulletBase? CreateBullet(EntityBase? entity, int bulletId)
    {
        if (GameLogic.BulletGet(bulletId)?.GetComponent<BulletBase>() is not { } bullet)
            return null;

        return bullet.Init(entity, bulletId, true) ? bullet : null;
    }

    /// <summary>A falling bullet from <paramref name="start"/> to <paramref name="end"/>; none when the id is not a falling one.</summary>
    public BulletSlopeBase? CreateSlopeBullet(EntityBase? entity, int bulletId, Vector3 start, Vector3 end)
    {
        if (CreateBulletInternal(entity, bulletId, start, 0f, true) is not { } bullet)
            return null;

        if (bullet is not BulletSlopeBase slope)
        {
            Diagnostic.Error("BulletManager CreateSlopeBullet: {0} is not a falling bullet", bulletId);
            bullet.DeInit();
            return null;
        }

        slope.endpos = end;
        return slope;
    }

    /// <summary>A summoning arc from <paramref name="start"/> to <paramref name="end"/>; the call id is not read.</summary>
    public BulletBase? CreateCallBullet(EntityBase? entity, int bulletId, int callId, Vector3 start, Vector3 end)
    {
        _ = callId;
        var to = end - start;
        if (CreateBulletInternal(entity, bulletId, start, Utils.getAngle(to.X, to.Z), true) is not { } bullet)
            return null;

        bullet.SetTarget(null, 1);
        if (bullet is BulletCallBase call)
            call.SetEndPos(end.X, end.Y, end.Z);
        else
            Diagnostic.Error("BulletManager CreateCallBullet: {0} is not a summoning bullet", bulletId);

        return bullet;
    }

    // Every 1.3 s, but a pass trims only after 3 s since the last: kinds unused for 3 minutes keep a few objects, and one
    // fewer for each further 3 minutes past 9.
    private void OnUpdate()
    {
        var now = Updater.AliveTime;
        if (now - checkTime <= CheckInterval)
            return;

        checkTime = now;
        foreach (var id in mBulletList.Keys)
        {
            var keep = mBulletCounts.GetValueOrDefault(id, stCount);
            var idle = now - GetLastUseTime(id);
            if (idle <= RemoveTime)
                continue;

            RemoveMoreBullets(id, keep);
            if (idle > RemoveTime * 3)
                RemoveMoreBullets(id, Math.Max(0, keep - (int)((idle - (RemoveTime * 3)) / RemoveTime)));
        }
    }

    // As the template is copied anew: under the pool root, in the template's own place, its activity and bullet as made.
    private static void Renew(SceneObject o, SceneObject original)
    {
        var (node, from) = (o.Transform, original.Transform);
        node.SetParent(CommonGameObj.m_PoolParent);
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (from.LocalPosition, from.LocalRotation, from.LocalScale);
        o.GetComponent<BulletBase>()!.Renew(original.GetComponent<BulletBase>()!);
        o.SetActive(original.ActiveSelf);
    }

    private void Listen(SceneObject o, bool on)
    {
        if (o.GetComponent<BulletBase>() is not { } bullet)
            return;

        OnCache.Remove(bullet.CacheCall);
        if (on)
            OnCache.Add(bullet.CacheCall);
    }
}
