namespace Hollowgate.Game;

/// <summary>
/// A chain of warning lines from a monster toward its target that bounces off walls: <see cref="ReboundCount"/> + 1
/// segments, each starting where the one before met a wall and leaving it mirrored. Its owner updates it every frame
/// while it shows.
/// </summary>
public sealed class RedLine_Control
{
    // How far ahead each segment looks for a wall.
    private const float Reach = 40f;

    public EntityBase? m_Entity;
    public readonly List<SceneObject> RedLineList = [];
    public readonly List<BulletRedLineCtrl> lineCtrlList = [];
    public int ReboundCount;

    /// <summary>Turn of the whole chain from the straight line to the target, in degrees.</summary>
    public float offsetangle;

    /// <summary>True: the chain passes over inner obstacles.</summary>
    public bool bThroughWall;

    public string sObjPath = "Resource/CreateBullet/CreateBullet_1007_RedLine";
    public float resultangle;
    public Vector3 resultpos;
    public Vector3 nextpos;

    public void Init(EntityBase entity, bool throughwall, int ReboundCount, float offsetangle, string sObjectPath)
    {
        m_Entity = entity;
        bThroughWall = throughwall;
        this.ReboundCount = ReboundCount;
        this.offsetangle = offsetangle;
        sObjPath = sObjectPath;
        var mask = entity.m_Body?.EffectMask?.Transform ?? entity.Transform;
        while (RedLineList.Count < ReboundCount + 1)
        {
            // Outside a battle there is no effect pool, and nothing to warn of.
            if (GameLogic.EffectGet(sObjPath) is not { } line)
            {
                if (GameLogic.Release.Exists())
                    Diagnostic.Error("RedLine_Control Init: no warning line at {0}", sObjPath);

                break;
            }

            if (line.GetComponent<BulletRedLineCtrl>() is not { } ctrl)
            {
                // A fault of the content: a segment that cannot be laid goes back, and the chain stops there.
                Diagnostic.Error("RedLine_Control Init: {0} has no BulletRedLineCtrl", sObjPath);
                GameLogic.EffectCache(line);
                break;
            }

            line.Transform.SetParent(CommonGameObj.m_PoolParent);
            line.Transform.LocalPosition = mask.Position;
            line.Transform.LocalScale = Vector3.One;
            var euler = mask.EulerAngles;
            line.Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y + offsetangle, euler.Z);
            RedLineList.Add(line);
            lineCtrlList.Add(ctrl);
        }

        UpdateLines();
    }

    public void Update()
    {
        if (m_Entity.Exists() && m_Entity.m_HatredTarget.Exists())
            UpdateLines();
    }

    public void DeInit() => RemoveRedLine();

    public void RemoveRedLine()
    {
        foreach (var line in RedLineList)
        {
            if (line.Exists())
                GameLogic.EffectCache(line);
        }

        RedLineList.Clear();
        lineCtrlList.Clear();
    }

    // Without a target the last aim stays.
    private void UpdateLines()
    {
        var node = m_Entity?.m_Body?.LeftBullet?.Transform ?? m_Entity?.Transform;
        if (m_Entity.Exists() && m_Entity.m_HatredTarget is { } target && target.Exists())
        {
            var shooter = m_Entity.position;
            var to = target.position - shooter;
            resultangle = Utils.getAngle(to.X, to.Z) + offsetangle;
            resultpos = node?.Position ?? shooter;
            nextpos = shooter + (new Vector3(KfMath.Sin(resultangle), 0f, KfMath.Cos(resultangle)) * Reach);
        }

        var height = node?.Position.Y ?? resultpos.Y;
        for (var i = 0; i < RedLineList.Count; i++)
        {
            var segment = RedLineList[i].Transform;
            segment.Position = new Vector3(resultpos.X, height, resultpos.Z);
            segment.EulerAngles = new Vector3(0f, resultangle, 0f);
            RayCastManager.CastMinDistance(segment.Position, (nextpos - resultpos).Normalized(), bThroughWall, out var distance,
                out resultpos, out var wall, false);
            lineCtrlList[i].SetLine(i == RedLineList.Count - 1, distance);
            if (wall != null)
                resultangle = Utils.ExcuteReboundWallRedLine(segment, wall);

            nextpos = resultpos + (new Vector3(KfMath.Sin(resultangle), 0f, KfMath.Cos(resultangle)) * Reach);
        }
    }
}
