namespace Hollowgate.Game;

/// <summary>
/// Flies ever faster to its landing point; <see cref="DelayTime"/> after landing it bursts into four flame lines along the
/// axes that run to the nearest wall. The bomb itself never hits.
/// </summary>
public class BulletBombDodge : BulletBase
{
    public const int FlameID = 3035;
    public const int BurstSoundID = 2301003;

    private const float Acceleration = 1.05f;
    private const float LandDistance = 0.1f;

    // The burst's look is twice its size when BombTime is over.
    private const float EffectGrowth = 2f;

    // The bomb's end runs again once a second after the burst, at most once.
    private const float SecondEnd = 1f;

    public float DelayTime = 1f;
    public float BombTime = 0.5f;

    /// <summary>The burst's look: the model's child "effect".</summary>
    public Transform? effect;

    /// <summary>The landing point; nothing sets it yet but <see cref="SetEndPos"/>, so a new bomb flies to the origin.</summary>
    public Vector3 endpos;

    public float addspeed = 1f;
    public bool bStartBomb;
    public Vector3 shadowScaleInit = new(-1f);
    public float height;

    protected float mDelaytime;
    protected float mBombTime;
    protected bool bColliderUpdate;

    private int ends;

    public void SetEndPos(float x, float y, float z) => endpos = new Vector3(x, y, z);

    public void SetEffectScale(float value)
    {
        if (effect != null)
            effect.LocalScale = new Vector3(value, 1f, value);
    }

    public void SetEffectShow(bool show) => effect?.SceneObject.SetActive(show);

    protected override void AwakeInit()
    {
        Parabola_MaxHeight = 4f;
        // A bomb may burst without a look of its own: the flame lines still run.
        effect = Transform.OptionalChild("effect");
    }

    protected override void OnInit()
    {
        base.OnInit();
        if (shadowScaleInit.X < 0f && shadow != null)
            shadowScaleInit = shadow.LocalScale;

        height = mTransform.Position.Y;
        mDelaytime = DelayTime;
        mBombTime = 0f;
        bColliderUpdate = false;
        ends = 0;
        BoxEnable(false);
        childMesh?.SceneObject.SetActive(true);
        addspeed = 1f;
        bStartBomb = false;
        SetEffectScale(0f);
        SetEffectShow(false);
        foreach (var path in (ReadOnlySpan<string>)["shadow/child/shadow", "child/bomb/sprite"])
        {
            if (mBulletModel?.Child(path)?.SceneObject.GetComponent<SpriteRenderer>() is { } sprite)
                (sprite.SortingLayer, sprite.SortingOrder) = (SortingLayer.Default, 1);
        }
    }

    // Replaces the row's flight: straight to the landing point, 5 % faster every frame.
    protected override void OnUpdate()
    {
        if (bStartBomb)
            return;

        addspeed *= Acceleration;
        var position = Vectors.MoveTowards(mTransform.Position, endpos, FrameDistance * addspeed);
        mTransform.Position = position;
        if (Vector3.Distance(position, endpos) < LandDistance)
            bStartBomb = true;

        // 30 % of its size at the start height, all of it on the ground.
        if (shadow != null && height > 0f)
            shadow.LocalScale = (shadowScaleInit * (1f - (position.Y / height)) * 0.7f) + (shadowScaleInit * 0.3f);
    }

    protected override void UpdateProcess()
    {
        base.UpdateProcess();
        if (!bInit)
            return;

        if (bStartBomb)
            mDelaytime -= Updater.delta;

        if (mDelaytime <= 0f && !bColliderUpdate)
            Burst();

        if (!bColliderUpdate)
            return;

        mBombTime += Updater.delta;
        SetEffectScale(EffectGrowth * mBombTime / BombTime);
        if (mBombTime >= SecondEnd && ends < 2)
            End();
    }

    private void Burst()
    {
        mDelaytime = 0f;
        bColliderUpdate = true;
        childMesh?.SceneObject.SetActive(false);
        ShadowShow(false);
        SetEffectShow(true);
        var position = mTransform.Position;
        GameLogic.Hold.Sound?.PlayBulletDead(BurstSoundID, position);
        for (var i = 0; i < 4; i++)
        {
            if (GameLogic.Release.Bullet.CreateBulletInternal(m_Entity, FlameID, new Vector3(position.X, 0f, position.Z), 90f * i,
                    true) is not { } flame)
                continue;

            flame.SetTarget(null, 1);
            if (flame.mBulletTransmit != null && mBulletTransmit != null)
                flame.mBulletTransmit.SetAttack(mBulletTransmit.attack);
        }

        End();
    }

    private void End()
    {
        ends++;
        overDistance();
    }
}
