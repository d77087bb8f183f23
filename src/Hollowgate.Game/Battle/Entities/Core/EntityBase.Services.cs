namespace Hollowgate.Game;

// What skills, buffs, weapons and AI scripts ask of an actor: pets' data, debuffs, goods, effects at its nodes,
// sounds, the weapon in its hand, body parts, a split piece's short move and being dragged.
public partial class EntityBase
{
    public readonly List<int> mBabySkillIds = [];
    public readonly List<long> mBabyArgs = [];

    /// <summary>Where pets stand around the hero, in the order they are handed out.</summary>
    public readonly List<Vector3> mBabyGroundPos =
        [new(-2f, 0f, 0f), new(-1.5f, 0f, -1.5f), new(0f, 0f, -1.5f), new(1.5f, 0f, -1.5f), new(2f, 0f, 0f)];

    private int mBabyGroundIndex;

    /// <summary>The debuffs that the actor's bullets carry.</summary>
    public readonly List<int> DebuffList = [];

    public int divide_frame;
    public int divide_maxframe = 5;
    public Vector3 dividemove;

    /// <summary>How many body parts of each kind may be alive at once.</summary>
    public readonly Dictionary<int, PartBodyData> mPartBodyList = new()
    {
        [1801] = new(10),
        [1802] = new(8),
        [1803] = new(8),
        [1804] = new(8),
        [1805] = new(8),
        [1806] = new(8),
        [1807] = new(8),
    };

    public SceneObject? m_WeaponHand;

    public sealed class PartBodyData(int maxcount)
    {
        public int alivecount;
        public int maxcount = maxcount;

        public bool CanAdd() => alivecount < maxcount;

        public void Add() => alivecount++;

        public void Remove() => alivecount--;
    }

    public void AddBabySkillID(int id) => mBabySkillIds.Add(id);

    public void RemoveBabySkillID(int id) => mBabySkillIds.Remove(id);

    public void SetBabyArgs(long value) => mBabyArgs.Add(value);

    public long GetBabyArgs(int index) => index >= 0 && index < mBabyArgs.Count ? mBabyArgs[index] : 0;

    public int GetBabyGroundIndex() => mBabyGroundIndex++;

    public Vector3 GetBabyGroundPos(int index) => mBabyGroundPos[index < 1 ? 0 : index % mBabyGroundPos.Count];

    public void AddDebuff(int debuffid) => DebuffList.Add(debuffid);

    public void RemoveDebuff(int debuffid) => DebuffList.Remove(debuffid);

    public List<int> GetDebuffList() => DebuffList;

    /// <summary>Applies the pickup row's attributes to the actor; nothing without a row.</summary>
    public void GetGoods(int goodid) => Cfg_Local_MgrManager.Instance.Goods_food.GetBeanById(goodid)?.GetGoods(this);

    /// <summary>The same, for a pickup taken before the battle was resumed.</summary>
    public void BattleInGetGoods(int goodid) => GetGoods(goodid);

    public SceneObject? PlayEffect(int fxId) => PlayEffect(fxId, Vector3.Zero, Quaternion.Identity, false);

    /// <summary>The position counts only for an effect that has no body node.</summary>
    public SceneObject? PlayEffect(int fxId, Vector3 pos) => PlayEffect(fxId, pos, Quaternion.Identity, false);

    public SceneObject? GetEffect(int fxId) => PlayEffect(fxId);

    /// <summary>
    /// An effect of the effect table at the body node that its row names: node 8 is placed at the effect node and left
    /// there, any other follows its node.
    /// </summary>
    public SceneObject? PlayEffect(int fxId, Vector3 pos, Quaternion rota, bool forcePos)
    {
        if (Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(fxId) is not { } row)
        {
            Diagnostic.Error("EntityBase error config id [{0}] is null.", fxId);
            return null;
        }

        if (GameLogic.MapEffectGet(row.Path) is not { } effect)
            return null;

        if (GetKetNode(row.Node) is { } node)
        {
            effect.Transform.SetParent(node, keepWorld: false);
            effect.Transform.LocalScale = Vector3.One;
            effect.Transform.LocalPosition = Vector3.Zero;
            if (row.Node == 8)
                effect.Transform.SetParent(CommonGameObj.m_PoolParent, keepWorld: true);

            if (forcePos)
                effect.Transform.Position = pos;
        }
        else
        {
            effect.Transform.SetParent(CommonGameObj.m_PoolParent, keepWorld: false);
            effect.Transform.Position = pos;
        }

        effect.Transform.Rotation = rota;
        return effect;
    }

    public Transform? GetKetNode(int index) => index switch
    {
        1 => m_Body?.Body?.Transform,
        2 or 8 => m_Body?.EffectMask?.Transform,
        3 => m_Body?.HPMask?.Transform,
        4 => m_Body?.FootMask?.Transform,
        5 => m_Body?.HeadMask?.Transform,
        6 => m_Body?.BulletHitMask?.Transform,
        7 => m_HPSlider.OrNull()?.Transform,
        9 => Transform,
        _ => null,
    };

    /// <summary>Where weapons start bullets and muzzle effects: 10 and on are the model's bullet nodes.</summary>
    public Transform GetBulletCreateNode(int index) => index switch
    {
        >= 10 => m_Body!.GetBullet(index - 10),
        2 => Transform,
        1 => m_Body?.FootMask?.Transform ?? Transform,
        _ => m_Body?.LeftBullet?.Transform ?? Transform,
    };

    public void PlaySound(int soundid)
    {
        if (soundid != 0)
            GameLogic.Hold.Sound.PlayHitted(soundid, position, -1f);
    }

    public void PlayHittedSound() => PlaySound(m_Data.HittedEffectID);

    private const int ThunderSound = 5000010;

    public void AddThunder2Round(EntityBase target, int debuffid, float ThunderRatio) => AddThunder2Round(target, debuffid, 6f, ThunderRatio);

    /// <summary>Sends the debuff to every actor within range of target, each joined to it by a beam.</summary>
    public void AddThunder2Round(EntityBase target, int debuffid, float range, float ThunderRatio)
    {
        var struck = false;
        foreach (var e in GameLogic.Release.Entity.GetRoundEntities(target, range, false))
        {
            GameLogic.SendBuffInternal(e, this, debuffid, [ThunderRatio]);
            LightningLine_Panel.Join(target, e);
            struck = true;
        }

        if (struck)
            GameLogic.Hold.Sound.OrNull()?.PlayBattleSpecial(ThunderSound, target.position);
    }

    public void WeaponHandShow(bool show) => m_WeaponHand?.SetActive(show);

    /// <summary>A body part of this actor, while fewer of its kind than allowed are alive; it lives time seconds when above 0.</summary>
    public EntityBodyPartBase? CreatePartBody(int partbodyid, Vector3 pos, float time)
    {
        if (!mPartBodyList.TryGetValue(partbodyid, out var data))
        {
            Diagnostic.Error("Body part {0} is not a kind of body part", partbodyid);
            return null;
        }

        if (!data.CanAdd())
            return null;

        if (CreatePartBody(partbodyid, pos) is not { } part)
            return null;

        data.Add();
        part.SetParent(this);
        part.Init(partbodyid);
        if (time > 0f)
            part.SetAliveTime(time);

        part.OnRemoveEvent = OnPartBodyRemove;
        return part;
    }

    /// <summary>A new body part from its template, or null with an error logged when the template is missing or wrong.</summary>
    public EntityBodyPartBase? CreatePartBody(int partBodyID, Vector3 pos)
    {
        var path = "Resource/bodypart/bodypart_prefab_" + partBodyID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
        {
            Diagnostic.Error("Body part {0} has no template [{1}]", partBodyID, path);
            return null;
        }

        var o = Scene.Instantiate(template, CommonGameObj.m_Battle.Transform);
        if (o.GetComponent<EntityBodyPartBase>() is not { } part)
        {
            Diagnostic.Error("Body part {0} has no EntityBodyPartBase [{1}]", partBodyID, path);
            Scene.Destroy(o);
            return null;
        }

        o.Transform.LocalPosition = pos;
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalRotation = Quaternion.Identity;
        return part;
    }

    /// <summary>Counts a body part of this actor gone.</summary>
    public void OnPartBodyRemove(int partbodyid) => mPartBodyList[partbodyid].Remove();

    /// <summary>The split group; it can be set once.</summary>
    public string DivideID
    {
        get => mDivideID;
        set
        {
            if (mDivideID.Length > 0)
                return;

            mDivideID = value;
            GameLogic.Release.Entity.AddDivide(value,
                new EntityManager.DivideTransfer { divedeid = value, charid = m_Data.CharID, entitytype = Type });
        }
    }

    /// <summary>A split piece hops to a free cell inside the room over five updates, once in its life.</summary>
    public void DivideAction(float x, float z)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        var target = position + new Vector3(x, 0f, z);
        dividemove = map.GetWorldPosition(map.GetRoomXYInside(target)) - position;
        Updater.AddUpdate("EntityBase.DivideAction", divideUpdate ??= OnDivideUpdate);
    }

    // The hop's handler, made with the hop: every actor takes it away as it goes, and most never hopped.
    private Action<float>? divideUpdate;

    public void OnDivideUpdate(float delta)
    {
        SetPositionBy(dividemove / divide_maxframe);
        divide_frame++;
        if (divide_frame == divide_maxframe)
            RemoveDivideUpdate();
    }

    public void RemoveDivideUpdate()
    {
        if (divideUpdate != null)
            Updater.RemoveUpdate("EntityBase.DivideAction", divideUpdate);
    }

    private const float DRAG_TOTAL_TIME = 1f;
    private bool mBeingDrag;
    private Vector3 mDragDestPos;
    private float mDragPastTime;

    public bool BeingDrag
    {
        get => mBeingDrag;
        set => mBeingDrag = value;
    }

    /// <summary>A pull toward a point, for a second at most.</summary>
    public void StartBeDrag(Vector3 destPos, float dragFactor)
    {
        if (mBeingDrag)
            return;

        mBeingDrag = true;
        mDragDestPos = destPos;
        mDragPastTime = 0f;
        HittedV = m_Data.BackRatio * 10f * dragFactor;
        Updater.AddUpdate("EntityBase.StartBeDrag", dragUpdate ??= OnDragUpdate);
    }

    // The drag's handler, made with the first drag: every actor ends its drag as it goes, and most were never dragged.
    private Action<float>? dragUpdate;

    public void OnDragUpdate(float deltaTime)
    {
        var d = Vector3.Distance(mDragDestPos, Transform.LocalPosition);
        mDragPastTime += deltaTime;
        if (d < 1f || mDragPastTime > DRAG_TOTAL_TIME)
        {
            m_MoveCtrl?.ResetRigidBody();
            EndBeDrag();
        }
    }

    public void EndBeDrag()
    {
        mBeingDrag = false;
        if (dragUpdate != null)
            Updater.RemoveUpdate("EntityBase.StartBeDrag", dragUpdate);
    }

    public Vector3 GetDraggingDir()
    {
        var dir = mDragDestPos - Transform.LocalPosition;
        dir = dir == Vector3.Zero ? dir : Vector3.Normalize(dir);
        return dir with { Y = 0f };
    }
}
