namespace Hollowgate.Game;

/// <summary>
/// The root of an actor's model: the nodes that bullets, effects, bars and widgets hang on, and the look of the body
/// (hit flash, fire and ice tints, the elite rim, size, draw order, the fall on death, whether it is on screen).
/// </summary>
public partial class ModelMask : Component
{
    public SceneObject? AnimatorBodyObj;
    public SceneObject? Body;
    public Transform? BodyCenter;
    public SceneObject? BulletHitMask;
    public SceneObject? EffectMask;
    public SceneObject? FootMask;
    public SceneObject? HeadMask;
    public SceneObject? HeadTopEffect;
    public SceneObject? HPMask;
    public SceneObject? LeftBullet;
    public SceneObject? LeftWeapon;
    public SceneObject? CenterWeapon;
    public SceneObject? RightWeapon;

    /// <summary>Turns and scales with the body.</summary>
    public SceneObject? RotateMask;

    public SceneObject? SpecialHitMask;
    public List<SceneObject> BulletList = [];
    public List<Renderer> Body_Extra = [];

    public SceneObject ZeroMask = null!;
    public MudelMaskHeroControl? mHeroMaskCtrl;
    public EntityBase? m_Entity;
    private readonly Dictionary<int, Transform> mWeaponPosList = [];
    public ClipPlayer? ani;
    private bool bFlyStone;
    private float m_fAddScale;
    private ModelMask_Camera? mCamera;
    private ModelMaterialBase? mShaderBase;
    private bool bVisible = true;
    private bool bHittedColor;
    private float mHittedTime;
    private readonly Dictionary<int, SceneObject> mHeadTopList = [];
    private readonly List<int> mHeadIDs = [];

    public sealed class BodyElementData(Color color)
    {
        public readonly Color color = color;
        public int count;
    }

    /// <summary>Fire shows before ice.</summary>
    public readonly List<(GameBattleElementEnum Element, BodyElementData Data)> ElementColor =
    [
        (GameBattleElementEnum.eFire, new BodyElementData(new Color(255 / 255f, 58 / 255f, 0f, 1f))),
        (GameBattleElementEnum.eIce, new BodyElementData(new Color(0f, 181 / 255f, 255 / 255f, 1f))),
    ];

    // A model of the battle's pool is renewed for its next actor: what it built for its last one is let go.
    protected override bool CanRenew => GetType() == typeof(ModelMask);

    protected override void OnRenew()
    {
        mHeroMaskCtrl = null;
        mWeaponPosList.Clear();
        bFlyStone = false;
        m_fAddScale = 0f;
        mCamera?.DeInit();
        mCamera = null;
        mShaderBase = null;
        bVisible = true;
        bHittedColor = false;
        mHittedTime = 0f;
        mHeadTopList.Clear();
        mHeadIDs.Clear();
        foreach (var (_, data) in ElementColor)
            data.count = 0;
    }

    protected override void OnCreate()
    {
        ani = AnimatorBodyObj?.GetComponent<ClipPlayer>();
        ZeroMask = new SceneObject("Zero", Transform);
        AwakeInit();
    }

    protected override void OnEnable() => ani?.Enabled = true;

    protected override void OnDisable() => ani?.Enabled = false;

    protected override void OnFrame()
    {
        if (!GameLogic.Paused)
            UpdateProcess();
    }

    protected virtual void UpdateProcess() => OnHittedColor();

    protected virtual void AwakeInit() { }

    /// <summary>Binds the model to its actor once the actor is set up.</summary>
    public void SetEntity(EntityBase entity)
    {
        m_Entity = entity;
        mShaderBase = !entity.IsSelf && GameLogic.Hold.BattleData.GetMode() == GameModeType.eGold1
            ? new ModelMaterialSpecial()
            : new ModelMaterialNormal();
        mShaderBase.Init(entity, this);
        mCamera = new ModelMask_Camera(entity);
        mHeroMaskCtrl = new MudelMaskHeroControl();
        mHeroMaskCtrl.Init(entity);
        mShaderBase.SetTexture(entity.m_Data?.TextureID ?? "");
        mShaderBase.ReturnToDefault();
        AddScale(0f);
        if (entity.IsElite)
            AddScale(0.2f);
    }

    public void DeInit()
    {
        mCamera?.DeInit();
        mCamera = null;
        mShaderBase?.ReturnToDefault();
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Where the death effect goes.</summary>
    public Transform DeadNode => BodyCenter ?? Transform;

    public Transform GetBullet(int index) =>
        index >= 0 && index < BulletList.Count ? BulletList[index].Transform
        : LeftBullet?.Transform ?? EffectMask?.Transform ?? Transform;

    /// <summary>A node for the weapon at index, made on first use at t's position.</summary>
    public Transform GetWeaponNode(int index, Transform t)
    {
        if (mWeaponPosList.TryGetValue(index, out var node) && node.Exists())
            return node;

        var parent = EffectMask?.Transform.Parent ?? Transform;
        var o = new SceneObject("WeaponNode_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), parent);
        o.Transform.Position = t.Position;
        mWeaponPosList[index] = o.Transform;
        return o.Transform;
    }

    public void SetLocalPosition(float x, float z) => Transform.LocalPosition = new Vector3(x, 0f, z);

    /// <summary>Starts the white flash of a hit.</summary>
    public virtual void Hitted(Vector3 direction, HitType type)
    {
        bHittedColor = true;
        mHittedTime = Updater.AliveTime;
        mShaderBase?.SetHitted();
        OnHittedColorBefore();
    }

    protected virtual void OnHittedColorBefore() { }

    protected virtual void OnHittedColor()
    {
        if (!bHittedColor)
            return;

        // Without a hit reaction on the actor there is no flash curve: the flash is over at once.
        var t = Updater.AliveTime - mHittedTime;
        var edit = m_Entity?.m_HitEdit;
        if (edit != null)
            mShaderBase?.OnUpdateHitted(edit.GetHittedWhiteByTime(t));

        if (edit == null || edit.IsHittedWhiteEnd(t))
        {
            bHittedColor = false;
            UpdateElement();
        }
    }

    public void AddElement(GameBattleElementEnum element)
    {
        if (Find(element) is not { } data)
            return;

        data.count++;
        if (!bHittedColor)
            UpdateElement();
    }

    public void RemoveElement(GameBattleElementEnum element)
    {
        if (Find(element) is not { } data)
            return;

        data.count--;
        if (data.count == 0 && !bHittedColor)
            UpdateElement();
    }

    private BodyElementData? Find(GameBattleElementEnum element)
    {
        foreach (var (e, data) in ElementColor)
        {
            if (e == element)
                return data;
        }

        return null;
    }

    private void UpdateElement()
    {
        foreach (var (_, data) in ElementColor)
        {
            if (data.count > 0)
            {
                mShaderBase?.SetElement(data.color);
                return;
            }
        }

        mShaderBase?.ReturnToDefault();
    }

    public void SetTexture(string path) => mShaderBase?.SetTexture(path);

    /// <summary>For models shown outside the battle.</summary>
    public void SetTextureWithoutInit(string path)
    {
        if (path.Length > 0 && Body?.GetComponent<Renderer>() is { } renderer && ResourceManager.Load<Texture>(path) is { } texture)
            renderer.Material.SetTexture(Material.MainTextureName, texture);
    }

    public void SetStrengh() => mShaderBase?.SetStrengh();

    /// <summary>Turns the model into a flat dark shape, or back; a model shown outside the battle has no shader base.</summary>
    public void SetCucoloris(bool show)
    {
        if (mShaderBase is not null)
        {
            mShaderBase.SetCucoloris(show);
            return;
        }

        if (Body?.GetComponent<Renderer>() is { } renderer && renderer.SharedMaterial.Has(SilhouetteProperty))
            renderer.Material.SetColor(SilhouetteProperty, new Color(0.114f, 0.086f, 0.2f, show ? 1f : 0f));
    }

    private const string SilhouetteProperty = "_Silhouette";

    public void SetTarget(bool value) { }

    public void OnElite() { }

    public void AddScale(float x)
    {
        m_fAddScale += x;
        if (EffectMask == null || RotateMask == null || m_Entity?.m_Data is not { } row)
            return;

        var scale = Vector3.One * (row.BodyScale + m_fAddScale);
        EffectMask.Transform.Parent?.LocalScale = scale;
        RotateMask.Transform.LocalScale = scale;
        ZeroMask.Transform.LocalScale = scale;
    }

    public void SetBodyScale(float factor)
    {
        if (Body == null)
            return;

        var s = GetBodyScale();
        HPMask?.Transform.Parent?.LocalScale = new Vector3(s) * factor;
        if (RotateMask == null)
            Diagnostic.Log("[BodyMask] RotateMask is null");
        else
            RotateMask.Transform.LocalScale = new Vector3(s) * factor;
    }

    public float GetBodyScale() => (RotateMask?.Transform ?? Transform).LocalScale.X;

    /// <summary>Nearer the bottom of the screen draws over; a flier over stones draws over everything.</summary>
    public void SetOrder()
    {
        var order = bFlyStone ? 999 : (int)(-Transform.Position.Z - 1.666f);
        mShaderBase?.SetOrder(order);
        m_Entity?.m_Weapon?.SetOrder(order);
    }

    public void SetFlyStone(bool fly) => bFlyStone = fly;

    /// <summary>The end of any flash or tint, and a flier's fall to the ground.</summary>
    public void DeadDown()
    {
        bHittedColor = false;
        foreach (var (_, data) in ElementColor)
            data.count = 0;

        if (RotateMask is { } rotate && rotate.Transform.LocalPosition.Y > 0f)
        {
            Tweens.KillOf(rotate.Transform);
            rotate.Transform.MoveLocalYTo(0f, 0.3f);
        }
    }

    /// <summary>Effects hung on the model go back to their pool with it.</summary>
    public void CacheEffect()
    {
        if (EffectMask == null)
            return;

        var node = EffectMask.Transform;
        for (var i = node.ChildCount - 1; i >= 0; i--)
            GameLogic.EffectCache(node.GetChild(i).SceneObject);
    }

    public bool GetIsInCamera() => bVisible;

    public void SetIsVislble(bool value) => bVisible = value;

    public void AddHeadTop(int id, SceneObject o)
    {
        if (mHeadTopList.ContainsKey(id))
            return;

        mHeadTopList[id] = o;
        mHeadIDs.Add(id);
        o.Transform.SetParent(HeadTopEffect?.Transform ?? Transform, keepWorld: false);
        o.Transform.LocalRotation = Quaternion.Identity;
        o.Transform.LocalScale = Vector3.One;
        UpdateHeadTop();
    }

    public void RemoveHeadTop(int id)
    {
        if (mHeadTopList.Remove(id))
            mHeadIDs.Remove(id);

        UpdateHeadTop();
    }

    /// <summary>One widget straight ahead, more spread 120 degrees apart, 1.5 from the node.</summary>
    public void UpdateHeadTop()
    {
        var n = mHeadIDs.Count;
        for (var i = 0; i < n; i++)
        {
            var a = (120f * i) - (120f * (n - 1) * 0.5f);
            if (mHeadTopList[mHeadIDs[i]].OrNull() is { } o)
                o.Transform.LocalPosition = new Vector3(KfMath.Sin(a), 0f, KfMath.Cos(a)) * 1.5f;
        }
    }

    public Vector3 GetHeadPosition(int id)
    {
        if (mHeadTopList.TryGetValue(id, out var o) && o.Exists())
            return o.Transform.Position;

        Diagnostic.Error("[BodyMask_HeadTop] GetHeadPosition[{0}] dont have!", id);
        return Transform.Position;
    }
}

/// <summary>Holds the hero for its model; no behaviour of its own.</summary>
public sealed class MudelMaskHeroControl
{
    public EntityBase? m_Entity;

    public void Init(EntityBase entity) => m_Entity = entity;
}
