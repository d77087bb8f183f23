namespace Hollowgate.Game;

/// <summary>
/// On the account-login sub-panel: when the sub-panel goes, the saved-account row template and the prompt for an account
/// that played elsewhere go with it, so that neither waits there for the next visit.
/// </summary>
public sealed class LoginAccount : Component
{
    public Login_Panel? _loginUICtrl;

    protected override void OnCreate() => _loginUICtrl = GetComponentInParent<Login_Panel>(includeInactive: true);

    protected override void OnDisable()
    {
        _loginUICtrl?.accountOption?.SetActive(false);
        _loginUICtrl?._LoggedInPanel?.SetActive(false);
    }
}
