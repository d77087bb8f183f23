namespace Hollowgate.Game;

/// <summary>After the server's relogin push: up to ten connection attempts, five seconds apart, then the player is asked.</summary>
public sealed partial class Login_Control
{
    public const int FullSeries = 10;

    /// <summary>Seconds between two attempts. They run on real time, since the lost connection pauses the battle.</summary>
    public const float RetrySeconds = 5f;

    /// <summary>Attempts left in the running series; <see cref="FullSeries"/> when none runs.</summary>
    public static int reConnectCount { get; set; } = FullSeries;

    /// <summary>Holds the pending retry, so that it can be killed.</summary>
    public static SequencePool mSequencePool { get; } = new();

    /// <param name="bCall">A new series; ignored while one is running.</param>
    public static void ReConnection(bool bCall)
    {
        Diagnostic.Log("Login_Control ReConnection :{0}", bCall);
        if (bCall && reConnectCount < FullSeries)
            return;

        var net = NetWorkMgr.Instance;
        if (net.IsConnected())
        {
            Login_Module.GetModule()?.SendEnterGameReqRelogin();
            reConnectCount = FullSeries;
            IsReconnLogining = false;
            KfFrame.Waiting.NotifyDispose();
            mSequencePool.Clear();
            ConnectionPause.Release();
            return;
        }

        if (bCall)
            KfFrame.Waiting.NotifyShow(0.5f, KfFrame.Waiting.MAX_WAIT);

        reConnectCount--;
        net.ConnectedToServer(false);
        mSequencePool.Add(Tweens.Sequence().Unscaled().AppendInterval(RetrySeconds).AppendCallback(OnReConnect));
        Diagnostic.Log("LoginManager ReConnection :{0}", reConnectCount);
    }

    /// <summary>Ends a running series for good: after a logout its retries would enter the game on the new login road.</summary>
    public static void StopReConnection()
    {
        mSequencePool.Clear();
        reConnectCount = FullSeries;
        IsReconnLogining = false;
        KfFrame.Waiting.NotifyDispose();
    }

    public static void OnReConnect()
    {
        if (reConnectCount > 0)
        {
            ReConnection(false);
            return;
        }

        reConnectCount = FullSeries;
        var texts = DataTableMgr.Instance;
        App_Panel.ShowPopWindowUI(texts.GetCommonTextById(ECommonText.eText_EquipTips),
            texts.GetCommonTextById(ECommonText.eText_networkFailed), () => ReConnection(true), () => ReConnection(true));
        mSequencePool.Clear();
        KfFrame.Waiting.NotifyDispose();
    }
}
