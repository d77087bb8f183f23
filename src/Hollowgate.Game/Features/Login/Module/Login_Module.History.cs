namespace Hollowgate.Game;

public sealed partial class Login_Module
{
    public sealed partial class Transfer
    {
        public const string AccountNumberKey = "kfrn_vqe_account_number";
        public const string AccountKey = "kfrn_vqe_login_account";
        public const string PasswordKey = "kfrn_vqe_login_pwd";
        public const string TimeKey = "kfrn_vqe_login_time";
        public const string IsPhoneKey = "kfrn_vqe_login_isphonenumber";
        public const string ZoneKey = "kfrn_vqe_zone_id";

        private readonly List<LoginAccountInfo> _loginAccounts = [];

        /// <summary>The saved account in use.</summary>
        public int nIndexInAccount { get; set; }

        /// <summary>The accounts that have logged in on this device, newest first once written.</summary>
        public List<LoginAccountInfo> GetAccountsInfo() => _loginAccounts;

        public int FindAccountInfo(string account) => _loginAccounts.FindIndex(saved => saved.sAccount == account);

        /// <summary>An account that is known already keeps its place and takes the new values.</summary>
        public void AppendAccountInfo(LoginAccountInfo entry)
        {
            int index = FindAccountInfo(entry.sAccount);
            if (index < 0)
            {
                _loginAccounts.Add(entry);
                return;
            }

            var known = _loginAccounts[index];
            (known.sPassword, known.nLastLoginTime) = (entry.sPassword, entry.nLastLoginTime);
            (known.isPhone, known.zoneID) = (entry.isPhone, entry.zoneID);
        }

        public void AppendAccountInfoBySelf() => AppendAccountInfo(new LoginAccountInfo
        {
            isPhone = _isPhoneNumber,
            zoneID = _zoneID,
            nLastLoginTime = TimeUtil.GetTimestampByDataTime(WallClock.Now),
            sAccount = _isPhoneNumber ? _sPhoneNumber : _sUserName,
            sPassword = _isPhoneNumber ? _sPhonePwd : _sPassword,
        });

        /// <summary>
        /// The file whose damage took the saved accounts at this start, when none could be read although some were kept;
        /// null otherwise.
        /// </summary>
        public string? LostAccountsFile { get; private set; }

        /// <summary>Merges the stored history into the list. Each entry's zone comes back too, so that a write keeps it.</summary>
        public void ReadAccountFromLocal()
        {
            int count = PlayerPrefsEncrypt.GetInt(AccountNumberKey);
            for (int i = 0; i < count; i++)
            {
                AppendAccountInfo(new LoginAccountInfo
                {
                    sAccount = PlayerPrefsEncrypt.GetString(AccountKey + i),
                    sPassword = PlayerPrefsEncrypt.GetString(PasswordKey + i),
                    nLastLoginTime = PlayerPrefsEncrypt.GetLong(TimeKey + i),
                    isPhone = PlayerPrefsEncrypt.GetInt(IsPhoneKey + i) == 1,
                    zoneID = PlayerPrefsEncrypt.GetInt(ZoneKey + i),
                });
            }

            LostAccountsFile = _loginAccounts.Count == 0 ? LostFile() : null;
            if (LostAccountsFile == SecretKeys.FileName)
            {
                // Should the old keys turn up again, they read these; the next write of the history would replace them.
                Diagnostic.Error("The saved accounts were stored under keys that are gone; the preferences are kept as {0}",
                    string.Join(" and ", Preferences.CopyAside()));
            }
        }

        // Entries stored under keys that are gone cannot be read; a lost preferences file holds none.
        private static string? LostFile() =>
            !PlayerPrefsEncrypt.IsReadable(AccountNumberKey) ? SecretKeys.FileName
            : Preferences.Lost && !PlayerPrefsEncrypt.HasKey(AccountNumberKey) ? Preferences.FileName
            : null;

        /// <summary>
        /// Sorts the list newest first, then stores it and writes it to the disk at once: an account that the server has
        /// just made or let in must outlive a kill in the very next moment, whose player may not know its password.
        /// </summary>
        public void WriteAccountToLocal()
        {
            if (_loginAccounts.Count > 1)
                _loginAccounts.Sort(static (a, b) => b.nLastLoginTime.CompareTo(a.nLastLoginTime));

            PlayerPrefsEncrypt.SetInt(AccountNumberKey, _loginAccounts.Count);
            for (int i = 0; i < _loginAccounts.Count; i++)
            {
                var entry = _loginAccounts[i];
                PlayerPrefsEncrypt.SetString(AccountKey + i, entry.sAccount);
                PlayerPrefsEncrypt.SetString(PasswordKey + i, entry.sPassword);
                PlayerPrefsEncrypt.SetLong(TimeKey + i, entry.nLastLoginTime);
                PlayerPrefsEncrypt.SetInt(IsPhoneKey + i, entry.isPhone ? 1 : 0);
                PlayerPrefsEncrypt.SetInt(ZoneKey + i, entry.zoneID);
            }

            PlayerPrefsEncrypt.Save();
        }

        /// <summary>Removes one entry and stores the rest. An index outside the list does nothing.</summary>
        public void DeleteAccount(int index)
        {
            if (index < 0 || index >= _loginAccounts.Count)
                return;

            _loginAccounts.RemoveAt(index);
            DeleteAccountInfoToFile(_loginAccounts.Count + 1);
            WriteAccountToLocal();
            if (index == nIndexInAccount)
                nIndexInAccount = 0;
        }

        private static void DeleteAccountInfoToFile(int count)
        {
            for (int i = 0; i < count; i++)
            {
                PlayerPrefsEncrypt.DeleteKey(AccountKey + i);
                PlayerPrefsEncrypt.DeleteKey(PasswordKey + i);
                PlayerPrefsEncrypt.DeleteKey(TimeKey + i);
                PlayerPrefsEncrypt.DeleteKey(IsPhoneKey + i);
            }
        }

        public sealed class LoginAccountInfo
        {
            public bool isPhone;
            public int zoneID;

            /// <summary>Seconds since 1970.</summary>
            public long nLastLoginTime;

            public string sAccount = "";
            public string sPassword = "";

            public override bool Equals(object? obj) =>
                obj is LoginAccountInfo other && other.sAccount == sAccount && other.isPhone == isPhone;

            public override int GetHashCode() => HashCode.Combine(sAccount, isPhone);
        }
    }
}
