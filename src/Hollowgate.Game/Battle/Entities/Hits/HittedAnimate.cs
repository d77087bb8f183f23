using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The visible side of being hit: the white flash that the model's material follows, a squash of the model and a
/// shake of its position. Set on the actor's template.
/// </summary>
public sealed class HittedAnimate : Component
{
    public enum EHittedScaleAnimation
    {
        eNone = 0,
        jelly_likebat = 1,
        jelly_likeflower = 2,
        jelly_likestone = 3,
        jelly_likeghost = 4,
        jelly_likestonesmall1 = 5,
        jelly_likestonesmall2 = 6,
    }

    public enum EHittedPositionAnimation
    {
        eNone = 0,
        pos_likestone = 1,
    }

    private const string NormalState = "Normal";

    public EntityBase? m_Entity;

    /// <summary>Seconds that the white flash lasts.</summary>
    public float HittedWhiteTime = 0.3f;

    public Curve HittedWhiteCurve = Curve.Linear(0f, 1f, 0.3f, 0f);
    public float HittedWhiteMax = 1f;
    public StateMachinePlayer? m_AnimatorJelly;
    public EHittedScaleAnimation HittedScaleAnimation;
    private string mHittedScaleAnimation = "";
    public StateMachinePlayer? m_AnimatorPosition;
    public EHittedPositionAnimation HittedPositionAnimation;
    private string mHittedPositionAnimation = "";
    private bool bPlayJelly;
    private int mPlayJellyFrame;
    private bool bPlayPosition;
    private int mPlayPositionFrame;

    // The per-frame callback's label: the actor's character id.
    private string updateLabel = "";

    public void Init(EntityBase entity)
    {
        m_Entity = entity;
        FitWhiteCurve();
        if (!entity.IsSelf)
        {
            if (entity.m_Body is { } body)
                m_AnimatorJelly = Machine(body.SceneObject, "Resource/Animator/Jelly");

            mHittedScaleAnimation = HittedScaleAnimation.ToString();
            if (entity.m_Body?.RotateMask is { } rotate)
                m_AnimatorPosition = Machine(rotate, "Resource/Animator/PosAni");

            mHittedPositionAnimation = HittedPositionAnimation.ToString();
        }

        updateLabel = string.Format(CultureInfo.InvariantCulture, "{0}.HitEdit", entity.ClassID);
        Updater.AddUpdate(updateLabel, OnUpdate);
    }

    // A model renewed from the battle's pool still carries the players of its last actor, started afresh.
    private static StateMachinePlayer? Machine(SceneObject o, string controller)
    {
        var machine = ResourceManager.Load<StateMachine>(controller);
        if (o.GetComponent<StateMachinePlayer>() is { } found)
        {
            if (found.Machine != machine)
                found.Machine = machine;

            return found;
        }

        var player = o.AddComponent<StateMachinePlayer>();
        player.Machine = machine;
        return player;
    }

    // Stretches or squeezes the curve's keys so that it ends at the flash time; moved in an order that never lets one
    // key pass another.
    private void FitWhiteCurve()
    {
        var count = HittedWhiteCurve.Count;
        if (count == 0 || HittedWhiteCurve[count - 1].Time <= 0f)
            return;

        var s = HittedWhiteTime / HittedWhiteCurve[count - 1].Time;
        if (s > 1f)
        {
            for (var i = count - 1; i >= 0; i--)
                HittedWhiteCurve.MoveKey(i, HittedWhiteCurve[i] with { Time = HittedWhiteCurve[i].Time * s });
        }
        else if (s < 1f)
        {
            for (var i = 0; i < count; i++)
                HittedWhiteCurve.MoveKey(i, HittedWhiteCurve[i] with { Time = HittedWhiteCurve[i].Time * s });
        }
    }

    // The players stop where they are and stay on the model, for its next actor.
    public void DeInit()
    {
        m_AnimatorJelly?.Enabled = false;
        m_AnimatorPosition?.Enabled = false;
        m_AnimatorJelly = m_AnimatorPosition = null;
        Updater.RemoveUpdate(updateLabel, OnUpdate);
    }

    /// <summary>1 before the hit, the curve during the flash, 0 after it.</summary>
    public float GetHittedWhiteByTime(float t) =>
        t < 0f ? 1f : t > HittedWhiteTime ? 0f : HittedWhiteCurve.Evaluate(t) * HittedWhiteMax;

    public bool IsHittedWhiteEnd(float t) => t >= HittedWhiteTime;

    public void HittedAnimationCallBack()
    {
        if (m_AnimatorJelly == null || HittedScaleAnimation == EHittedScaleAnimation.eNone)
            return;

        if (m_AnimatorJelly.Current.Is(mHittedScaleAnimation))
            (bPlayJelly, mPlayJellyFrame) = (true, 0);
        else
            m_AnimatorJelly.Play(mHittedScaleAnimation);
    }

    public void HittedPosAni()
    {
        if (m_AnimatorPosition == null || HittedPositionAnimation == EHittedPositionAnimation.eNone)
            return;

        if (m_AnimatorPosition.Current.Is(mHittedPositionAnimation))
            (bPlayPosition, mPlayPositionFrame) = (true, 0);
        else
            m_AnimatorPosition.Play(mHittedPositionAnimation);
    }

    // A hit during a running squash goes through "Normal" for two frames, then plays it again.
    public void OnUpdate(float delta)
    {
        Restart(ref bPlayJelly, ref mPlayJellyFrame, m_AnimatorJelly, mHittedScaleAnimation);
        Restart(ref bPlayPosition, ref mPlayPositionFrame, m_AnimatorPosition, mHittedPositionAnimation);
    }

    private static void Restart(ref bool running, ref int frame, StateMachinePlayer? player, string state)
    {
        if (!running || !player.Exists())
            return;

        if (frame == 0)
        {
            player.Play(NormalState);
        }
        else if (frame == 2)
        {
            player.Play(state);
            running = false;
        }

        frame++;
    }

    protected override void OnEnable() => SetAnimators(true);

    protected override void OnDisable() => SetAnimators(false);

    private void SetAnimators(bool enabled)
    {
        m_AnimatorJelly?.Enabled = enabled;
        m_AnimatorPosition?.Enabled = enabled;
    }
}
