/*
 * Runs a vanish and return as a queue of timed callbacks, while a separate 2.5 s timer ends the
 * move. OnInitBase fills the queue with the effect, the hiding, the choice of cell and the return,
 * whose waits add up to 1.9 s, so the queue is through before OnUpdate sees the timer run out.
 * PickEnd hands the cell to Reappear through endpos. OnEnd drops what is left of the queue and
 * shows the entity again if the move stops while it is hidden.
 */
namespace Hollowgate.Game;

/// <summary>
/// Fades out with an effect and reappears 1 s later near the hero (a cell on the ring <c>range</c> out) or, when
/// <c>move2target</c> is 0, on any free cell of the room. With the hero nearer than <c>maxdis</c> it does nothing.
/// </summary>
public class AIMove1033 : AIMoveBase
{
    private const int ShowEffect = 3100018;
    private const int RunTime = 2500;
    private readonly EntityBase? target;
    private readonly float maxdis;
    private readonly int range;
    private readonly int move2target;
    /// <summary>
    /// True only while the entity is hidden, which tells OnEnd whether it has to be shown again.
    /// </summary>
    private bool bExcuteShow;
    private Vector3 endpos;
    private ActionBattle? action;
    private ActionConditionTime? mCondition;

    public AIMove1033(EntityBase entity, float maxdis, int range, int move2target)
        : base(entity)
    {
        target = GameLogic.Self;
        (this.maxdis, this.range, this.move2target) = (maxdis, range, move2target);
    }

    protected override void OnInitBase()
    {
        bExcuteShow = false;
        if (target.Exists() && Vector3.Distance(target.position, m_Entity.position) < maxdis)
        {
            End();
            return;
        }

        m_Entity.mAniCtrlBase?.SetAnimationValue("Skill", "MoveMiss");
        m_Entity.m_AniCtrl?.SendEvent("Skill");
        ClearQueue();
        action = new ActionBattle();
        action.Init(m_Entity);
        action.AddActionWaitDelegate(0.5f, () => m_Entity.PlayEffect(ShowEffect));
        action.AddActionWaitDelegate(0.4f, () => Show(false));
        // The cell is chosen 0.6 s after the hiding and 0.4 s before the return, so a hero who
        // moves in that last stretch is no longer at the centre of the ring.
        action.AddActionWaitDelegate(0.6f, PickEnd);
        action.AddActionWaitDelegate(0.4f, Reappear);
        mCondition = GetConditionTime(RunTime);
    }

    private void PickEnd()
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        if (move2target != 0 && target.Exists())
        {
            map.RandomItemSide(target, range, out var x, out var z);
            endpos = new Vector3(x, 0f, z);
        }
        else
        {
            var p = map.RandomPosition();
            endpos = new Vector3(p.X, 0f, p.Z);
        }
    }

    private void Reappear()
    {
        m_Entity.SetPosition(endpos);
        Show(true);
        m_Entity.mAniCtrlBase?.SetAnimationValue("Skill", "MoveShow");
        m_Entity.m_AniCtrl?.SendEvent("Skill");
        m_Entity.PlayEffect(ShowEffect);
    }

    private void Show(bool show)
    {
        bExcuteShow = !show;
        m_Entity.ShowEntity(show);
    }

    protected override void OnUpdate()
    {
        if (mCondition?.IsEnd() != true)
            return;

        mCondition = null;
        End();
    }

    private void ClearQueue()
    {
        action?.DeInit();
        action = null;
    }

    protected override void OnEnd()
    {
        if (bExcuteShow)
            Show(true);

        ClearQueue();
    }
}
