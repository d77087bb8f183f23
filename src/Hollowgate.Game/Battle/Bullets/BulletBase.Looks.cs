using System.Globalization;

namespace Hollowgate.Game;

// The visible side of a bullet: its model, shadow, spin and trail, and its launch and end effects. None of it moves or hits.
public partial class BulletBase
{
    private const string ModelPath = "Resource/BulletPrefab/{0}";
    private const string EmptyModel = "Resource/BulletPrefab/Empty";
    private const string LaunchPath = "Resource/CreateHeroBullet/CreateHeroBullet_";

    protected MeshRenderer? childMeshRender;
    protected Vector3 childMesh_initpos;
    protected TrailCtrl? mTrailCtrl;
    protected SceneObject? trailattrobj;
    protected SceneObject? headattrobj;

    /// <summary>Told whether the plain trail shows.</summary>
    public Action<bool>? OnTrailShowEvent;

    protected BulletBase? mLastBullet;
    protected BulletLine? mBulletLine;

    /// <summary>Finds the model left from an earlier use, or takes a new one from the effect pool.</summary>
    public void Init_Model()
    {
        mBulletModel = null;
        (shadow, childMesh, childMeshRender, rotateTran, shadowLaid) = (null, null, null, null, null);
        if (string.IsNullOrEmpty(m_Data.ModelID))
            return;

        if (mTransform.Find(m_Data.ModelID) is { } kept)
        {
            mBulletModel = kept;
            kept.SceneObject.SetActive(true);
        }
        else
        {
            var path = string.Format(CultureInfo.InvariantCulture, ModelPath, m_Data.ModelID);
            var model = GameLogic.EffectGet(path);
            if (model == null)
            {
                Diagnostic.Error("BulletBase_Model Init_Model BulletID:{0} path:{1} model:{2} is not found!!!", BulletID, path,
                    m_Data.ModelID);
                model = ResourceManager.Load<SceneObject>(EmptyModel) is { } empty ? Scene.Instantiate(empty) : new SceneObject();
            }

            model.Name = m_Data.ModelID;
            model.Transform.SetParentNormal(mTransform);
            model.Transform.LocalScale = new Vector3(m_Data.ModelScale);
            mBulletModel = model.Transform;
            Init_ModelScale();
            foreach (var renderer in model.GetComponentsInChildren<Renderer>(true))
                renderer.SortingLayer = SortingLayer.BulletEffect;
        }

        // A model may leave out its shadow, its mesh and the mesh's spinning part.
        shadow = mBulletModel.OptionalChild("shadow");
        childMesh = mBulletModel.OptionalChild("child");
        if (childMesh != null)
        {
            rotateTran = childMesh.OptionalChild("rotate");
            childMesh_initpos = childMesh.LocalPosition;
            childMeshRender = childMesh.SceneObject.GetComponentInChildren<MeshRenderer>(true);
        }
    }

    /// <summary>For a shot that turns its model's "child" itself: a model without it is a fault of the content, named here.</summary>
    protected void RequireChildMesh()
    {
        if (mBulletModel != null && childMesh == null)
            Diagnostic.Error("[{0}] bullet {1} has no \"child\" on its model", GetType().Name, BulletID);
    }

    /// <summary>For a shot that stretches or moves its first box collider: an object without one is named.</summary>
    protected void RequireBoxCollider()
    {
        if (boxListCount == 0)
            Diagnostic.Error("[{0}] bullet {1} has no box collider", GetType().Name, BulletID);
    }

    /// <summary>Trails are as wide as the model is large.</summary>
    public void Init_ModelScale()
    {
        if (mBulletModel == null)
            return;

        foreach (var trail in mBulletModel.SceneObject.GetComponentsInChildren<TrailRenderer>(true))
        {
            trail.StartWidth *= m_Data.ModelScale;
            trail.EndWidth *= m_Data.ModelScale;
        }
    }

    public void BulletModelShow(bool show) => mBulletModel?.SceneObject.SetActive(show);

    public void ShadowShow(bool show) => shadow?.SceneObject.SetActive(show);

    /// <summary>The shadow lies flat on the floor under the bullet, whatever its height.</summary>
    public void ShadowDeal()
    {
        if (shadow == null)
            return;

        // Where the shadow lies under its parent follows from the parent's turn, scale and height and the bullet's
        // heading alone: a shot that flies level and straight leaves it where it was laid.
        var yaw = mTransform.EulerAngles.Y;
        var under = shadow.Parent?.LocalToWorld ?? Matrix4x4.Identity;
        (under.M41, under.M43) = (0f, 0f);
        if (shadowLaid is { } laid && laid.Under == under && laid.Yaw == yaw && laid.Position == shadow.LocalPosition
            && laid.Rotation == shadow.LocalRotation)
            return;

        shadow.LocalPosition = Vector3.Zero;
        var position = shadow.Position;
        shadow.Position = new Vector3(position.X, 0.1f, position.Z);
        shadow.Rotation = Rotations.Euler(90f, yaw, 0f);
        shadowLaid = new ShadowPose(under, yaw, shadow.LocalPosition, shadow.LocalRotation);
    }

    /// <summary>While it flies: the mesh tilted toward the camera when the row says so, and the spin of so many degrees a frame.</summary>
    public void RotateDeal()
    {
        if (!bbMoveEnable)
            return;

        if (m_Data.LookCamera != 0 && childMesh != null)
            childMesh.Rotation = Rotations.Euler(-35f, 0f, 0f);

        if (m_Data.RotateSpeed > 0f && (rotateTran ?? childMesh) is { } spin)
            spin.Rotate(new Vector3(0f, m_Data.RotateSpeed, 0f));
    }

    /// <summary>The plain trail shows only for a shot without an element look.</summary>
    public void TrailShow(bool show)
    {
        if (mTrailCtrl == null || mBulletTransmit == null || show == mTrailCtrl.bShow)
            return;

        mTrailCtrl.bShow = show;
        ThroughTrailShow(show);
        TrailAttrShow(show);
        HeadAttrShow(show);
        var plain = show && mBulletTransmit.trailType == GameBattleElementEnum.eNone
            && mBulletTransmit.headType == GameBattleElementEnum.eNone;
        mTrailCtrl.TrailShow(plain);
        OnTrailShowEvent?.Invoke(plain);
    }

    public void ThroughTrailShow(bool show)
    {
        if (mBulletTransmit != null && mBulletTransmit.GetThroughEnemy())
            OnThroughTrailShow(show);
    }

    /// <summary>A shot of an element trails that element's look in place of the plain trail.</summary>
    public void TrailAttrShow(bool show)
    {
        if (trailattrobj != null && !show)
        {
            GameLogic.EffectCache(trailattrobj);
            trailattrobj = null;
        }

        if (trailattrobj != null || !show || mBulletTransmit is not { trailType: not GameBattleElementEnum.eNone } data
            || EntityData.GetElementData(data.trailType).TrailPath is not { Length: > 0 } path
            || GameLogic.EffectGet(path) is not { } look)
            return;

        trailattrobj = look;
        look.Transform.SetParentNormal(GetTrailAttParent());
        look.Transform.LocalScale = TrailAttrScale();
    }

    /// <summary>A shot of an element carries that element's look at its head.</summary>
    public void HeadAttrShow(bool show)
    {
        if (headattrobj != null && !show)
        {
            GameLogic.EffectCache(headattrobj);
            headattrobj = null;
        }

        if (headattrobj != null || !show || mBulletTransmit is not { headType: not GameBattleElementEnum.eNone } data
            || EntityData.GetElementData(data.headType).HeadPath is not { Length: > 0 } path
            || GameLogic.EffectGet(path) is not { } look)
            return;

        headattrobj = look;
        look.Transform.SetParentNormal(mTransform);
    }

    /// <summary>The flash where the bullet starts; it stays there as the bullet flies off.</summary>
    public void CreateBulletEffect()
    {
        if (string.IsNullOrEmpty(m_Data.CreatePath) || GameLogic.EffectGet(LaunchPath + m_Data.CreatePath) is not { } effect)
            return;

        effect.Transform.SetParentNormal(mTransform);
        effect.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        effect.Transform.SetParent(CommonGameObj.m_PoolParent);
    }

    public void ShowDeadEffect()
    {
        if (m_Data.DeadEffectID != 0)
            PlayEffect(m_Data.DeadEffectID, mTransform.Position, mTransform.Rotation);
    }

    public SceneObject? PlayEffect(int fxId, Vector3 position, Quaternion rotation)
    {
        if (Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(fxId) is not { } fx)
        {
            Diagnostic.Error("bullet , PlayEffect[{0}] is config.", fxId);
            return null;
        }

        if (GameLogic.MapEffectGet(fx.Path) is not { } effect)
            return null;

        effect.Transform.SetParent(CommonGameObj.m_PoolParent);
        effect.Transform.Position = position;
        effect.Transform.Rotation = rotation;
        using var found = Scratch<ParticleSystem>.Take();
        foreach (var particles in effect.GetComponentsInChildren(false, found.Items))
            particles.Play();

        return effect;
    }

    // Wide weapons drag a wider, flatter element trail.
    private Vector3 TrailAttrScale()
    {
        var id = m_Data.WeaponID;
        var type = id is 1001 or 8001 or 8002 ? 0 : Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(id)?.Type ?? 0;
        return id == 8001 || type == 104 ? new Vector3(2f, 1f, 0.4f)
            : id == 8002 || type == 103 ? new Vector3(1.5f, 1f, 0.4f)
            : Vector3.One;
    }

    public void CreateBulletLine()
    {
        if (!m_Entity.Exists() || m_Entity.m_EntityData is not { } data || !data.GetBulletLine() || !mLastBullet.Exists()
            || !mLastBullet.bInit)
            return;

        mBulletLine = new BulletLine();
        mBulletLine.Init(this, mLastBullet);
    }

    private readonly record struct ShadowPose(Matrix4x4 Under, float Yaw, Vector3 Position, Quaternion Rotation);

    /// <summary>The plain trail of a bullet: its renderers, meshes and particles under the model's "trail" node.</summary>
    public sealed class TrailCtrl
    {
        public bool bShow;
        public readonly SceneObject? trail;
        public readonly List<TrailRenderer> mTrailRenderers = [];
        public readonly List<float> mTrailTime = [];
        public readonly List<MeshRenderer> mTrailMeshs = [];
        public readonly List<ParticleSystem> mTrailParticles = [];
        public readonly List<TrailWidth> mTrailsWidth = [];

        public TrailCtrl(Transform? node)
        {
            if (node == null)
                return;

            trail = node.SceneObject;
            foreach (var renderer in trail.GetComponentsInChildren<TrailRenderer>(true))
            {
                mTrailRenderers.Add(renderer);
                mTrailTime.Add(renderer.Time);
                mTrailsWidth.Add(new TrailWidth(renderer.StartWidth, renderer.EndWidth));
                renderer.SortingLayer = SortingLayer.Hit;
            }

            foreach (var mesh in trail.GetComponentsInChildren<MeshRenderer>(true))
            {
                mTrailMeshs.Add(mesh);
                mesh.SortingLayer = SortingLayer.BulletEffect;
                mesh.SortingOrder = -1;
            }

            mTrailParticles.AddRange(trail.GetComponentsInChildren<ParticleSystem>(true));
        }

        /// <summary>Every streak of the previous use is dropped, shown or not.</summary>
        public void TrailShow(bool show)
        {
            foreach (var renderer in mTrailRenderers)
                renderer.Clear();

            foreach (var mesh in mTrailMeshs)
                mesh.Enabled = show;

            foreach (var particles in mTrailParticles)
            {
                particles.Clear();
                particles.Stop();
            }

            trail?.SetActive(show);
        }

        public float GetTrailTime() => mTrailRenderers.Count > 0 ? mTrailRenderers[0].Time : 0f;

        public void SetTrailTime(float ratio)
        {
            for (var i = 0; i < mTrailRenderers.Count; i++)
                mTrailRenderers[i].Time = mTrailTime[i] * ratio;
        }

        public void UpdateTrailWidthScale(float scale)
        {
            for (var i = 0; i < mTrailRenderers.Count; i++)
                (mTrailRenderers[i].StartWidth, mTrailRenderers[i].EndWidth) = (mTrailsWidth[i].start * scale, mTrailsWidth[i].end * scale);
        }

        public void Clear() { }

        public readonly record struct TrailWidth(float start, float end);
    }

    /// <summary>The link drawn from a bullet to the shooter's previous one.</summary>
    public sealed class BulletLine
    {
        public SceneObject? mBulletLine;
        public BulletBase? mBullet;
        public BulletBase? mLastBullet;

        private BulletLineCtrl? ctrl;

        public void Init(BulletBase bullet, BulletBase last)
        {
            (mBullet, mLastBullet) = (bullet, last);
            mBulletLine = GameLogic.EffectGet("Effect/Attributes/BulletLine");
            if (mBulletLine == null)
                return;

            mBulletLine.Transform.SetParent(CommonGameObj.m_PoolParent);
            ctrl = mBulletLine.GetComponent<BulletLineCtrl>();
            if (ctrl == null)
            {
                // A fault of the content: the copy goes back, or every linked shot would leave one more in the room.
                Diagnostic.Error("[BulletLine] Effect/Attributes/BulletLine has no BulletLineCtrl");
                GameLogic.EffectCache(mBulletLine);
                mBulletLine = null;
                return;
            }

            ctrl.Init(bullet, last);
            ctrl.mOverDistanceEvent = Forget;
        }

        /// <summary>The bullet is going back: the line goes too, if it has not already released itself.</summary>
        public void DeInit()
        {
            if (ctrl != null)
            {
                ctrl.mOverDistanceEvent = null;
                ctrl.Cache();
            }

            Forget();
        }

        private void Forget() => (mBulletLine, ctrl) = (null, null);
    }
}
