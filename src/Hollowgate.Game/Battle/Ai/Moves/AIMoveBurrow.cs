namespace Hollowgate.Game;

/// <summary>
/// What the moves that go under the floor and come up elsewhere share: a queue of timed steps on the entity's own clock
/// (so a stun holds them), and an end that gives back exactly what this run switched: the HP bar, the colliders and the
/// height, also when a stun or the script cuts the run short.
/// </summary>
public abstract class AIMoveUnder : AIMoveBase
{
    protected readonly ActionBattle action = new();
    protected EntityBase? target;
    protected Vector3 endpos;
    protected bool bMissHP;
    private bool collidersOff;

    protected AIMoveUnder(EntityBase entity)
        : base(entity)
    {
    }

    protected static MapCreator Map => GameLogic.Release.MapCreatorCtrl;

    protected AnimatorBase? Ani => m_Entity.m_AniCtrl;

    protected void HideHP()
    {
        if (bMissHP)
            return;

        m_Entity.ShowHP(false);
        bMissHP = true;
    }

    protected void ShowHP()
    {
        if (!bMissHP)
            return;

        m_Entity.ShowHP(true);
        bMissHP = false;
    }

    protected void CollidersOff()
    {
        if (collidersOff)
            return;

        m_Entity.SetCollider(false);
        collidersOff = true;
    }

    protected void CollidersOn()
    {
        if (!collidersOff)
            return;

        m_Entity.SetCollider(true);
        collidersOff = false;
    }

    protected void Sink(float depth)
    {
        CollidersOff();
        var p = m_Entity.position;
        m_Entity.SetPosition(new Vector3(p.X, depth, p.Z));
    }

    /// <summary>The "Skill" state back on its own clip, played again.</summary>
    protected void PlaySkill()
    {
        Ani?.SetString("Skill", "");
        Ani?.SendEvent("Skill");
    }

    protected override void OnEnd()
    {
        action.DeInit();
        if (!m_Entity.Exists())
            return;

        CollidersOn();
        ShowHP();
        m_Entity.SetPosition(m_Entity.position with { Y = 0f });
    }
}

/// <summary>
/// A ground monster digs in with its floor sprite, stays under for 1.5 s and comes up on a free cell on the ring
/// <c>range</c> cells around it. <c>downCB</c> runs once it has gone under, <c>upCB</c> once it has come up. An entity
/// whose AI has no floor sprite does nothing.
/// </summary>
public abstract class AIMoveBurrow : AIMoveUnder
{
    private const int RiseSound = 5100006;
    protected readonly Action? onDown;
    protected readonly Action? onUp;
    protected readonly AIBaseFloor? m_AIGroiund;
    protected readonly int range;

    protected AIMoveBurrow(EntityBase entity, int range, Action? upCB, Action? downCB, string stepName)
        : base(entity)
    {
        (this.range, onUp, onDown) = (range, upCB, downCB);
        if (entity is EntityMonsterBase monster && monster.GetAI() is AIBaseFloor floor)
            m_AIGroiund = floor;

        name = stepName;
    }

    protected override void OnInitBase()
    {
        if (m_AIGroiund == null)
        {
            End();
            return;
        }

        bMissHP = false;
        target = GameLogic.Self;
        Map.RandomItemSide(m_Entity, range, out var x, out var z);
        endpos = new Vector3(x, 0f, z);
        SetAnimation();
    }

    private void SetAnimation()
    {
        PlaySkill();
        action.DeInit();
        HideHP();
        action.Init(m_Entity);
        AddSteps(Ani?.GetAnimationTime("Skill") ?? 1f);
    }

    /// <summary>The timed steps, each wait counted from the end of the step before.</summary>
    protected abstract void AddSteps(float t);

    protected void Down() => onDown?.Invoke();

    protected void Up() => onUp?.Invoke();

    protected void GroundHide() => m_AIGroiund?.GroundShow(false);

    protected void Rise()
    {
        AIMoveEnd();
        m_Entity.SetPosition(new Vector3(endpos.X, 0f, endpos.Z));
        m_AIGroiund?.GroundShow(true);
        m_Entity.mAniCtrlBase?.SetAnimationRevert("Skill", false);
        PlaySkill();
        ShowHP();
        GameLogic.Hold.Sound.PlayMonsterSkill(RiseSound, m_Entity.position);
    }

    protected void Surface()
    {
        CollidersOn();
        End();
    }
}

/// <summary>The burrow: under 0.2 s before the dig's clip ends, up 1.5 s later.</summary>
public class AIMove1026(EntityBase entity, int range, Action? upCB, Action? downCB)
    : AIMoveBurrow(entity, range, upCB, downCB, "1026move")
{
    // The calls of the timed steps, made once: a kept dive starts again several times a minute.
    private Action? goDown, sink, rise, up, surface;

    protected override void AddSteps(float t)
    {
        action.AddActionWaitDelegate(t - 0.2f, goDown ??= () =>
        {
            GroundHide();
            Down();
        });
        action.AddActionWaitDelegate(0.1f, sink ??= () => Sink(-5f));
        action.AddActionWaitDelegate(1.5f, rise ??= Rise);
        action.AddActionWaitDelegate(0.3f, up ??= Up);
        action.AddActionWaitDelegate(0.3f, surface ??= Surface);
    }
}

/// <summary>The burrow that waits for the whole dig and calls back at once after rising.</summary>
public class AIMove103104(EntityBase entity, int range, Action? upCB, Action? downCB)
    : AIMoveBurrow(entity, range, upCB, downCB, "AIMove103104")
{
    // The calls of the timed steps, made once: a kept dig starts again several times a minute.
    private Action? goDown, sink, rise, up, surface;

    protected override void AddSteps(float t)
    {
        action.AddActionWaitDelegate(t, goDown ??= () =>
        {
            GroundHide();
            Down();
        });
        action.AddActionWaitDelegate(0.5f, sink ??= () => Sink(-5f));
        action.AddActionWaitDelegate(1.5f, rise ??= Rise);
        action.AddActionWaitDelegate(0f, up ??= Up);
        action.AddActionWaitDelegate(0.5f, surface ??= Surface);
    }
}

/// <summary>The deep burrow: it calls back before its sprite hides and as it rises.</summary>
public class AIMove103401(EntityBase entity, int range, Action? upCB, Action? downCB)
    : AIMoveBurrow(entity, range, upCB, downCB, "103401move")
{
    // The steps' calls, made once: the boss digs again and again.
    private Action? down, hide, sink, rise, surface;

    protected override void AddSteps(float t)
    {
        action.AddActionWaitDelegate(t - 0.1f, down ??= Down);
        action.AddActionWaitDelegate(t - 0.2f, hide ??= GroundHide);
        action.AddActionWaitDelegate(0.1f, sink ??= () => Sink(-10f));
        action.AddActionWaitDelegate(1.5f, rise ??= () =>
        {
            Rise();
            Up();
        });
        action.AddActionWaitDelegate(0.3f, surface ??= Surface);
    }
}

/// <summary>
/// Sinks through the broken ground on its body and comes up on a free cell within <c>range</c> cells of the hero.
/// </summary>
public class AIMove1027 : AIMoveUnder
{
    private const string GroundSprite = "GroundBreak/scale/sprite";
    private readonly int range;
    private ClipPlayer? ani;
    private bool reversed;

    public AIMove1027(EntityBase entity, int range)
        : base(entity) => this.range = Math.Max(range, 1);

    protected override void OnInitBase()
    {
        // The broken ground is optional: a body without it sinks and rises without the look.
        ani = m_Entity.m_Body?.Transform.OptionalChild(GroundSprite)?.SceneObject.GetComponent<ClipPlayer>();
        target = GameLogic.Self;
        SetAnimation();
    }

    private void SetAnimation()
    {
        Ani?.SetString("Skill", "");
        m_Entity.mAniCtrlBase?.SetAnimationRevert("Skill", true);
        reversed = true;
        Ani?.SendEvent("Skill");
        action.DeInit();
        HideHP();
        action.Init(m_Entity);
        var t = Ani?.GetAnimationTime("Skill") ?? 1f;
        action.AddActionWaitDelegate(t - 0.2f, () => ani?.Play("3028_GroundBreak_Miss"));
        action.AddActionWaitDelegate(0.1f, () => Sink(-5f));
        action.AddActionWaitDelegate(1.5f, Rise);
        action.AddActionWaitDelegate(0.3f, CollidersOn);
        action.AddActionWaitDelegate(0.2f, End);
    }

    private void Rise()
    {
        AIMoveEnd();
        Map.RandomItem(target, range, out var x, out var z);
        endpos = new Vector3(x, 0f, z);
        m_Entity.SetPosition(endpos);
        ani?.Play("3028_GroundBreak_Show");
        PlayForwards();
        PlaySkill();
        ShowHP();
    }

    private void PlayForwards()
    {
        m_Entity.mAniCtrlBase?.SetAnimationRevert("Skill", false);
        reversed = false;
    }

    // Cut short before it rises, its skill would otherwise play backwards for good.
    protected override void OnEnd()
    {
        if (reversed && m_Entity.Exists())
            PlayForwards();

        base.OnEnd();
    }
}
