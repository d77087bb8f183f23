/*
 * Holds the login window's input rules, its login button and the drop-down of saved accounts.
 * OnBtnLogin lets IsInputAccount decide between user name and phone number, applies the matching
 * rules, stores the input in the account and then sends the login. The static rules and tip
 * helpers also serve the other sub-panels. The drop-down's rows are cloned from a template and
 * rebuilt as a whole after a deletion.
 */
using System.Text.RegularExpressions;

namespace Hollowgate.Game;

public sealed partial class Login_Panel
{
    /// <summary>More would run off the drop-down.</summary>
    public const int MaxAccountRows = 6;

    private static readonly Regex AsciiLetter = new("[a-zA-Z]", RegexOptions.CultureInvariant);

    /// <summary>A text with a Latin letter is a user name; anything else is taken for a phone number.</summary>
    public static bool IsInputAccount(string? sInput) => sInput is not null && AsciiLetter.IsMatch(sInput);

    public static bool IsInputAccountValid(string? sAccount)
    {
        // The arms are tried in order, so the first character is read only once the length is
        // known to be 6 to 18. "ab12" gets the length tip, "1abcde" the one about starting with a
        // letter.
        ECommonText? fault = sAccount switch
        {
            null or "" => ECommonText.eText_nameInValid,
            { Length: < 6 or > 18 } => ECommonText.eText_accountLengthLimit,
            _ when !char.IsLetter(sAccount[0]) => ECommonText.eText_accountStartWithLetter,
            _ when !CommonFunction.IsInputAccountValid(sAccount) => ECommonText.eText_accountWithLetterAndNum,
            _ => null,
        };
        // A fault is shown as a tip on the way out, so each call of a rule can be seen by the
        // player.
        return Passes(fault);
    }

    /// <summary>
    /// Lengths 6 and 20 both pass, and the characters themselves are not looked at.
    /// </summary>
    public static bool IsInputPasswordValid(string? sPassword) => Passes(sPassword switch
    {
        null or "" => ECommonText.eText_passwordInValid,
        { Length: < 6 or > 20 } => ECommonText.eText_passwordLengthLimit,
        _ => null,
    });

    /// <summary>Eleven characters without a Latin letter: the rule does not ask for digits.</summary>
    public static bool IsInputPhoneNumValid(string? sPhoneNum) =>
        Passes(string.IsNullOrEmpty(sPhoneNum) || sPhoneNum.Length != 11 || IsInputAccount(sPhoneNum)
            ? ECommonText.eText_phoneNumError
            : null);

    /// <summary>
    /// The enum's number is the text's id in the common text table; the int overload also takes ids
    /// kept as plain constants.
    /// </summary>
    internal static void FloatTip(ECommonText text) => FloatTip((int)text);

    internal static void FloatTip(int text) => FloatTipsManager.Instance.Show(DataTableMgr.Instance.GetCommonTextById(text), "");

    public void OnBtnLogin()
    {
        if (string.IsNullOrEmpty(_sInput_Account))
        {
            FloatTip(ECommonText.eText_nameInValid);
            return;
        }

        if (IsInputAccount(_sInput_Account))
        {
            // The failed rule has already floated its own tip; the general account error is shown
            // in addition. The phone branch below shows the rule's tip alone.
            if (!IsInputAccountValid(_sInput_Account) || !IsInputPasswordValid(_sInput_Pwd))
            {
                FixedTipsManager.Instance.Show(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_accountError));
                return;
            }

            Account?.UseName(_sInput_Account, _sInput_Pwd);
            // The official channel logs in through the publisher's SDK, so no request is sent from
            // here.
            if (IsOfficial)
            {
                SDKManager.Instance.LoginOfficial(_sInput_Account, 0, _sInput_Pwd, 1, 0);
                return;
            }

            Login_Module.SendLoginReq(_sInput_Account, _sInput_Pwd, (int)E_LOGIN_TYPE.E_LOGIN_TYPE_USERNAME, null, "");
            return;
        }

        // Input without a Latin letter ends up here: "12345" fails on its length and gets the
        // phone number tip.
        if (!IsInputPhoneNumValid(_sInput_Account) || !IsInputPasswordValid(_sInput_Pwd))
            return;

        Account?.UsePhone(_sInput_Account, _sInput_Pwd);

        // The module adds the number and its password.
        Login_Module.SendLoginReq("", "", (int)E_LOGIN_TYPE.E_LOGIN_TYPE_PHONE_NUMBER, null, "");
    }

    public void OnToggleShowPwd(bool bValue) => ShowPassword(input_pwd, toggle_showPwd, bValue);

    /// <summary>Shows a password in clear while its toggle is on; the toggle's own picture hides meanwhile.</summary>
    internal static void ShowPassword(InputField? input, Toggle? toggle, bool shown)
    {
        if (input is null)
            return;

        input.Kind = shown ? InputKind.Standard : InputKind.Password;
        toggle?.GetComponent<Image>()?.Enabled = !shown;
    }

    public void OnBtnAccountOption()
    {
        if (_accountOptions is null)
            return;

        bool shown = !_accountOptions.ActiveSelf;
        _accountOptions.SetActive(shown);
        // Hiding the list puts its rows' parent back to height 0, so a shifted list does not open
        // shifted next time.
        if (!shown && accountOptionParent is not null)
        {
            var at = accountOptionParent.LocalPosition;
            accountOptionParent.LocalPosition = new Vector3(at.X, 0, at.Z);
        }
    }

    /// <summary>
    /// Only adds rows; called again without RemoveAllAccountsContent first, it would show the
    /// accounts twice.
    /// </summary>
    public void InitAccountListOptions()
    {
        if (Account?.GetAccountsInfo() is not { Count: > 0 } accounts || accountOption is null)
            return;

        for (int i = 0; i < Math.Min(accounts.Count, MaxAccountRows); i++)
        {
            var entry = accounts[i];
            // A for loop has one i for all its passes, so a lambda holding i would see its final
            // value: with three accounts, each delete button would pass 3. The copy keeps 0, 1 and
            // 2 apart.
            int index = i;
            var row = Scene.Instantiate(accountOption);
            row.Transform.Child("txtAccount")?.GetComponent<Text>()?.Value = entry.sAccount;
            row.GetComponent<ButtonEvent>()?.onClick = () => PickAccount(entry);
            row.Transform.Child("BtnDele")?.GetComponent<ButtonEvent>()?.onClick = () => DeleteAccount(index);
            // A clone takes over the template's inactive state, and RemoveAllAccountsContent
            // clears active children only, so each row is switched on.
            row.SetActive(true);
            if (accountOptionParent is not null)
                row.Transform.SetParent(accountOptionParent, keepWorld: false);
        }
    }

    public void DeleteAccount(int index)
    {
        if (Account is not { } account || index < 0 || index >= account.GetAccountsInfo().Count)
            return;

        account.DeleteAccount(index);
        // The remaining rows hold their index from before the deletion, so all are rebuilt.
        RemoveAllAccountsContent();
        InitAccountListOptions();
    }

    public void RemoveAllAccountsContent()
    {
        if (accountOptionParent is null)
            return;

        // Runs from the end, so that destroying a child does not shift those still to be visited.
        for (int i = accountOptionParent.ChildCount - 1; i >= 0; i--)
        {
            var child = accountOptionParent.GetChild(i).SceneObject;
            // Inactive children stay, which spares a hidden row template placed under the same
            // parent.
            if (child.ActiveSelf)
                Scene.DestroyNow(child);
        }
    }

    /// <summary>The account and password stored first, the newest, become the typed ones; empty when none is stored.</summary>
    public void InitLatestAccAndPwd() =>
        (_sInput_Account, _sInput_Pwd) = (PlayerPrefsEncrypt.GetString(Login_Module.Transfer.AccountKey + 0),
            PlayerPrefsEncrypt.GetString(Login_Module.Transfer.PasswordKey + 0));

    private void PickAccount(Login_Module.Transfer.LoginAccountInfo entry)
    {
        (_sInput_Account, _sInput_Pwd) = (entry.sAccount, entry.sPassword);
        // The boxes are filled as well, since the login itself reads the two string fields.
        SetInputEditString(_sInput_Account, _sInput_Pwd);
        _accountOptions?.SetActive(false);
    }

    private static bool Passes(ECommonText? fault)
    {
        if (fault is { } text)
            FloatTip(text);
        return fault is null;
    }
}
