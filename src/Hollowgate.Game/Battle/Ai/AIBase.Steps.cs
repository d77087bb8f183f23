/*
 * Runs behaviour as a tree of steps: AIBase calls Init and then Update on its current top-level
 * step each frame, and the composites here pass the same two calls down to the child they have
 * picked. OnInit prepares one run, OnUpdate carries it on over later frames, and End tells the
 * parent, through IsEnd, that it may move on. A forced end goes down the same path to the running
 * child. Progress is kept in fields such as index and currentIndex, which Renew must put back
 * before a kept pass can start again.
 */
namespace Hollowgate.Game;

// The composite and primitive steps that scripts build their lists from.
public partial class AIBase
{
    /// <summary>Its children one after another, each starting in the frame after the previous one ended.</summary>
    public class ActionSequence : ActionBase
    {
        public readonly List<ActionBase> list = [];
        /// <summary>
        /// Mirrors list.Count and bounds every walk, so a child put into the list without AddAction
        /// would not run.
        /// </summary>
        public int count;
        public int index;

        public void AddAction(ActionBase action)
        {
            list.Add(action);
            count = list.Count;
        }

        protected override void OnInit() => index = 0;

        protected override void OnUpdate()
        {
            // Reached at once when the sequence is empty, otherwise in the frame after the last
            // child ended: two children of one frame each make the sequence last three frames.
            if (index >= count)
            {
                End();
                return;
            }

            var child = list[index];
            child.Init();
            child.Update();
            if (child.IsEnd)
                index++;
        }

        protected override void OnForceEnd()
        {
            if (index < count)
                list[index].ForceEnd();
        }
    }

    /// <summary>One of two branches, picked once as it starts.</summary>
    public class ActionChoose : ActionBase
    {
        public Func<bool>? Condition;
        public ActionBase? ResultTrue;
        public ActionBase? ResultFalse;
        public bool bResult;

        /// <summary>
        /// Follows bResult, so the branch stays the same for the whole run; null means that the
        /// side picked has nothing to do.
        /// </summary>
        private ActionBase? Chosen => bResult ? ResultTrue : ResultFalse;

        protected override void OnInit()
        {
            // A missing Condition counts as false and picks ResultFalse.
            bResult = Condition?.Invoke() == true;
            if (Chosen is not { } chosen)
            {
                End();
                return;
            }

            // The branch starts in the same frame as the choice, and one that ends in its own
            // OnInit, as ActionMove does, ends the choice here without waiting for an update.
            chosen.Init();
            if (chosen.IsEnd)
                End();
        }

        protected override void OnUpdate()
        {
            if (Chosen is not { } chosen)
            {
                End();
                return;
            }

            chosen.Init();
            chosen.Update();
            if (chosen.IsEnd)
                End();
        }

        protected override void OnForceEnd() => Chosen?.ForceEnd();
    }

    /// <summary>The first child whose own start condition holds.</summary>
    public class ActionChooseIf : ActionBase
    {
        public readonly List<ActionBase> list = [];
        public int count;
        public int index;

        public void AddAction(ActionBase action)
        {
            list.Add(action);
            count = list.Count;
        }

        protected override void OnInit()
        {
            // Leaves index at the first child whose ConditionBase is null or returns true, or at
            // count when none qualifies. A child without a condition therefore serves as the
            // "else" and hides those added after it. Conditions may have effects: the pet's
            // FindTarget also sets the target. The pick is not made again while the child runs.
            for (index = 0; index < count; index++)
            {
                if (list[index].ConditionBase?.Invoke() != false)
                    return;
            }
        }

        protected override void OnUpdate()
        {
            if (index >= count)
            {
                End();
                return;
            }

            var child = list[index];
            child.Init();
            child.Update();
            if (child.IsEnd)
                End();
        }

        protected override void OnForceEnd()
        {
            if (index < count)
                list[index].ForceEnd();
        }
    }

    /// <summary>One child drawn by integer weight each time the choice runs.</summary>
    public class ActionChooseRandom : ActionBase
    {
        public readonly List<ActionBase> actionList = [];
        public readonly List<int> weightList = [];
        public int allWeight;
        public int actionCount;
        /// <summary>
        /// -1 means that no child is drawn; any other value is the child now running.
        /// </summary>
        public int currentIndex = -1;

        public void AddAction(int weight, ActionBase action)
        {
            weightList.Add(weight);
            allWeight += weight;
            actionList.Add(action);
            actionCount = actionList.Count;
        }

        protected override void OnInit()
        {
        }

        protected override void OnUpdate()
        {
            // Without children, Draw would return 0 and the lookup below would fail.
            if (actionCount == 0)
            {
                End();
                return;
            }

            // Drawn in the first update and then held, so a child that takes several frames is not
            // swapped for another midway.
            if (currentIndex == -1)
                currentIndex = Draw(GameLogic.Random(0, allWeight));

            var child = actionList[currentIndex];
            child.Init();
            child.Update();
            if (!child.IsEnd)
                return;

            // Forgets the child, so that the next run draws again.
            currentIndex = -1;
            End();
        }

        /// <summary>The first child whose running sum of weights exceeds the draw; the first when none does.</summary>
        public int Draw(int r)
        {
            var sum = 0;
            for (var i = 0; i < actionCount; i++)
            {
                // With weights 3 and 1, draws 0 to 2 give the first child and 3 gives the second.
                // A child of weight 0 adds nothing to the sum and is passed over, save by the
                // fallback to the first.
                sum += weightList[i];
                if (sum > r)
                    return i;
            }

            return 0;
        }

        protected override void OnForceEnd()
        {
            if (currentIndex < 0)
                return;

            actionList[currentIndex].ForceEnd();
            currentIndex = -1;
        }
    }

    /// <summary>Waits a whole number of milliseconds drawn from min up to but excluding max.</summary>
    public class ActionWaitRandom : ActionBase
    {
        public int min;
        public int max;
        public float startTime;
        public float waitTime;

        protected override void OnInit()
        {
            startTime = Updater.AliveTime;
            // From milliseconds to seconds: min 500 and max 1000 give 0.5 to 0.999 s.
            waitTime = GameLogic.Random(min, max) / 1000f;
        }

        protected override void OnUpdate()
        {
            if (waitTime <= Updater.AliveTime - startTime)
                End();
        }

        protected override void OnForceEnd()
        {
        }
    }

    /// <summary>Hands its id to its callback, when it has one, and ends.</summary>
    public class ActionMove : ActionBase
    {
        public int moveId;
        public Action<int>? action;

        protected override void OnInit()
        {
            action?.Invoke(moveId);
            End();
        }

        protected override void OnForceEnd()
        {
        }
    }

    /// <summary>
    /// Passes entityId and count to its callback once as it starts, and ends in the same call;
    /// without a callback it just ends.
    /// </summary>
    public class ActionDivide : ActionBase
    {
        public int entityId;
        public int count;
        public Action<int, int>? action;

        protected override void OnInit()
        {
            action?.Invoke(entityId, count);
            End();
        }

        protected override void OnForceEnd()
        {
        }
    }

    /// <summary>Hands its summon data to its callback, the summon itself, and ends.</summary>
    public class ActionCall : ActionBase
    {
        /// <summary>What to summon.</summary>
        public sealed class ActionCallData
        {
            public int entityId;
        }

        /// <summary>
        /// The callback gets this very object on every run, so changes it makes to the data carry
        /// over to the next.
        /// </summary>
        public ActionCallData data = new();
        public Action<ActionCallData>? action;

        protected override void OnInit()
        {
            action?.Invoke(data);
            End();
        }

        protected override void OnForceEnd()
        {
        }
    }

    /// <summary>Turns to an absolute facing and ends once the turn is over.</summary>
    public class ActionRotate : ActionBase
    {
        public float angle;
        /// <summary>
        /// True while the order to turn has still to be given in this run.
        /// </summary>
        public bool bRotate;

        protected override void OnInit() => bRotate = true;

        protected override void OnUpdate()
        {
            // Without an attack control nothing can turn the entity, so the step ends instead of
            // holding up the list.
            if (m_Entity.m_AttackCtrl is not { } attack)
            {
                End();
                return;
            }

            if (bRotate)
            {
                attack.RotateHero(GetAngle());
                bRotate = false;
            }

            if (attack.RotateOver())
                End();
        }

        protected virtual float GetAngle() => angle;

        protected override void OnForceEnd()
        {
        }
    }

    /// <summary>
    /// Aims at where the target stands when the turn is ordered; GetAngle is read once per run, so
    /// a target that moves afterwards is not followed.
    /// </summary>
    public class ActionRotateToEntity : ActionRotate
    {
        public EntityBase? target;

        /// <summary>
        /// With the target gone, the entity's present facing is used, which leaves it no new
        /// direction to turn to.
        /// </summary>
        protected override float GetAngle() =>
            target.Exists() ? Utils.getAngle(target.position - m_Entity.position) : m_Entity.eulerAngles.Y;
    }

    public class ActionRotateToPos : ActionRotate
    {
        public Vector3 pos;

        protected override float GetAngle() => Utils.getAngle(pos - m_Entity.position);
    }

    /// <summary>Keeps turning toward an entity for so many seconds.</summary>
    public class ActionRotateTime : ActionBase
    {
        public EntityBase? target;
        public float time;
        public float mTime;

        protected override void OnInit() => mTime = time;

        protected override void OnUpdate()
        {
            // Tested before turning: a time of 0 ends without a turn, and 1 s at 0.25 s a frame
            // turns in four frames and ends in the fifth.
            if (mTime <= 0f)
            {
                End();
                return;
            }

            // A missing target only skips the turn; the time still runs down.
            if (target.Exists() && m_Entity.m_AttackCtrl is { } attack)
                attack.RotateHero(Utils.getAngle(target.position - m_Entity.position));

            mTime -= Updater.delta;
        }

        protected override void OnForceEnd()
        {
        }
    }

    /// <summary>Installs an attack once the entity faces its target, and ends when the attack is over.</summary>
    public class ActionAttack : ActionBase
    {
        public int attackId;
        /// <summary>
        /// Must be set before the step starts, since OnInit uses it without a check.
        /// </summary>
        public AIBase m_AIBase = null!;
        public bool bAttackSpecial;
        public bool bRotate = true;
        public bool bPlayAttack;

        protected override void OnInit()
        {
            // Lets a step that has run before install its attack again.
            bPlayAttack = false;
            m_AIBase.UninstallAttack();
        }

        protected override void OnUpdate()
        {
            if (!m_Entity.Exists())
            {
                End();
                return;
            }

            if (!bPlayAttack)
            {
                var attack = m_Entity.m_AttackCtrl;
                // The target is read afresh each frame, so the entity follows one that moves until
                // it faces it.
                if (bRotate)
                    attack?.RotateUpdate(m_Entity.m_HatredTarget);

                // Without an attack control the comparison with false fails, so the step goes on
                // to the attack instead of waiting for good.
                if (bRotate && attack?.RotateOver() == false)
                    return;

                // From here on the step only waits for the end, so the attack is installed once
                // per run.
                bPlayAttack = true;
                if (bAttackSpecial)
                    m_AIBase.AttackSpecial(attackId, bRotate);
                else
                    m_AIBase.Attack(attackId, bRotate);
            }

            if (m_AIBase.GetAttackEnd())
                End();
        }

        /// <summary>
        /// Leaves the attack installed; the start of the next ActionAttack or the script's OnDeInit
        /// uninstalls it.
        /// </summary>
        protected override void OnForceEnd()
        {
        }
    }
}
