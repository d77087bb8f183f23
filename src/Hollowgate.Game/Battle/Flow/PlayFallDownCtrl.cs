namespace Hollowgate.Game;

/// <summary>
/// The hero's arrival: a plane crosses the scene, after 2.7 s the hero falls from 20 units along a table curve for 1.2 s
/// under a fading parachute, lands, and 0.6 s later the battle runs. All of it on battle time, so a pause stops it.
/// </summary>
public sealed partial class PlayFallDownCtrl
{
    public const string PlanePath = "Resource/player/FlyPlane";
    public const string ParachutePath = "Resource/player/Parachute";
    private const string UpdateLabel = "HeroDropCtrl";
    private const int FallCurve = 100007;
    private const float PlaneTime = 2.7f;
    private const int PlaneSound = 3100031;
    private const int FallSound = 3100032;
    private const int LandSound = 5000005;
    private const float LandedWait = 0.6f;
    private static readonly string[] SmokeNames = ["EffHeroDropDown", "VibrationScreen"];

    private readonly SequencePool sequences = new(BattleTweens.Id);
    private bool bDropStart;
    private bool bDropStart0;
    private float mDropStartTime;
    private readonly float mDropTime = 1.2f;
    private float mAlphaSan = 1f;
    private float starty;
    private Curve? curve;
    private SceneObject? obj_plane;
    private float plane_fly_time;
    private SceneObject? obj_Parachute;
    private bool registered;
    private EntityBase? hpHiddenOn;

    public bool Falling => bDropStart;

    public bool Landed { get; private set; }

    public bool Completed { get; private set; }

    public void Init()
    {
        curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetBeanById(FallCurve)?.GetCurve();
        Updater.AddUpdate(UpdateLabel, OnUpdate);
        registered = true;
        (mDropStartTime, starty, plane_fly_time) = (0f, 20f, 0f);
        var hero = GameLogic.Self;
        if (hero.Exists())
            hero.Transform.Position = hero.Transform.Position with { Y = starty };

        if (ResourceManager.Load<SceneObject>(PlanePath) is { } plane)
            obj_plane = Scene.Instantiate(plane, CommonGameObj.m_Battle.Transform);
        if (ResourceManager.Load<SceneObject>(ParachutePath) is { } parachute)
        {
            obj_Parachute = Scene.Instantiate(parachute, CommonGameObj.m_Battle.Transform);
            obj_Parachute.Transform.Position = new Vector3(0f, 100f, 0f);
            SetParachuteAlpha(mAlphaSan = 1f);
        }

        hero.OrNull()?.SceneObject.SetActive(false);
        // The head bar lives on the interface and follows the hero's height, so in the sky it would hang over the top
        // bar; it shows again once the hero stands on the floor.
        if (hero.Exists())
        {
            hero.ShowHP(false);
            hpHiddenOn = hero;
        }
    }

    public void StartDrop()
    {
        PlayDropClip();
        sequences.Get().AppendInterval(2f).AppendCallback(() =>
            GameLogic.Hold.Sound.PlayBattleSpecial(PlaneSound, obj_plane.OrNull()?.Transform.Position ?? Vector3.Zero));
    }

    // The plane's time starts the fall even when there is no plane to show, so a missing template cannot leave the hero
    // in the sky.
    private void OnUpdate(float delta)
    {
        UpdatePlane();
        if (bDropStart0)
            HeroDroping();
    }

    private void UpdatePlane()
    {
        if (bDropStart0)
            return;

        plane_fly_time += Updater.delta;
        if (plane_fly_time <= PlaneTime)
            return;

        GameLogic.Self.OrNull()?.SceneObject.SetActive(true);
        bDropStart = bDropStart0 = true;
        PlayDropClip();
        GameLogic.Self.OrNull()?.PlaySound(FallSound);
    }

    // The fall lands at its end whatever the curve's last value, so a curve that ends above the floor still lands.
    private void HeroDroping()
    {
        if (!bDropStart)
            return;

        mDropStartTime += Updater.delta;
        var t = Math.Clamp(mDropStartTime / mDropTime, 0f, 1f);
        var y = starty * (curve?.Evaluate(t) ?? 1f - t);
        var hero = GameLogic.Self;
        if (hero.Exists())
            hero.SetPosition(hero.position with { Y = y });

        if (obj_Parachute.Exists())
        {
            if (y <= 10f)
                SetParachuteAlpha(mAlphaSan -= 0.05f);
            var at = hero.Exists() ? hero.Transform.Position : Vector3.Zero;
            obj_Parachute.Transform.Position = new Vector3(at.X, y + 2f + t, at.Z);
        }

        if (t >= 1f)
            Land();
    }

    private void Land()
    {
        var hero = GameLogic.Self;
        if (hero.Exists())
            hero.SetPosition(hero.position with { Y = 0f });
        hero.OrNull()?.m_AniCtrl?.SendEvent("Idle");
        if (hero is EntityHero landed)
        {
            foreach (var name in SmokeNames)
            {
                var path = landed.GetHeroEffectPath() + name;
                if (GameLogic.EffectGet(path) is { } smoke)
                    smoke.Transform.Position = landed.position;
                else
                    Diagnostic.Error("EntityHero CreateSmoke error: " + path);
            }
        }

        bDropStart = false;
        Landed = true;
        RestoreHP();
        GameLogic.Hold.Sound.PlayBattleSpecial(LandSound, Vector3.Zero);
        CommonGameObj.CameraShake(CameraShakeTypes.FirstDrop);
        sequences.Get().AppendInterval(LandedWait).AppendCallback(Complete);
    }

    private void Complete()
    {
        var game = GameLogic.Release.Game;
        game.ShowJoy(true);
        game.SetRunning();
        DeInit();
        Completed = true;
        if (GameLogic.Hold.BattleData.GetMode() == GameModeType.eLevel)
            OfferStartSkills();
        GameLogic.Hold.BattleData.LayTakenUpFloorGoods();
        GameLogic.Hold.BattleData.GoOnTakenUpBossFight();
        GameLogic.Hold.BattleData.RegainBattle = false;
    }

    // A fresh battle offers the hero's extra start skills; one taken up offers the level-up choice that was left open.
    private static void OfferStartSkills()
    {
        var save = LocalSave.Instance;
        int? type = save.BattleIn_GetIn()
            ? save.BattleIn_GetLevelUpSkills() != null ? save.BattleIn_GetLevelUpType() : null
            : GameLogic.Self?.m_EntityData?.attribute.ExtraSkill.Value > 0 ? 1 : null;
        if (type is not { } chosen)
            return;

        var left = save.BattleIn_GetIn() ? save.BattleIn_GetLevelUpSkills() : null;
        Facade.Instance.RegisterProxy(new SkillSelect_Module(new SkillSelect_Module.Transfer { type = chosen, skills = left is null ? null : [.. left] }));
        App_Panel.ShowWindow(PanelType.WindowID_ChooseSkill);
    }

    public void DeInit()
    {
        if (registered)
            Updater.RemoveUpdate(UpdateLabel, OnUpdate);
        registered = false;
        sequences.Clear();
        RestoreHP();
        if (obj_plane.Exists())
        {
            Scene.Destroy(obj_plane);
            Scene.Destroy(obj_Parachute);
        }
        else if (obj_Parachute.Exists())
        {
            Scene.Destroy(obj_Parachute);
        }
    }

    private void RestoreHP()
    {
        hpHiddenOn.OrNull()?.ShowHP(true);
        hpHiddenOn = null;
    }

    private static void PlayDropClip() => GameLogic.Self.OrNull()?.m_AniCtrl?.m_AnimationBase?.Play("HeroDrop");

    private void SetParachuteAlpha(float alpha)
    {
        if (obj_Parachute.OrNull()?.GetComponentInChildren<SpriteRenderer>() is { } sprite)
            sprite.Color = new Color(1f, 1f, 1f, alpha);
    }
}
