namespace Hollowgate.Game;

/// <summary>A box that sweeps 8 units forward in 0.5 s, rests there, and ends 0.6 s after the start. It does not move.</summary>
public class Bullet3007 : BulletBase
{
    private const float LifeTime = 0.6f;

    public float playtime = 0.5f;
    public float centerz = 8f;
    public float starttime;

    protected override void OnInit()
    {
        starttime = 0f;
        mCondition = Gate(1, LifeTime);
    }

    protected override void OnUpdate()
    {
        if (mCondition != null && mCondition.IsEnd())
        {
            mCondition = null;
            overDistance();
        }

        starttime = MathF.Min(starttime + Updater.delta, playtime);
        if (boxListCount > 0)
            boxList[0].Center = new Vector3(0f, 0f, starttime / playtime * centerz);
    }
}

/// <summary>The wide shock wave: 25 units in 0.34 s, whatever its object says.</summary>
public class Bullet5096 : Bullet1031
{
    protected override void OnInit()
    {
        playtime = 0.34f;
        centerz = 25f;
        base.OnInit();
    }
}

/// <summary>A box that grows forward from the shot along table curve 100019, to 20 units after a second, and hits anew as it grows.</summary>
public class Bullet5056 : BulletBase
{
    private const int CurveID = 100019;
    private const float MaxLength = 20f;

    public Curve? curve;
    public float mBoxTime;
    public BoxCollider? mBoxCollider;

    protected override void AwakeInit()
    {
        curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(CurveID);
        mBoxCollider = boxListCount > 0 ? boxList[0] : null;
    }

    protected override void OnInit()
    {
        mBoxTime = 0f;
        UpdateBox();
    }

    protected override void UpdateProcess()
    {
        base.UpdateProcess();
        if (!bInit)
            return;

        mBoxTime = Math.Clamp(mBoxTime + Updater.delta, 0f, 1f);
        UpdateBox();
    }

    private void UpdateBox()
    {
        if (mBoxCollider != null)
        {
            var size = mBoxCollider.Size with { Z = (curve?.Evaluate(mBoxTime) ?? 0f) * MaxLength };
            mBoxCollider.Size = size;
            mBoxCollider.Center = mBoxCollider.Center with { Z = size.Z * 0.5f };
        }

        mHitList.Clear();
    }
}

/// <summary>A learnt skill's strike: one hit window of 0.03 s, 0.03 s after the start, that lights the target.</summary>
public class Bullet3013 : BulletBase
{
    public float enabletime = 0.03f;

    protected override void OnInit()
    {
        bLight45 = true;
        SetBoxEnableOnce(enabletime);
    }
}

/// <summary>A hit window of 100 ms after a delay; as it opens, three shots leave it 120 degrees apart from a random turn.</summary>
public class Bullet5106 : BulletBase
{
    private const int RingBulletID = 5107;
    private const float RingHeight = 0.5f;
    private const int WindowTime = 100;

    public int DelayTimeEnable = 100;
    public ActionConditionTime? mCondition1;
    public ActionConditionTime? mCondition2;

    protected override void OnInit()
    {
        BoxEnable(false);
        mCondition1 = Gate(1, DelayTimeEnable / 1000f);
        mCondition2 = Gate(2, (DelayTimeEnable + WindowTime) / 1000f);
    }

    protected override void OnUpdate()
    {
        if (mCondition1 != null && mCondition1.IsEnd())
        {
            BoxEnable(true);
            mCondition1 = null;
            var turn = GameLogic.Random(0f, 360f);
            var at = mTransform.Position;
            for (var i = 0; i < 3; i++)
                GameLogic.Release.Bullet.CreateBullet(m_Entity, RingBulletID, new Vector3(at.X, RingHeight, at.Z), turn + (120f * i));
        }

        if (mCondition2 != null && mCondition2.IsEnd())
        {
            BoxEnable(false);
            mCondition2 = null;
        }
    }
}
