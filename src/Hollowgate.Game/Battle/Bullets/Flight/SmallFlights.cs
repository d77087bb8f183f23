namespace Hollowgate.Game;

/// <summary>A sword that flies along its own forward axis, down too, until it passes the floor or 100 units.</summary>
public class Bullet3004 : BulletBase
{
    private const float MaxRange = 100f;

    protected override void OnUpdate()
    {
        var step = mSpeed * Updater.delta;
        mCurrentDistance += step;
        mTransform.Position += mTransform.Forward * step;
        if (mTransform.Position.Y < 0f || mCurrentDistance > MaxRange)
            overDistance();
    }
}

/// <summary>A sword that fades in where it stands for a second, then flies.</summary>
public class Bullet3014 : BulletBase
{
    private const float FadeTime = 1f;

    public SpriteRenderer? sprite_sword;
    public Color mColor = Color.White;
    public float flytime;

    protected override void OnInit()
    {
        sprite_sword = SceneObject.GetComponentInChildren<SpriteRenderer>(true);
        flytime = FadeTime;
        sprite_sword?.Color = mColor with { A = 0f };
    }

    protected override void OnUpdate()
    {
        if (flytime > 0f)
        {
            flytime -= Updater.delta;
            sprite_sword?.Color = mColor with { A = Math.Clamp(1f - flytime, 0f, 1f) };
            return;
        }

        base.OnUpdate();
    }
}

/// <summary>A thrown shot that lands up to 5 units short of or beyond its aim.</summary>
public class Bullet5005 : BulletBase
{
    private const float Spread = 5f;

    public override void SetTarget(EntityBase? entity, int size)
    {
        base.SetTarget(entity, size);
        Scatter(this, Spread);
    }

    /// <summary>Moves the landing by a random share of <paramref name="spread"/>; a lob always keeps a way to land.</summary>
    internal static void Scatter(BulletBase bullet, float spread) =>
        bullet.PosFromStart2Target = MathF.Max(bullet.PosFromStart2Target + GameLogic.Random(-spread, spread), 0.01f);
}

public sealed class Bullet5006 : Bullet5005;

public sealed class Bullet5007 : Bullet5005;

public sealed class Bullet5025 : Bullet5005;

public sealed class Bullet5027 : Bullet5005;

/// <summary>A thrown shot that lands nearly at its aim, its model spinning 20 degrees a frame.</summary>
public class Bullet5128 : BulletBase
{
    private const float Spread = 0.1f;
    private const float SpinPerFrame = 20f;

    public override void SetTarget(EntityBase? entity, int size)
    {
        base.SetTarget(entity, size);
        Bullet5005.Scatter(this, Spread);
    }

    protected override void UpdateProcess()
    {
        base.UpdateProcess();
        if (childMesh != null)
            childMesh.LocalRotation = Rotations.Euler(0f, childMesh.LocalEulerAngles.Y + SpinPerFrame, 0f);
    }
}

/// <summary>A shot that starts 0.7 units ahead of where it was made.</summary>
public class Bullet5071 : BulletBase
{
    private const float Lead = 0.7f;

    protected override void OnInit() => OnMove(Lead);
}

/// <summary>
/// A shot without a range end whose model keeps its turn, and that rebounds off every wall: its rebound range is widened
/// as far as a count can go.
/// </summary>
public class Bullet5082 : BulletBase
{
    private const float NoEnd = 2147483648f;
    private const long Widen = 2147483647L;

    // A draw of the range adds one to its top: the bounds stop one short of the integer limit.
    private const long Highest = int.MaxValue - 1;

    protected override void OnInit()
    {
        mTransform.LocalRotation = Quaternion.Identity;
        mDistance = NoEnd;
        bFlyRotate = false;
    }

    protected override void OnSetBulletAttribute()
    {
        if (mBulletTransmit is not { } data)
            return;

        var range = data.attribute.ReboundWall;
        range.UpdateCount(1);
        range.UpdateMin((int)(Math.Min(range.Min + Widen, Highest) - range.Min));
        range.UpdateMax((int)(Math.Min(range.Max + Widen, Highest) - range.Max));
        // The flight's maximum was drawn before the range was widened: it is drawn again from the wide one.
        mReboundWallMaxCount = range.Value;
    }
}

/// <summary>A learnt skill's flying sword that hands the damage side one argument.</summary>
public class Bullet3018 : BulletFlySwordBase
{
    private readonly float[] buffArgs = [1f];

    protected override float[] OnGetBuffArg() => buffArgs;
}

/// <summary>Curving monster shots that turn slowly to the right.</summary>
public sealed class Bullet5026 : Bullet1006
{
    protected override float RotateAngle => 0.75f;
}

public sealed class Bullet5063 : Bullet1006
{
    protected override float RotateAngle => 1.1f;
}

/// <summary>Shots of rooms, monsters and the equipment that fly as their bases do.</summary>
public sealed class Bullet4001 : BulletBase;

public sealed class Bullet5037 : BulletBase;

public sealed class Bullet5102 : BulletBase;

public sealed class Bullet4003 : Bullet1001;

public sealed class Bullet8004 : Bullet1001;

public sealed class Bullet8901 : Bullet1001;

public sealed class Bullet5057 : Bullet1003;

public sealed class Bullet5036 : Bullet1024;

public sealed class Bullet5034 : Bullet1031;

public sealed class Bullet5035 : Bullet1032;
