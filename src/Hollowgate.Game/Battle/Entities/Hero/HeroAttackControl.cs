/*
 * Drives the hero's automatic attack and the two markers on its target. On each update
 * AutoAttackUpdate either follows the nearest target while the hero moves, or finds one, presses,
 * turns and releases while it stands. The target itself lives in the hero's m_HatredTarget, while
 * m_LastTarget remembers the one before, so that its mark can be switched off and a change
 * noticed. SetCurrentTarget then shows or drops the markers according to whether the target can be
 * hit.
 */
namespace Hollowgate.Game;

/// <summary>
/// The hero attacks by itself whenever it stands: it keeps the nearest target in view, marks it, turns to it and presses
/// and releases the weapon.
/// </summary>
public sealed class HeroAttackControl : AttackControl
{
    private const string TargetPath = "Effect/Target";
    private const string TargetRedPath = "Resource/OperationUI/tips_target";

    private bool bAttackUpdate = true;
    private EntityBase? m_LastTarget;
    private readonly float attackinterval = 0f;
    /// <summary>
    /// Starts at -1 so that the first attack passes the interval check even at time 0.
    /// </summary>
    private float attackEndTime = -1f;
    private SceneObject? m_TargetImageP;
    private SceneObject? m_TargetRedP;
    private ClipPlayer? _TargetAni;
    /// <summary>
    /// Cleared to make the next CreateTarget switch the markers on again; it doesn't by itself say
    /// that they are visible.
    /// </summary>
    private bool showTarget = true;

    // The marker sits on its target's body and the red tip on its HP bar, and a body or bar that its pool has no room for
    // is destroyed with what sits on it: a marker that is gone is made again.
    public SceneObject? TargetImage
    {
        get
        {
            // The cached animation belonged to the lost marker, so it is dropped together with it
            // and fetched again by TargetAni.
            if (!m_TargetImageP.Exists())
                (m_TargetImageP, _TargetAni) = (CreateMarker(TargetPath, ""), null);

            return m_TargetImageP;
        }
    }

    public SceneObject? TargetRed => m_TargetRedP.Exists() ? m_TargetRedP : m_TargetRedP = CreateMarker(TargetRedPath, "TargetRed");

    /// <summary>
    /// Reads TargetImage first, which renews a lost marker and clears the stale animation before
    /// the cache is used.
    /// </summary>
    public ClipPlayer? TargetAni => TargetImage is { } marker ? _TargetAni ??= marker.GetComponent<ClipPlayer>() : null;

    public bool AttackUpdate => bAttackUpdate;

    private static SceneObject? CreateMarker(string path, string name)
    {
        // Without the template there is no marker; the next read of the property tries again.
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
            return null;

        var o = Scene.Instantiate(template);
        if (name.Length > 0)
            o.Name = name;

        o.Transform.SetParent(CommonGameObj.m_Root, keepWorld: false);
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalRotation = Quaternion.Identity;
        // Parked far outside the view until CreateTarget hangs it on a target.
        o.Transform.LocalPosition = new Vector3(10000f, 0f, 0f);
        return o;
    }

    protected override void OnStart()
    {
        GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;
        // Reading the properties creates both markers here, hidden, ahead of the first target.
        TargetImage?.SetActive(false);
        TargetRed?.SetActive(false);
    }

    protected override void OnDestroys()
    {
        base.OnDestroys();
        // The mode can be gone by the time the battle is torn down, so it is asked for before
        // unsubscribing.
        if (GameLogic.Release.HasMode)
            GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;
        // The field is used and not the property, which would make a new marker just to destroy
        // it.
        if (m_TargetImageP.Exists())
            Scene.Destroy(m_TargetImageP);

        // The red tip goes too: it hangs under the interface's root, which outlives the battle.
        if (m_TargetRedP.Exists())
            Scene.Destroy(m_TargetRedP);
    }

    public override void Reset() { }

    public override void UpdateProgress()
    {
        TurnStep();
        AutoAttackUpdate();
    }

    public override void MoveEndCallBack()
    {
        // The old target is remembered before it is cleared, so that ReSearchTarget can still take
        // its mark away. With no target set, the next FindTarget has to search afresh.
        if (m_EntityHero.m_HatredTarget is { } target)
            m_LastTarget = target;

        m_EntityHero.m_HatredTarget = null;
    }

    /// <summary>A new room drops the target.</summary>
    public void OnGotoNextRoom(CreateRoomBase.Room room) => m_EntityHero.m_HatredTarget = null;

    private void AutoAttackUpdate()
    {
        if (!GameLogic.Hold.BattleData.Challenge_AttackEnable() || m_EntityHero.GetIsDead())
            return;

        if (m_EntityHero.m_MoveCtrl?.GetMoving() == true)
        {
            // Runs before the search because it clears showTarget, which makes SetCurrentTarget
            // switch the markers on again for whatever is found.
            MissTargetImage();
            ReSearchTarget();
            SetCurrentTarget();
        }
        else
        {
            // With an interval of 0, a new press needs only a later time than the last release and
            // no attack under way.
            if (!GetAttacking() && attackinterval < Updater.AliveTime - attackEndTime)
            {
                FindTarget();
                // OnMoveStart is the press and OnMoveEnd below the release. Both can happen in one
                // update when the hero already faces its target.
                if (m_EntityHero.m_HatredTarget != null)
                    OnMoveStart(m_JoyData);
                else
                    MissTargetImage();
            }

            // Doesn't depend on a press in this update: it runs on each standing update that has a
            // target and a finished turn, and moves attackEndTime along.
            if (m_EntityHero.m_HatredTarget != null && RotateOver())
            {
                OnMoveEnd(m_JoyData);
                attackEndTime = Updater.AliveTime;
            }

            SetCurrentTarget();
            RotateUpdate(m_EntityHero.m_HatredTarget);
        }

        CheckCurrentTarget();
    }

    public void FindTarget()
    {
        var target = m_EntityHero.m_HatredTarget;
        // A target is kept while it is in view, alive and can be hit. The GetAttacking part lets
        // an attack hold on to a target that can't be hit for the moment; AutoAttackUpdate calls
        // this only between attacks, so that part serves other callers.
        var keep = target.Exists() && target.GetIsInCamera() && !target.GetIsDead()
            && ((GameLogic.GetCanHit(m_EntityHero, target) && target.GetColliderEnable()) || GetAttacking());
        if (!keep)
            ReSearchTarget();
    }

    public void ReSearchTarget()
    {
        if (m_EntityHero.m_HatredTarget is { } current)
            m_LastTarget = current;

        var found = GameLogic.Release.Entity.FindTargetInCamera();
        m_EntityHero.m_HatredTarget = found;
        found?.m_Body?.SetTarget(true);
        // From A to B, B gets its mark and A loses it. If the search returns A again, A must not
        // be unmarked; if it finds nothing, A still is.
        if (found != m_LastTarget && m_LastTarget.Exists())
            m_LastTarget.m_Body?.SetTarget(false);
    }

    public void SetCurrentTarget()
    {
        if (GameLogic.GetCanHit(m_EntityHero, m_EntityHero.m_HatredTarget))
            CreateTarget();
        else
            MissTargetImage();
    }

    public void CheckCurrentTarget()
    {
        var target = m_EntityHero.m_HatredTarget;
        if (target == null || !GameLogic.GetCanHit(m_EntityHero, target))
            MissTargetImage();
    }

    public void MissTargetImage()
    {
        var target = m_EntityHero.m_HatredTarget;
        // The markers are hidden only when the target is missing, dead or inactive. A living
        // target that can't be hit keeps them on screen, though showTarget goes false.
        var gone = target == null || target.GetIsDead() || !target.SceneObject.ActiveInHierarchy;
        if (gone && m_TargetImageP.Exists() && m_TargetRedP.Exists())
        {
            m_TargetImageP.SetActive(false);
            m_TargetRedP.SetActive(false);
        }

        if (m_TargetImageP.Exists() && showTarget)
            showTarget = false;
    }

    public void CreateTarget()
    {
        var target = m_EntityHero.m_HatredTarget;
        // Activation and the animation are limited to a new target or a cleared flag, so the
        // animation doesn't restart on each update.
        if (!showTarget || m_LastTarget != target)
        {
            showTarget = true;
            if (m_LastTarget != target && TargetAni != null)
            {
                m_LastTarget = target;
                TargetAni.Play("TargetShow");
            }

            TargetImage?.SetActive(true);
            TargetRed?.SetActive(true);
        }

        if (target == null)
            return;

        // Attached anew on each call, because a marker that was just recreated still sits at its
        // parking place.
        if (TargetImage is { } marker && target.Child is { } body)
        {
            marker.Transform.SetParent(body.Transform, keepWorld: false);
            marker.Transform.LocalScale = Vector3.One;
            marker.Transform.LocalPosition = Vector3.Zero;
        }

        // A target without an HP bar leaves the red tip where it was.
        if (TargetRed is { } tip && target.m_HPSlider.Exists())
        {
            tip.Transform.SetParent(target.m_HPSlider.Transform, keepWorld: false);
            tip.Transform.LocalScale = Vector3.One;
            tip.Transform.LocalPosition = Vector3.Zero;
        }
    }

    public bool IsTargetShown => showTarget && m_TargetImageP.Exists() && m_TargetImageP.ActiveSelf;
}
