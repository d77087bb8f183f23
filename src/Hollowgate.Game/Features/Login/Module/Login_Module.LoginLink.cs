namespace Hollowgate.Game;

public sealed partial class Login_Module
{
    /// <summary>How long the login connection stays open for answers that are still due after the zone list.</summary>
    public const float AnswerWait = 3f;

    // The notices and the version verdict are asked on the connection that the zone list opened, and answered after it.
    private int answersDue;
    private TweenSequence? closeLater;

    // Counts the requests that go out to the login server, so that an answer can tell whether another followed it.
    private int requestsAsked;

    /// <summary>The zone list has come and the login connection is to close, once nothing more is due on it.</summary>
    public bool IsLoginLinkClosing => closeLater != null;

    private void ExpectAnswer() => answersDue++;

    private void Answered()
    {
        answersDue = Math.Max(0, answersDue - 1);
        if (answersDue == 0 && closeLater != null)
            CloseLoginLink();
    }

    private void CloseLoginLinkWhenAnswered()
    {
        if (answersDue == 0)
        {
            CloseLoginLink();
            return;
        }

        closeLater?.Kill();
        closeLater = Tweens.After(AnswerWait, CloseLoginLink).Unscaled();
    }

    private void CloseLoginLink()
    {
        LeaveLoginLink();
        NetWorkMgr.Instance.CloseSocketConnect();
    }

    /// <summary>The login connection goes, by this close or another: what was due on it will not come.</summary>
    private void LeaveLoginLink()
    {
        KeepLoginLink();
        answersDue = 0;
    }

    /// <summary>
    /// A new request goes out: a close still pending must not cut it off. Another login request ends with a zone list of its
    /// own, which closes the connection; the enter-game request goes to another server.
    /// </summary>
    private void KeepLoginLink()
    {
        requestsAsked++;
        closeLater?.Kill();
        closeLater = null;
    }

    /// <summary>
    /// Handles a login server's answer, and closes the connection unless the handling asked something more on it: a refused
    /// login, or a registration that waits for the player, leaves no silent connection for the server to drop while the
    /// player reads the screen. The next request connects again. A game connection that stood in for the login server stays.
    /// </summary>
    private void ThenCloseUnlessAsked(Action handle)
    {
        var asked = requestsAsked;
        handle();
        var net = NetWorkMgr.Instance;
        if (requestsAsked == asked && net.IsConnected() && net.IsOnLoginServer)
            CloseLoginLinkWhenAnswered();
    }
}
