/*
 * Holds a wheel's parts, timing and result as public fields for other code to set and read. The
 * logic of its own is the teardown in DeInit, which ends the step sequencer and the pooled
 * sequences.
 */
namespace Hollowgate.Game;

/// <summary>A further wheel component with its own sequences and step sequencer; the turntable window spins with its spinner instead.</summary>
public sealed class GameTurnTableCtrl : Component
{
    public Action<GameDialData>? TurnEnd;
    public Transform? child;
    public Transform? arrow;
    public List<GameTurnTableOneCtrl> mList = [];
    public float speed;
    public float speedtime;
    public float starttime;
    public bool bStart;
    public bool bDelayTurnEnd;
    public float turnendstarttime;
    public float rotateangle;
    public GameDialData? resultData;
    public int playCount;

    private readonly List<TweenSequence> mSeqPool = [];
    private readonly GameDialData resultGet = new() { type = GameDialType.Get };
    private readonly List<GameDialData> list = [];
    private readonly ActionBasic action = new();

    public GameDialData ResultGet => resultGet;

    public IReadOnlyList<GameDialData> List => list;

    public void Init() { }

    public void DeInit()
    {
        action.DeInit();
        foreach (var seq in mSeqPool)
            seq.Kill();
        // Emptied after the kills, so that a repeated DeInit does not kill the same sequences
        // again.
        mSeqPool.Clear();
    }
}
