/*
 * Lets other code hear the hero's move start, moving and move end, drops bubble effects at its
 * feet as it travels, and answers hits on a front shield. Records go in through the Add methods
 * and come out by their callback; the Do methods hand their list to Walk, which runs a record at
 * once or through a delayed sequence. OnSetPositionBy feeds the length of each step to
 * DoRunBubble, which adds it up in mBubbleDistance.
 */
namespace Hollowgate.Game;

// Move events for whoever wants to hear them, the bubbles of a run, and the front shield.
public sealed partial class EntityHero
{
    private const float BubbleStep = 2f;

    private readonly List<TweenSequence> mSequenceList = [];
    private readonly List<EventMoveStartData> mMoveStartList = [];
    private readonly List<EventMovingData> mMovingList = [];
    private readonly List<EventMoveEndData> mMoveEndList = [];
    private float mBubbleDistance;
    private bool bFrontShield;

    public float BubbleDistance => mBubbleDistance;

    public bool FrontShield => bFrontShield;

    public void AddMoveStart(EventMoveStartData data)
    {
        if (!mMoveStartList.Contains(data))
            mMoveStartList.Add(data);
    }

    public void RemoveMoveStart(Action callback) => RemoveFirst(mMoveStartList, data => data.mEvent == callback);

    public void AddMoving(EventMovingData data)
    {
        if (!mMovingList.Contains(data))
            mMovingList.Add(data);
    }

    public void RemoveMoving(Action<JoyData> callback) => RemoveFirst(mMovingList, data => data.mEvent == callback);

    public void AddMoveEnd(EventMoveEndData data)
    {
        if (!mMoveEndList.Contains(data))
            mMoveEndList.Add(data);
    }

    public void RemoveMoveEnd(Action callback) => RemoveFirst(mMoveEndList, data => data.mEvent == callback);

    /// <summary>
    /// Only the first match goes, so a callback held by two records needs two removals; no match
    /// leaves the list as it is.
    /// </summary>
    private static void RemoveFirst<T>(List<T> list, Predicate<T> match)
    {
        var index = list.FindIndex(match);
        if (index >= 0)
            list.RemoveAt(index);
    }

    public void DoMoveStart() => Walk(mMoveStartList, static data => data.delay, static (data, _) => data.mEvent?.Invoke(), default);

    public void DoMoving(JoyData joy) => Walk(mMovingList, static data => data.delay, static (data, j) => data.mEvent?.Invoke(j), joy);

    public void DoMoveEnd() => Walk(mMoveEndList, static data => data.delay, static (data, _) => data.mEvent?.Invoke(), default);

    // A delayed record runs whatever stands at its index when the delay is over.
    private void Walk<T>(List<T> list, Func<T, float> delay, Action<T, JoyData> run, JoyData joy)
    {
        // Indexing, with Count read again on each pass, lets a callback add or remove records
        // without the exception a foreach would throw.
        for (var i = 0; i < list.Count; i++)
        {
            if (delay(list[i]) <= 0f)
            {
                run(list[i], joy);
                continue;
            }

            // The closure needs its own copy: the loop shares one i, which would have moved past
            // the list's end by the time the delay is over.
            var index = i;
            var sequence = BattleTweens.Sequence();
            sequence.AppendInterval(delay(list[i]));
            sequence.AppendCallback(() =>
            {
                if (index < list.Count)
                    run(list[index], joy);
            });
            mSequenceList.Add(sequence);
        }
    }

    protected override void OnSetPositionBy(Vector3 pos) => DoRunBubble(pos.Length());

    public void DoRunBubble(float distance)
    {
        mBubbleDistance += distance;
        if (mBubbleDistance < BubbleStep)
            return;

        // The remainder is kept: 1.5 travelled plus 0.8 makes 2.3, which gives one bubble and
        // leaves 0.3. A call shows one bubble at most, so a step of 5 from zero leaves 3 for the
        // next call.
        mBubbleDistance -= BubbleStep;
        showRunBubble();
    }

    private void showRunBubble()
    {
        var path = GetHeroEffectPath() + "RunBubble";
        if (GameLogic.EffectGet(path) is not { } bubble)
        {
            Diagnostic.Error("EntityHero showRunBubble error: " + path);
            return;
        }

        bubble.Transform.SetParent(m_Body?.FootMask?.Transform ?? Transform, keepWorld: false);
        bubble.Transform.LocalPosition = Vector3.Zero;
        bubble.Transform.LocalScale = Vector3.One;
        bubble.Transform.LocalEulerAngles = new Vector3(0f, GameLogic.Random(0f, 360f), 0f);
        // Placed at the foot first, then handed to the pool parent with its world pose kept, so
        // the bubble stays on the spot while the hero walks on.
        bubble.Transform.SetParent(CommonGameObj.m_PoolParent, keepWorld: true);
    }

    /// <summary>A front shield lets a bullet from ahead land without a hit reaction and with the pierce bonus.</summary>
    public override HittedData OnHittedData(HittedData data, bool through, float bulletAngle)
    {
        bFrontShield = m_EntityData.mFrontShieldCount >= 1;
        if (!bFrontShield || through)
            return data;

        var d = eulerAngles.Y - bulletAngle;
        // A gap under 90 means the bullet flies the way the hero faces, so it comes from behind
        // and the hit stays unchanged. The shifts by 360 handle the wrap: facing 350 and bullet 10
        // give 340, then -20. Facing 0 and bullet 180 pass none of the three tests, so the shield
        // answers.
        if (MathF.Abs(d) < 90f || MathF.Abs(d + 360f) < 90f || MathF.Abs(d - 360f) < 90f)
            return data;

        data.type = HittedData.EHittedType.eDefence;
        data.hitratio = 1f + m_EntityData.attribute.BulletThroughCeofPercent.Value;
        return data;
    }

    /// <summary>A move start that whoever subscribes hears, at once or after a delay.</summary>
    public sealed class EventMoveStartData
    {
        public Action? mEvent;
        public float delay;
    }

    public sealed class EventMovingData
    {
        public Action<JoyData>? mEvent;
        public float delay;
    }

    public sealed class EventMoveEndData
    {
        public Action? mEvent;
        public float delay;
    }
}
