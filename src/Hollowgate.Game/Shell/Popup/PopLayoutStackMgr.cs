using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.KfFrame;

/// <summary>
/// Opens queued pop-ups one after another, each a frame after the previous one closed, and runs the callbacks that
/// came with them once the queue is worked off.
/// </summary>
public class PopLayoutStackMgr : Component
{
    private readonly Queue<Func<PopLayout?>> _popLayoutQueue = new();
    private Action? _callBack;
    private bool _showing;
    private bool _wait_showing;
    private readonly Queue<Func<PopLayout?>> _delayedPopLayoutQueue = new();
    private Action? _delayedCallBack;
    private bool _delayShow;

    // Counts the clears, so that an opening asked for, or a pop-up opened, before one does not open a pop-up beside
    // the next one's.
    private int _clears;

    public bool IsShowing => _showing;

    public int StackCount => _popLayoutQueue.Count;

    /// <summary>While set, new pushes wait; clearing it queues them after what was already queued.</summary>
    public bool DelayShow
    {
        get => _delayShow;
        set
        {
            _delayShow = value;
            if (value)
                return;

            int moved = _delayedPopLayoutQueue.Count;
            while (_delayedPopLayoutQueue.TryDequeue(out var func))
                _popLayoutQueue.Enqueue(func);
            _callBack += _delayedCallBack;
            _delayedCallBack = null;
            if (moved > 0)
                ReqOpen();
        }
    }

    public void PushPopLayout(Func<PopLayout?> func, Action? callBack)
    {
        if (_delayShow)
        {
            _delayedPopLayoutQueue.Enqueue(func);
            if (callBack is not null)
                _delayedCallBack += callBack;
            Diagnostic.Log("push a delay PopLayout: " + _delayedPopLayoutQueue.Count);
            return;
        }

        if (callBack is not null)
            _callBack += callBack;
        _popLayoutQueue.Enqueue(func);
        Diagnostic.Log("push a new PopLayout: " + _popLayoutQueue.Count);
        ReqOpen();
    }

    public void PushPopLayout<T>(Action? callBack) where T : PopLayout, new() =>
        PushPopLayout(() =>
        {
            var layout = new T();
            layout.show();
            return layout;
        }, callBack);

    public void ReqOpen()
    {
        if (_wait_showing || _showing || _popLayoutQueue.Count == 0)
            return;

        _wait_showing = true;
        StartRoutine(Open(_clears));
    }

    public void DoCallback()
    {
        var callbacks = _callBack;
        _callBack = null;
        callbacks?.Invoke();
    }

    public void OnDisposeCallback()
    {
        _showing = false;
        if (_popLayoutQueue.Count > 0)
            ReqOpen();
        else
            DoCallback();
    }

    public void Clear()
    {
        _popLayoutQueue.Clear();
        _callBack = null;
        (_showing, _wait_showing) = (false, false);
        _clears++;
    }

    private IEnumerator Open(int clears)
    {
        yield return null;
        // Cleared meanwhile: what it was asked for is gone, and a later push asks for its own opening.
        if (clears != _clears)
            yield break;

        _wait_showing = false;
        if (!_popLayoutQueue.TryDequeue(out var func))
            yield break;

        if (func() is { } layout)
        {
            // A pop-up of before a clear closes without a word to the queue that came after it.
            layout.DisposeCallback += () =>
            {
                if (clears == _clears)
                    OnDisposeCallback();
            };
            _showing = true;
            Diagnostic.Log("pop a new PopLayout: " + _popLayoutQueue.Count);
        }
        else if (_popLayoutQueue.Count > 0)
        {
            ReqOpen();
        }
        else
        {
            DoCallback();
        }
    }
}
