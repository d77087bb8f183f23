namespace Hollowgate.Game;

// On a simulated clock, minutes of frames pass while one packet travels. There the frame waits for the server instead: a
// connection is up in the frame that opens it and a reply is there in the frame after its request, so no time-out fires by
// chance and a seeded run repeats. On the real clock nothing ever waits.
public partial class KfNetwork
{
    private readonly AutoResetEvent news = new(false);
    private volatile bool connecting;
    private int unanswered;

    /// <summary>The real time that a simulated frame waits for the server before it logs an error. Zero never waits.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>No connection is being opened, and no reply is under way or waiting for its frame.</summary>
    public bool IsIdle => !requestOpenConnect && !connecting && (!IsConnected() || (unanswered == 0 && _msgQueue.Count == 0));

    private void AwaitServer()
    {
        if (!Clock.IsSimulated || Patience == TimeSpan.Zero || decoder is not { } current)
            return;

        while (!error && (connecting || AwaitsReply(current)))
        {
            if (!news.WaitOne(Patience))
            {
                Diagnostic.Error("The server left {0} request(s) unanswered for {1}.", unanswered, Patience);
                (connecting, unanswered) = (false, 0);
            }
        }
    }

    private bool AwaitsReply(Decoder current)
    {
        if (unanswered == 0 || current.IsBroken || !IsConnected())
            return false;

        Fetch(current);
        return unanswered > 0;
    }

    private void Fetch(Decoder current)
    {
        var known = _msgQueue.Count;
        current.FetchAllMsgQueue(_msgQueue);
        for (var i = known; i < _msgQueue.Count && unanswered > 0; i++)
        {
            if (_msgQueue[i].msg is not MsgPackage { IsPush: true })
                unanswered--;
        }
    }
}
