/*
 * Makes the step objects of an AI's script, each bound to the entity that m_Entity holds at the
 * time of the call. Nothing runs or is queued here: the caller adds the returned step to a
 * sequence or to the AI's own list. Waits, attacks and callbacks are also joined here into short
 * sequences made from the single factories.
 */
namespace Hollowgate.Game;

// The factories that scripts build their steps with; times are milliseconds.
public partial class AIBase
{
    /// <summary>
    /// In an AI kept for the next monster, a lambda that captures a local makes FirstState refuse
    /// the AI; one that uses only the AI's members passes.
    /// </summary>
    public ActionDelegate GetActionDelegate(Action? callback) => new() { m_Entity = m_Entity, action = callback };

    /// <summary>
    /// The step holds seconds, so 1500 becomes 1.5; the float divisor keeps 400 from turning into
    /// 0.
    /// </summary>
    public ActionWait GetActionWait(string name, int waitTime) =>
        new() { m_Entity = m_Entity, name = name, waitTime = waitTime / 1000f };

    /// <summary>
    /// Unlike GetActionWait, the bounds go to the step undivided.
    /// </summary>
    public ActionWaitRandom GetActionWaitRandom(string name, int min, int max) =>
        new() { m_Entity = m_Entity, name = name, min = min, max = max };

    public ActionSequence GetActionWaitDelegate(int time, Action? callback)
    {
        var sequence = GetActionSequence();
        sequence.AddAction(GetActionWait("", time));
        sequence.AddAction(GetActionDelegate(callback));
        return sequence;
    }

    public ActionSequence GetActionSequence(Func<bool>? condition = null) => new() { m_Entity = m_Entity, ConditionBase = condition };

    public ActionChoose GetActionChoose(Func<bool> condition, ActionBase? resultTrue, ActionBase? resultFalse) =>
        new() { m_Entity = m_Entity, Condition = condition, ResultTrue = resultTrue, ResultFalse = resultFalse };

    public ActionChooseIf GetActionChooseIf() => new() { m_Entity = m_Entity };

    public ActionChooseRandom GetActionChooseRandom(Func<bool>? condition = null) =>
        new() { m_Entity = m_Entity, ConditionBase = condition };

    public ActionRotate GetActionRotate(float angle) => new() { m_Entity = m_Entity, angle = angle };

    public ActionRotateToEntity GetActionRotateToEntity(EntityBase? target) => new() { m_Entity = m_Entity, target = target };

    public ActionRotateToPos GetActionRotateToPos(Vector3 pos) => new() { m_Entity = m_Entity, pos = pos };

    public ActionRotateTime GetActionRotateTime(EntityBase? target, float time) =>
        new() { m_Entity = m_Entity, target = target, time = time };

    /// <summary>
    /// AddActionAddCall passes false for rotate, having queued a monster's turn to the landing
    /// point itself.
    /// </summary>
    public ActionAttack GetActionAttack(string name, int attackId, bool rotate = true) =>
        new() { m_Entity = m_Entity, name = name, attackId = attackId, m_AIBase = this, bRotate = rotate };

    public ActionAttack GetActionAttackSpecial(string name, int attackId, bool rotate = true) =>
        new() { m_Entity = m_Entity, name = name, attackId = attackId, m_AIBase = this, bRotate = rotate, bAttackSpecial = true };

    /// <param name="waitmaxtime">-1 waits exactly <paramref name="waittime"/>.</param>
    public ActionSequence GetActionAttackWait(int attackID, int waittime, int waitmaxtime = -1)
    {
        var sequence = GetActionSequence();
        sequence.AddAction(GetActionAttack("", attackID));
        // With 500 and the default -1 both bounds are 500; with 500 and 900 they stay apart.
        sequence.AddAction(GetActionWaitRandom("", waittime, waitmaxtime == -1 ? waittime : waitmaxtime));
        return sequence;
    }

    public ActionDelegate GetActionRemoveMove() => GetActionDelegate(RemoveMove);

    public ActionDelegate GetActionRemoveAttack() => GetActionDelegate(RemoveAttack);

    /// <summary>
    /// Divide takes the entity out of the battle before it makes the pieces.
    /// </summary>
    public ActionDivide GetActionDivide(string name, int entityId, int count) =>
        new() { m_Entity = m_Entity, name = name, entityId = entityId, count = count, action = Divide };

    public ActionMove GetActionMove(int moveId = 0, Action<int>? action = null) =>
        new() { m_Entity = m_Entity, moveId = moveId, action = action };
}
