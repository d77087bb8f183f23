/*
 * Drops goods along the owner's path and keeps a follower effect at its position. CreateSkill_1014
 * takes the follower from the effect pool and hooks the owner's moves and the room change. Its
 * CreateSkill_1014Ctrl hooks the same move event, adds up the distance and creates the goods,
 * which it tracks in mList until they end or the room changes. Uninstalling unhooks both and lets
 * the follower expire.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// A trail of timed goods dropped behind the moving owner, with a follower effect at its feet. Template paths come from
/// the class name and id, so every member of the family uses its own.
/// </summary>
public class CreateSkill_1014 : CreateSkillBase
{
    private const float FollowerReleaseTime = 5f;

    public SceneObject? good;
    public ParticleSystem? mParticle;
    public readonly CreateSkill_1014Ctrl ctrl = new();
    public AutoRelease? mAutoDespawn;
    public ulong? seq;

    protected override void OnInstall()
    {
        good = GameLogic.EffectGet("Resource/CreateSkill/CreateSkill_" + ClassID.ToString(CultureInfo.InvariantCulture) + "Effect");
        if (good != null)
        {
            good.Transform.SetParent(CommonGameObj.m_PoolParent);
            mAutoDespawn = good.GetComponent<AutoRelease>();
            // Switched off so that the follower is not released while the skill is installed;
            // OnUninstall switches it on again.
            mAutoDespawn?.Enabled = false;
            mParticle = good.GetComponentsInChildren<ParticleSystem>(includeInactive: true).FirstOrDefault();
            // Stays hidden until the owner's first step, when OnPositionBy shows it.
            good.SetActive(false);
        }

        ctrl.Init(m_Entity, this);
        GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;
        m_Entity.Event_PositionBy += OnPositionBy;
    }

    protected override void OnUninstall()
    {
        // The battle may already be gone at uninstall, and its Mode with it.
        if (GameLogic.Release.Exists())
            GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;

        m_Entity.Event_PositionBy -= OnPositionBy;
        ctrl.DeInit();
        if (good.Exists())
        {
            // A template without the component gets one here, so the follower still leaves after 5
            // s.
            mAutoDespawn ??= good.AddComponent<AutoRelease>();
            mAutoDespawn.SetDespawnTime(FollowerReleaseTime);
            mAutoDespawn.Enabled = true;
        }

        StopSeq();
    }

    private void OnPositionBy(Vector3 step)
    {
        if (!good.Exists())
            return;

        if (!good.ActiveSelf)
            good.SetActive(true);

        good.Transform.Position = m_Entity.position;
    }

    private void OnGotoNextRoom(CreateRoomBase.Room room)
    {
        if (good.Exists())
        {
            // Moved, hidden and cleared so that no particles of the old room remain; the next step
            // shows it again.
            good.Transform.Position = m_Entity.position;
            StopSeq();
            good.SetActive(false);
            mParticle?.Clear();
        }
        else
        {
            StopSeq();
        }

        ctrl.RemoveGoods();
    }

    private void StopSeq()
    {
        if (seq is { } id)
            Kf.Util.Timer.Unregister(id);

        seq = null;
    }
}

/// <summary>Drops one good each time the owner has walked the drop distance.</summary>
public sealed class CreateSkill_1014Ctrl
{
    public EntityBase m_Entity = null!;
    public CreateSkillBase mSkillAlone = null!;
    public float createdis;
    public float currentdis;
    public readonly List<CreateSkill_GoodCtrlBase> mList = [];
    public SceneObject? good;

    public void Init(EntityBase entity, CreateSkillBase alone)
    {
        (m_Entity, mSkillAlone) = (entity, alone);
        createdis = float.Parse(alone.m_SkillData.Args[0], CultureInfo.InvariantCulture);
        m_Entity.Event_PositionBy += OnPositionBy;
    }

    /// <summary>
    /// Only stops new drops; goods already lying stay in mList and remain hooked.
    /// </summary>
    public void DeInit() => m_Entity.Event_PositionBy -= OnPositionBy;

    /// <summary>At most one drop per step; what is left over counts towards the next.</summary>
    public void OnPositionBy(Vector3 step)
    {
        // With a drop distance of 2 and 1.5 already walked, a step of 1 makes 2.5: one good drops
        // and 0.5 is kept. After a long step the rest may itself reach the distance, and then the
        // next step drops again.
        currentdis += step.Length();
        if (createdis > currentdis)
            return;

        currentdis -= createdis;
        CreateOne();
    }

    public void CreateOne()
    {
        if (GameLogic.EffectGet("Resource/CreateSkill/" + mSkillAlone.ClassName) is not { } o)
            return;

        o.Transform.SetParent(CommonGameObj.m_PoolParent);
        // A template without the control part cannot be run or tracked as a good, so it is
        // reported and returned to the pool.
        if (o.GetComponent<CreateSkill_GoodCtrlBase>() is not { } ctrl)
        {
            Diagnostic.Error("[CreateSkill_1014Ctrl] {0} carries no CreateSkill_1014GoodCtrl", mSkillAlone.ClassName);
            GameLogic.EffectCache(o);
            return;
        }

        ctrl.Init(m_Entity, mSkillAlone);
        o.Transform.Position = m_Entity.position;
        mList.Add(ctrl);
        ctrl.OnGoodDeInit += OnGoodDeInit;
        good = o;
    }

    public void OnGoodDeInit(CreateSkill_GoodCtrlBase ctrl)
    {
        // Unhooked because a pooled good can be dropped again, and a second hook would call this
        // twice.
        ctrl.OnGoodDeInit -= OnGoodDeInit;
        mList.Remove(ctrl);
    }

    public void RemoveGoods()
    {
        for (var i = mList.Count - 1; i >= 0; i--)
        {
            // Unhooked before DeInit so that OnGoodDeInit cannot change mList during the walk; the
            // list is emptied afterwards in one go.
            mList[i].OnGoodDeInit -= OnGoodDeInit;
            mList[i].DeInit();
        }

        mList.Clear();
    }
}

/// <summary>The timed good of a trail.</summary>
public sealed class CreateSkill_1014GoodCtrl : CreateSkill_GoodCtrlBase;

/// <summary>
/// Adds no behaviour: the class name and id alone select this trail's templates, so renaming the
/// class changes the path of its good. The same holds for the classes below.
/// </summary>
public sealed class CreateSkill_1013 : CreateSkill_1014;

public sealed class CreateSkill_1045 : CreateSkill_1014;

public sealed class CreateSkill_1047 : CreateSkill_1014;

public sealed class CreateSkill_1048 : CreateSkill_1014;
