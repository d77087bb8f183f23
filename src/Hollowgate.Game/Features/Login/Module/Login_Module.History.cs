namespace Hollowgate.Game;

public sealed partial class Login_Module
{
    public sealed partial class Transfer
    {
        private readonly List<LoginAccountInfo> _loginAccounts = [];

        /// <summary>The saved account in use.</summary>
        public int nIndexInAccount { get; set; }

        /// <summary>The accounts that have logged in on this device.</summary>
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
