using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The player's actor, one for each battle. Besides what every actor does it passes doors, takes pickups, dies and revives,
/// levels up, learns skills and carries the charged shot and the drag bullets that weapons and skills use.
/// </summary>
public sealed partial class EntityHero : EntityBase
{
    public const int FX_ID_LEVUP = 4000018;

    /// <summary>Recoil steps for each unit of recoil ratio.</summary>
    public int HittedArgsLength => 5;

    /// <summary>The area that draws pickups in; active while absorbing is on.</summary>
    public Transform? Coin_Absorb;

    /// <summary>Skills that the template lets the hero start with, stacking.</summary>
    public List<int>? equipskills;

    /// <summary>The arrow under the hero's feet that shows where it runs.</summary>
    public SceneObject? FootDirection { get; private set; }

    public string GetHeroEffectPath() => "effect/Player/" + ClassID.ToString(CultureInfo.InvariantCulture) + "/";

    protected override void OnInitBefore()
    {
        SetEntityType(EntityType.Hero);
        GameLogic.Release.Entity.SetSelf(this);
    }

    protected override void InitCharacter() => m_EntityData.Init(this, ClassID);

    protected override void OnCreateModel()
    {
        if (GameLogic.Hold.BattleData.GetMode() == GameModeType.eBomberman)
            return;

        var path = GetHeroEffectPath() + "RunningGuideEff";
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
        {
            Diagnostic.Error("EntityHero CreateFootDirection error: " + path);
            return;
        }

        FootDirection = Scene.Instantiate(template);
        FootDirection.Transform.SetParent(Transform, keepWorld: false);
        FootDirection.Transform.LocalPosition = Vector3.Zero;
        FootDirection.Transform.LocalRotation = Quaternion.Identity;
        FootDirection.Transform.LocalScale = Vector3.One;
    }

    protected override void OnInit()
    {
        m_MoveCtrl = new MoveControlHero();
        m_AttackCtrl = new HeroAttackControl();
        m_MoveCtrl.Init(this);
        m_AttackCtrl.Init(this);
        m_EntityData.HittedInterval = 0.5f;
        SetSuperArmor(true);
        Coin_Absorb = Transform.Child("Coin_Absorb");
        m_AttackCtrl.SetRotate(0f);
        OnLevelUp += OnLevelUpEvent;
    }

    protected override void StartInit()
    {
        m_EntityData.InitExp();
        m_EntityData.ExcuteAttributes("AttackSpeed%", (long)(m_EntityData.attribute.AttackSpeed.Value * 10000f));
        InitEquipSkills();
        InitWeapon(m_Data.WeaponID);
        InitSkillList();
        InitReliques();
    }

    private void InitEquipSkills()
    {
        if (equipskills == null)
            return;

        foreach (var id in equipskills)
        {
            AddSkillOverLying(id);
        }
    }

    public override void UpdateProcess(float delta)
    {
        base.UpdateProcess(delta);
        m_AttackCtrl?.UpdateProgress();
        LocalSave.Instance.BattleIn_KeepHealthWhenDue();
    }

    public override void UpdateFixed()
    {
        UpdateHittedBack();
        m_MoveCtrl?.UpdateProgress();
    }

    protected override void OnDeInit() => Reborn_DeadEndInternal(teardown: false);

    protected override void OnDeadBefore() { }

    protected override void OnDeInitLogic()
    {
        DeInitSuperSkill();
        base.OnDeInitLogic();
    }

    /// <summary>Called by the room sequence once the hero stands in a new room.</summary>
    public void OnGotoNextRoom()
    {
        foreach (var sequence in mSequenceList)
            sequence.Kill();

        mSequenceList.Clear();
    }

    /// <summary>Shows or hides a skill's effect object; shown, every particle system under it plays.</summary>
    public void ShowLevelRecoverEff(SceneObject? effect, bool show)
    {
        if (!effect.Exists())
            return;

        effect.SetActive(show);
        if (!show)
            return;

        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>())
            particles.Play();
    }
}
