namespace Hollowgate.Game;

/// <summary>
/// Armed when it is aimed; after <see cref="DelayTime"/> it bursts into a cross of its two boxes, which grow to
/// <see cref="MaxColliderSize"/> units along x and z in <see cref="BombTime"/>, and then it ends.
/// </summary>
public class BulletBombBase : BulletBase
{
    public const int BurstEffectID = 1005015;
    public const float MaxColliderSize = 11f;

    // A thrown bomb lands no nearer than this.
    private const float MinThrow = 3f;

    /// <summary>The fuse, from the aim to the burst.</summary>
    public float DelayTime = 1f;

    /// <summary>How long the cross grows; the bomb ends when it is over.</summary>
    public float BombTime = 0.5f;

    protected float mDelaytime;
    protected float mBombTime;
    protected bool bColliderUpdate;

    private bool ended;

    /// <summary>Arms the fuse. A bomb started without an aim keeps the fuse of its last use, which has run out.</summary>
    public override void SetTarget(EntityBase? entity, int size)
    {
        base.SetTarget(entity, size);
        PosFromStart2Target = MathF.Max(PosFromStart2Target, MinThrow);
        mDelaytime = DelayTime;
        bColliderUpdate = false;
        mBombTime = 0f;
        BoxEnable(false);
        childMesh?.SceneObject.SetActive(true);
    }

    // A thrown bomb's arc is twice the usual height.
    protected override void AwakeInit() => Parabola_MaxHeight = 4f;

    // A pooled bomb starts unburst; its fuse stays as its last use left it until it is aimed.
    protected override void OnInit()
    {
        ended = false;
        bColliderUpdate = false;
        mBombTime = 0f;
    }

    protected override void UpdateProcess()
    {
        base.UpdateProcess();
        if (!bInit)
            return;

        mDelaytime -= Updater.delta;
        if (mDelaytime <= 0f && !bColliderUpdate)
            Burst();

        if (!bColliderUpdate)
            return;

        mBombTime += Updater.delta;
        BombCross.Grow(boxList, boxListCount, MaxColliderSize * mBombTime / BombTime);
        if (mBombTime >= BombTime && !ended)
        {
            ended = true;
            overDistance();
        }
    }

    private void Burst()
    {
        mDelaytime = 0f;
        bColliderUpdate = true;
        GameLogic.PlayEffect(BurstEffectID, mTransform.Position);
        childMesh?.SceneObject.SetActive(false);
        ShadowShow(false);
        BoxEnable(true);
    }
}

/// <summary>The cross of a burst: the first box grows along x, the second along z.</summary>
internal static class BombCross
{
    /// <summary>Only a bomb with exactly two boxes has a cross; any other still bursts and ends on time.</summary>
    public static void Grow(BoxCollider[] boxes, int count, float length)
    {
        if (count != 2)
            return;

        boxes[0].Size = new Vector3(length, 1f, 1f);
        boxes[1].Size = new Vector3(1f, 1f, length);
    }
}
