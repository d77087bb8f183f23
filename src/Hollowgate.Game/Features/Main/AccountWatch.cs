namespace Hollowgate.Game;

/// <summary>
/// Tells a module that keeps an account's data across replies when a new login belongs to another account, so that
/// nothing of the account that played before on this run stays behind.
/// </summary>
internal sealed class AccountWatch
{
    // The account whose data is held; 0 before the first login.
    private long owner;

    /// <summary>
    /// True once for each account that is not the one before; from then on the data held is that account's. While no
    /// account is known, as between a logout and the next login, nothing has changed.
    /// </summary>
    public bool Changed()
    {
        var account = Login_Module.Account?.GetUin() ?? 0;
        if (account == 0 || account == owner)
            return false;

        owner = account;
        return true;
    }

    public void Reset() => owner = 0;
}
