namespace Hollowgate.Game;

/// <summary>A shot whose trail lasts twice as long while it shows.</summary>
public class Bullet8002 : BulletBase
{
    protected override void OnThroughTrailShow(bool show) => mTrailCtrl?.SetTrailTime(show ? 2f : 1f);
}

/// <summary>
/// A spinning blade that a wall flings back, fading and shrinking until it is gone. The fade is put on the model's shared
/// material, and the colour it had is put back at the next start.
/// </summary>
public class Bullet8003 : BulletBase
{
    private const int WallEffectID = 1408003;
    private const string ColorName = "_Color";

    public Material? mMaterial;
    public bool bHasColor;
    public Color meshColor;
    public Transform? trailattparent;
    public Transform? trailtran;
    public TrailRenderer? trailrender;

    private Action<Collider>? hitWalls;

    public void OnHitWalls(Collider? collider)
    {
        if (m_Entity.Exists())
            m_Entity.PlayEffect(WallEffectID, mTransform.Position);

        Catapult();
    }

    public void OnMeshAlpha(float value)
    {
        if (!bHasColor || mMaterial == null)
            return;

        mMaterial.SetColor(ColorName, meshColor with { A = value });
        if (childMeshRender != null)
            childMeshRender.Material = mMaterial;
    }

    public void OnTrailShowEvents(bool show)
    {
        trailtran?.SceneObject.SetActive(show);
        trailrender?.Clear();
    }

    protected override void AwakeInit()
    {
        meshAlphaAction = OnMeshAlpha;
        OnTrailShowEvent = OnTrailShowEvents;
    }

    protected override void OnInit()
    {
        HitWallAction = hitWalls ??= OnHitWalls;
        if (mMaterial == null && childMeshRender != null)
        {
            mMaterial = childMeshRender.SharedMaterial;
            // A model without a material of its own draws with the engine's, which every other model shares: the fade
            // would reach them all, so this blade fades a copy.
            if (mMaterial == Material.Toon || mMaterial == Material.Default)
                mMaterial = childMeshRender.Material;

            bHasColor = mMaterial.Has(ColorName);
            if (bHasColor)
                meshColor = mMaterial.GetColor(ColorName);
        }

        if (mMaterial != null)
        {
            if (bHasColor)
                mMaterial.SetColor(ColorName, meshColor);

            if (childMeshRender != null)
                childMeshRender.SharedMaterial = mMaterial;
        }

        // A model may have no trail: the trail then follows the bullet itself, and shows nothing.
        trailattparent = mBulletModel?.OptionalChild("child/child/trailattparent");
        trailtran = mBulletModel?.OptionalChild("child/child/trail");
        trailrender = trailtran?.SceneObject.GetComponent<TrailRenderer>();
    }

    protected override void OnOverDistance() { }

    protected override void OnHitHero(EntityBase? entity) { }

    protected override void OnThroughTrailShow(bool show) => mTrailCtrl?.SetTrailTime(show ? 2f : 1f);

    protected override Transform GetTrailAttParent() => trailattparent ?? mTransform;

    protected override void OnUpdate()
    {
        UpdateMoveDirection();
        var step = FrameDistance;
        mTransform.Position += new Vector3(moveX, 0f, moveY) * step;
        if (childMesh != null)
        {
            var euler = childMesh.EulerAngles;
            childMesh.EulerAngles = euler with { Y = euler.Y + m_Data.RotateSpeed };
        }

        mCurrentDistance += step;
        if (mCurrentDistance >= mDistance)
            overDistance();
    }
}
