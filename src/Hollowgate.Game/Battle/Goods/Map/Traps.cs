namespace Hollowgate.Game;

/// <summary>A floor that gives the hero buff 1020 every tenth of a second while it stands on it.</summary>
public sealed class Goods1002 : GoodsBase
{
    private const int FloorBuff = 1020;
    private const float Every = 0.1f;

    private bool bStartTrap;
    private float trapTime;

    public override void ChildTriggerEnter(SceneObject other)
    {
        if (HeroOf(other) is { } hero && !hero.GetFlying())
            (trapTime, bStartTrap) = (-1f, true);
    }

    public override void ChildTriggetExit(SceneObject other)
    {
        if (HeroOf(other) != null)
            bStartTrap = false;
    }

    protected override void UpdateProcess()
    {
        if (!bStartTrap || GameLogic.Self is not { } hero || hero.GetIsDead())
            return;

        if (Updater.AliveTime - trapTime > Every || trapTime < 0f)
        {
            trapTime = Updater.AliveTime;
            GameLogic.SendBuff(hero, null, FloorBuff, []);
        }
    }
}

/// <summary>Flames that burst out every 4 s of play and burn for 2 s.</summary>
public sealed class Goods1003 : GoodsBase
{
    private const string FireEffect = "Effect/Goods/Goods1003";
    private const int TrapDamage = 20;

    private float delaytime = 4f;
    private float firetime = 2f;
    private float currenttime;
    private bool bStartFire;
    private float firecurrenttime;
    private int state;
    private BoxCollider? box;

    /// <summary>0 idle, 1 burning.</summary>
    public int State => state;

    protected override void Init() => box = GetComponent<BoxCollider>();

    public override void ChildTriggerEnter(SceneObject other)
    {
        if (HeroOf(other) is { } hero)
            GameLogic.SendHit_Trap(hero, -TrapDamage);
    }

    protected override void UpdateProcess()
    {
        currenttime += Updater.delta;
        if (currenttime >= delaytime)
        {
            currenttime -= delaytime;
            bStartFire = true;
            MoveCollider(inside: true);
            state = 1;
            if (GameLogic.Release.Exists() && GameLogic.Release.MapEffect.Get(FireEffect) is { } fire)
                fire.Transform.Position = Transform.Position;
        }

        if (!bStartFire)
            return;

        firecurrenttime += Updater.delta;
        if (firecurrenttime >= firetime)
        {
            (firecurrenttime, state, bStartFire) = (0f, 0, false);
            MoveCollider(inside: false);
        }
    }

    // Out of reach rather than off, so that the hero standing in the flames is touched again when they come back.
    private void MoveCollider(bool inside)
    {
        if (box != null)
            box.Center = new Vector3(box.Center.X, box.Center.Y, inside ? 0f : 10000f);
    }
}

/// <summary>Spikes that hurt a walking hero inside them, at most once a second.</summary>
public sealed class Goods1004 : GoodsBase
{
    private const float Cooldown = 1f;

    private StateMachinePlayer? ani;
    private float trapTime = float.MinValue;
    private int framecount;

    protected override void Init()
    {
        ani = GetComponent<StateMachinePlayer>();
        GetComponentInChildren<GoodsColliderBase>(includeInactive: true)?.SetGoods(this);
    }

    protected override void UpdateProcess() => framecount = Clock.Frame;

    public override void ChildTriggerEnter(SceneObject other)
    {
        if (HeroOf(other) is not { } hero || hero.GetFlying() || hero.GetIsDead() || hero.m_EntityData?.GetCanTrapHit() != true)
            return;

        if (Updater.AliveTime - trapTime <= Cooldown && Clock.Frame - framecount < 2)
            return;

        trapTime = Updater.AliveTime;
        TrapHit(hero);
    }
}

/// <summary>A blade that turns 2 degrees a frame and cuts the hero it touches.</summary>
public sealed class Goods1005 : GoodsBase
{
    private const int TrapDamage = 20;

    private Goods1005EffectCtrl? effect;

    protected override void Init()
    {
        if (Transform.Child("Goods1005")?.SceneObject.GetComponent<Goods1005EffectCtrl>() is { } found)
            effect = found;

        effect?.Event_TriggerEnter = Trigger;
    }

    protected override void UpdateProcess()
    {
        if (effect != null)
            effect.Transform.Rotation = Rotations.Euler(0f, effect.Transform.EulerAngles.Y + 2f, 0f);
    }

    private void Trigger(EntityBase hero) => GameLogic.SendHit_Trap(hero, -TrapDamage);
}

/// <summary>The turning part of <see cref="Goods1005"/>, which tells it when the hero touches the blade.</summary>
public sealed class Goods1005EffectCtrl : Component, ITriggerListener
{
    public Action<EntityBase>? Event_TriggerEnter;

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer == LayerManager.Player && GameLogic.Self is { } hero && hero.Exists()
            && other.SceneObject == hero.SceneObject)
        {
            Event_TriggerEnter?.Invoke(hero);
        }
    }
}

/// <summary>The box of the spike trap, which tests for the hero each time game time moves on.</summary>
public sealed class GoodsColliderBase : Component
{
    private readonly List<CastHit> hits = [];
    private GoodsBase? m_Goods;
    private BoxCollider? box;
    private float lasttime = float.NaN;
    private Vector3 dir = Vector3.UnitY;

    public void SetGoods(GoodsBase goods) => m_Goods = goods;

    protected override void OnCreate() => box = GetComponent<BoxCollider>();

    protected override void OnFrame()
    {
        if (m_Goods == null || box == null || lasttime == Updater.AliveTime)
            return;

        lasttime = Updater.AliveTime;
        var center = Transform.TransformPoint(box.Center);
        Cast.Box(center, box.Size * 0.5f, Transform.Rotation, dir, 0f, LayerManager.HitEntity).All(hits);
        foreach (var hit in hits)
            m_Goods.ChildTriggerEnter(hit.Collider.SceneObject);
    }
}

/// <summary>A button in the floor that the hero presses by standing on it.</summary>
public sealed class Goods1101 : GoodsBase
{
    private const float y_up = 0.128f;
    private const float y_down = 0.07f;

    private Transform? button;

    protected override void Init() => button = Transform.Child("button");

    public override void ChildTriggerEnter(SceneObject other)
    {
        if (HeroOf(other) == null)
            return;

        SetButtonY(y_down);
        if (GameLogic.Release.Exists())
            GameLogic.Release.MapCreatorCtrl.Event_Button1101?.Invoke();
    }

    public override void ChildTriggetExit(SceneObject other)
    {
        if (HeroOf(other) != null)
            SetButtonY(y_up);
    }

    private void SetButtonY(float y)
    {
        if (button != null)
            button.LocalPosition = button.LocalPosition with { Y = y };
    }
}

/// <summary>A trap that slides along its rails, to the end tile and back, hurting a walking hero it meets.</summary>
public sealed class Goods2001 : GoodsBase
{
    private Vector3 startpos;
    private Vector3 endpos;
    private Vector3 dir;
    private float dis;
    private int state;
    private float speed = 3f;
    private Transform? child;

    protected override void Init() => child = Transform.Child("trapEntity");

    /// <summary>Its path, from where it stands to the end, in the room's own space.</summary>
    public void SetEndPosition(Vector3 end)
    {
        startpos = Transform.LocalPosition;
        endpos = end;
        dis = Vector3.Distance(startpos, endpos);
        dir = dis > 0f ? Vector3.Normalize(endpos - startpos) : Vector3.Zero;
    }

    public override void ChildTriggerEnter(SceneObject other)
    {
        if (HeroOf(other) is { } hero && !hero.GetFlying())
            TrapHit(hero);
    }

    protected override void UpdateProcess()
    {
        if (dis <= 0f)
            return;

        var from = state == 0 ? startpos : endpos;
        if (Vector3.Distance(Transform.LocalPosition, from) / dis < 1f)
        {
            Transform.LocalPosition += (state == 0 ? dir : -dir) * speed * Updater.delta;
            return;
        }

        state = 1 - state;
        child?.LocalRotation = Rotations.Euler(0f, state == 1 ? 180f : 0f, 0f);
    }
}
