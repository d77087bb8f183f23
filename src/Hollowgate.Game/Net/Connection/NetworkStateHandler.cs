namespace Hollowgate.Game;

/// <summary>Decides what a lost connection leads to: a paused battle, a question to the player, and a reconnect.</summary>
public sealed class NetworkStateHandler(KfNetwork network) : NetStateNotifyer
{
    private const int MAX_RECONN_COUNT = 3;
    private const int QuitCode = 20001;
    private const int TitleText = 800030;
    private const int QuestionText = 200013;
    private const float SpinnerDelay = 0.5f;
    private const float SpinnerSeconds = 20f;

    private readonly List<IReconnection?> listReconner = [];

    /// <summary>Errors since the last reset.</summary>
    public int ReconnectCount { get; set; }

    /// <summary>Reconnect a few times unasked before the dialog opens.</summary>
    public bool EnableReconnect { get; set; }

    /// <summary>A reconnect has been started. It stays set once connected: the dialog answers every later failure.</summary>
    public bool IsReconnect { get; set; }

    // All two-button questions share one window, so ours is known by whom its buttons call.
    private static bool IsDialogOpen => App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow)
        && Facade.Instance.RetrieveData<PopPanel_Module.Transfer>(PopPanel_Module.NAME)?.okcallback?.Target is NetworkStateHandler;

    public static void Quit() => FrameApplication.Quit(QuitCode);

    public void NotifyState(EConnectState state, KfNetwork netObj)
    {
        if (state == EConnectState.ERROR)
            NotifyError();
        else if (state == EConnectState.EConnected && IsReconnect)
            NotifyConnected();
    }

    public void AddListener(IReconnection listener)
    {
        if (!listReconner.Contains(listener))
            listReconner.Add(listener);
    }

    public void RemoveListener(IReconnection listener) => listReconner.Remove(listener);

    public void RemoveAllListener() => listReconner.Clear();

    public void ReConnect()
    {
        Reset();
        StartReconnect();
    }

    public void Reset()
    {
        Diagnostic.Log("NetWorkState Reset");
        (IsReconnect, ReconnectCount) = (false, 0);
    }

    public void Clear()
    {
        Reset();
        RemoveAllListener();
    }

    public void NotifyReplayStart() => Tell(listener => listener.NotifyReplayStart());

    public void NotifyConnectSuc() => Tell(listener => listener.NotifyConnectSuc());

    public void NotifyReplayLoginSuccess() => Tell(listener => listener.NotifyReplayLoginSuc());

    private void NotifyError()
    {
        KfFrame.Waiting.ForceDispose();
        Diagnostic.Log($"NetWorkState NotifyError EnableReconnect={EnableReconnect}, ReconnectCount ={ReconnectCount}");

        // Nothing was lost with a connection that carried nothing, such as the one that the dialog opened again on the
        // login window, where no request waits: asking would only open another for the server to drop, again and again.
        // The next request connects again by itself.
        if (network.CarriedNothing)
        {
            Diagnostic.Log("NetWorkState closed a connection that carried nothing");
            network.Close();
            Reset();
            return;
        }
        if (!EnableReconnect)
        {
            network.Close();
        }
        else if (++ReconnectCount < MAX_RECONN_COUNT)
        {
            StartReconnect();
            return;
        }

        if (IsDialogOpen)
            return;

        ConnectionPause.Take();
        App_Panel.ShowPopWindowUI(Wording.Common(TitleText), Wording.Common(QuestionText), ReConnect, ReConnect);
    }

    private void StartReconnect()
    {
        Diagnostic.Log("NetWorkState Reconnect");
        KfFrame.Waiting.NotifyShow(SpinnerDelay, SpinnerSeconds);
        if (IsDialogOpen)
            App_Panel.CloseWindow(PanelType.WindowID_PopWindow);
        IsReconnect = true;
        NotifyReplayStart();
        network.RequestConnect();
    }

    private void NotifyConnected()
    {
        Diagnostic.Log("NetWorkState NotifyConnected");
        KfFrame.Waiting.NotifyDispose();
        NotifyConnectSuc();
    }

    private void Tell(Action<IReconnection> notify)
    {
        foreach (var listener in listReconner.OfType<IReconnection>().ToArray())
            notify(listener);
    }
}
