namespace Hollowgate.Game;

public sealed partial class Wallet_Panel
{
    // Every so many ticks the countdown is worked out again from its end, which takes up the timer's drift.
    private const int ResyncEvery = 40;

    // The server grows a key back only when it hears from the game. When the countdown is up the bar asks it, every
    // other tick until the key's push comes, for so many ticks at most; after that the heartbeat brings it.
    private const int AskTicks = 10;

    private int _ticksAtZero;

    /// <summary>Makes the countdown once, on an object of its own that outlives the bar's view.</summary>
    public void InitKeyTimer()
    {
        if (_keyTimer.Exists())
            return;

        _timerObj = Scene.Find(TimerObjName).OrNull() ?? new SceneObject(TimerObjName);
        _keyTimer = KfFrame.Timer.StartTimer(_timerObj, (_, _) => UpdateKeyTimer(), 1f, repeat: true);
        _keyTimer?.PauseTimer();
        HandleVitChange();
    }

    /// <summary>
    /// The countdown lives on an object outside the view, so a view that the window cache lets go takes it along here:
    /// the next bar makes its own, and this one would tick on for a bar that is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        _keyTimer.OrNull()?.StopTimer();
        _keyTimer = null;
        if (Player is { } player && player.keyChangeCallback == HandleVitChange)
            player.keyChangeCallback = null;
    }

    /// <summary>Starts or stops the countdown after the keys, their cap or the next key's time changed.</summary>
    public void HandleVitChange()
    {
        if (Player is not { } player)
            return;

        if (player.nVit >= player.nUpVit)
        {
            if (_keyTimer?.IsTimerRunning() == true)
                Text_Time?.Value = "";
            _keyTimer?.PauseTimer();
            return;
        }

        if (Login_Module.Account is not { } login || player.nVitResumeTime is var resume && resume == 0)
            return;

        int delay = (int)login.serverDelay.TotalSeconds;
        KeyCountDownEndTime = TimeUtil.GetDataTimeByTimestamp(resume - delay);
        Diagnostic.Log("-------本地体力倒计时： " + KeyCountDownEndTime);
        keyTime = SecondsLeft();
        _ticksAtZero = 0;

        // A key already due is asked for at once.
        if ((keyTime > 0 || CanAsk) && _keyTimer?.IsTimerRunning() == false)
            _keyTimer.StartTimer();
    }

    /// <summary>One tick, about once a second. The keys themselves come only with the server's push.</summary>
    public void UpdateKeyTimer()
    {
        if (keyTime < 1)
        {
            Text_Time?.Value = "";
            if (CanAsk && _ticksAtZero < AskTicks)
            {
                if (_ticksAtZero++ % 2 == 0)
                    ProtoController.sendMsg(MsgName.Hello, new THelloReq());
                return;
            }

            _keyTimer?.PauseTimer();
            return;
        }

        if (keyTime > 3 && keyTime % ResyncEvery == 0)
            keyTime = SecondsLeft();
        Text_Time?.Value = Kf.Util.Utils.GetSecond2String(keyTime);
        keyTime--;
    }

    private static bool CanAsk => Login_Control.IsLogined && !Login_Control.IsReconnLogining;

    // A next key whose moment has passed is due now, not as far off as it is late.
    private int SecondsLeft() => Math.Max(0, (int)(KeyCountDownEndTime - WallClock.Now).TotalSeconds);
}
