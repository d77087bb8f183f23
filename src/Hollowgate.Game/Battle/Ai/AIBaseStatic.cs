namespace Hollowgate.Game;

/// <summary>
/// A tower that summons in waves: every <see cref="calldelay"/> ms it marks points over the room's quarters and a
/// moment later raises one monster of its kind on each.
/// </summary>
public class AIBaseStatic : AIBase
{
    private const string TowerPrev = "Resource/PrevEffect/TowerPrev_3057";
    private const float SummonAfter = 1f;

    protected int callid;
    protected int callcount;
    protected int calldelay = 6000;
    protected float prev_scale = 1f;
    protected readonly SequencePool mSeqPool = new(BattleTweens.Id);

    /// <summary>Seconds between the points of one wave.</summary>
    protected float delay = 0.25f;

    protected readonly List<Vector3> poslist = [];
    protected readonly List<SceneObject> prevs = [];

    protected override void OnInitOnce()
    {
        if (callid == 0)
            Diagnostic.Log("AIBaseStatic {0}.call id == 0", ClassName);

        if (callcount == 0)
            Diagnostic.Log("AIBaseStatic {0}.call count == 0", ClassName);
    }

    protected override void OnInit()
    {
        var w = GameLogic.Random(500, 1500);
        AddAction(GetActionWait("", w));
        AddActionDelegate(Wave);
        AddAction(GetActionWait("", calldelay - w));
    }

    private void Wave()
    {
        mSeqPool.Clear();
        poslist.Clear();

        // The last wave's rings go back to the pool: nothing else takes them from the floor, so they would pile up there.
        ActionThunder.CacheMarkers(prevs);
        for (var i = 0; i < callcount; i++)
        {
            var index = i;
            mSeqPool.Get()
                .AppendInterval(delay * i)
                .AppendCallback(() => ActionThunder.Mark(m_Entity, index, TowerPrev, prev_scale, delay, poslist, prevs))
                .AppendInterval(SummonAfter)
                .AppendCallback(() => CallOneInternal(callid, poslist[index], true));
        }
    }

    protected override void OnAIDeInit()
    {
        mSeqPool.Clear();
        ActionThunder.CacheMarkers(prevs);
    }
}
