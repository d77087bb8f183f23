namespace Hollowgate.Game;

// The fetched messages, of which one is handled in each frame.
public partial class KfNetwork
{
    // Outlives a connection: what was fetched is handled once the next one is up.
    private readonly List<DecoderData> _msgQueue = [];
    private readonly HashSet<int> _unlockList = [];
    private float MsgLockStartTime;
    private float LockTimeOut;

    public bool EnableMsgProcess { get; set; } = true;

    /// <summary>Holds back all messages but those of the unlock list, for so many real seconds; 0 is until unlocked.</summary>
    public void LockMsgProcess(float seconds) => (EnableMsgProcess, MsgLockStartTime, LockTimeOut) = (false, Clock.RealTime, seconds);

    public void UnlockMsgProcess() => (EnableMsgProcess, MsgLockStartTime, LockTimeOut) = (true, 0f, 0f);

    /// <summary>Messages of this id wait neither for a lock nor for their frame.</summary>
    public void AddToUnlockList(int id) => _unlockList.Add(id);

    public void RemoveFromUnlockList(int id) => _unlockList.Remove(id);

    /// <summary>Queues a message as if it had been received.</summary>
    public void AddParsedMsg(int id, object? package)
    {
        if (package != null)
            decoder?.AddToMsgQueue(new DecoderData { msgID = id, msg = package });
    }

    /// <param name="msg">Null for a frame that could not be decoded.</param>
    protected virtual void ExcuteMsg(object? msg)
    {
    }

    private void HandleMessageQueue()
    {
        if (!EnableMsgProcess && LockTimeOut > 0 && Clock.RealTime - MsgLockStartTime > LockTimeOut)
            UnlockMsgProcess();

        var handled = false;
        for (var i = 0; i < _msgQueue.Count; i++)
        {
            var data = _msgQueue[i];
            if ((handled || !EnableMsgProcess) && !_unlockList.Contains(data.msgID))
                continue;

            _msgQueue.RemoveAt(i--);
            handled = data.executed = true;
            try
            {
                ExcuteMsg(data.msg);
            }
            catch (Exception e)
            {
                Diagnostic.Error("HandleMessageQueue error:" + e);
            }
        }
    }
}
