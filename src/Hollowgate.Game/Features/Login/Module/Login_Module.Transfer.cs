namespace Hollowgate.Game;

public sealed partial class Login_Module
{
    /// <summary>Outlives a logout: the next login overwrites it. Answers are kept as they came, not copied.</summary>
    public sealed partial class Transfer : ILoginAccount
    {
        private const int ChaptersPerDifficulty = 100;

        public string _sUserName = "";
        public string _sPassword = "";
        public string _sPhoneNumber = "";
        public string _sPhonePwd = "";
        public string _sPhoneVerify = "";
        public bool _isPhoneNumber;
        public int _zoneID;
        public TPlatRegistryRsp? _RegistRsp;
        public TPlatLoginRsp? _loginRsp;
        public TGetZoneListRsp? _ZoneListInfoRsp;
        public TEnterGameRsp? _enterGameRsp;
        public TGetIdentifyCodeRsp? _getIdentifyCodeRsp;
        public TFindPasswdRsp? _findPwdRsp;

        /// <summary>The server's clock minus the device's.</summary>
        public TimeSpan serverDelay;

        public string? mCacheChannelID;

        /// <summary>The chosen zone's game servers. Another list is tried from its start.</summary>
        public List<TEndpoint> enterGamePoints
        {
            get;
            set
            {
                if (field != value)
                    (field, enterGamePointEtr) = (value, -1);
            }
        } = [];

        /// <summary>The index of the endpoint tried last; -1 before the first.</summary>
        public int enterGamePointEtr { get; private set; } = -1;

        public string? TokenL { get; set; }
        public string CurRegistType { get; set; } = "0";
        public List<TChannelADInfo> ChannelADInfoList { get; set; } = [];

        private TBasic? Basics => _enterGameRsp?.stAccountInfo?.stBasic;

        TPlatLoginRsp? ILoginAccount.LoginReply => _loginRsp;

        TEnterGameRsp? ILoginAccount.EnterReply => _enterGameRsp;

        /// <summary>The zone's endpoints in turn, round and round; null if it has none.</summary>
        public TEndpoint? NextEnterGamePoint() =>
            enterGamePoints.Count == 0 ? null : enterGamePoints[enterGamePointEtr = (enterGamePointEtr + 1) % enterGamePoints.Count];

        public bool IsPhoneNumber() => _isPhoneNumber;

        public void SetIsPhoneNumber(bool isPhone) => _isPhoneNumber = isPhone;

        public string GetPhoneNumber() => _sPhoneNumber;

        public void SetPhoneNumber(string number) => _sPhoneNumber = number;

        public string GetPhonePwd() => _sPhonePwd;

        public void SetPhonePwd(string password) => _sPhonePwd = password;

        public string GetPhoneVerify() => _sPhoneVerify;

        public void SetPhoneVerify(string code) => _sPhoneVerify = code;

        public string GetAccountName() => _sUserName;

        public void SetAccountName(string name) => _sUserName = name;

        public string GetAccountPwd() => _sPassword;

        public void SetAccountPwd(string password) => _sPassword = password;

        public void UseName(string name, string password) => (_sUserName, _sPassword, _isPhoneNumber) = (name, password, false);

        public void UsePhone(string number, string password) =>
            (_sPhoneNumber, _sPhonePwd, _isPhoneNumber) = (number, password, true);

        public int GetZoneId() => _zoneID;

        public void SetZoneId(int zoneId) => _zoneID = zoneId;

        /// <summary>Takes the newest zone, unless the account has played in one.</summary>
        public void SetZoneId()
        {
            if (_ZoneListInfoRsp is { iLastZone: < 1 } zones)
                _zoneID = zones.iNewestZone;
        }

        /// <summary>
        /// Takes a zone of the stored zone list together with its game servers, so that the entry goes where the zone says.
        /// A zone that the list lacks is still taken, and keeps the servers chosen before.
        /// </summary>
        public void UseZone(int zoneId)
        {
            _zoneID = zoneId;
            if (FindZone(zoneId) is { } zone)
                enterGamePoints = zone.reptEndpoint;
        }

        public TZoneInfo? FindZone(int zoneId)
        {
            foreach (var group in _ZoneListInfoRsp?.reptGroupList ?? [])
            {
                if (group.reptZoneInfo.Find(zone => zone.iZoneID == zoneId) is { } found)
                    return found;
            }

            return null;
        }

        public long GetUin() => _loginRsp?.uUin ?? 0;

        public string GetOpenId() => _loginRsp?.sOpenID ?? "";

        public int GetCurLevel() => _enterGameRsp?.iStageLevel ?? 0;

        public int GetCurStage() => (_enterGameRsp?.iStageChapter ?? 0) % ChaptersPerDifficulty;

        public int GetMaxStage() => (Basics?.nMaxChapter ?? 0) % ChaptersPerDifficulty;

        /// <summary>
        /// A higher chapter opened while signed in is new, as the server holds it until the player goes into it: the
        /// battle page celebrates it when it next shows, as it would at the next login.
        /// </summary>
        public void SetMaxStage(int chapter)
        {
            if (Basics is not { } basics)
                return;
            if (chapter > basics.nMaxChapter && _enterGameRsp is { } entry)
                entry.bFirstBattleChapter = true;
            basics.nMaxChapter = chapter;
            LocalSave.Instance.Stage_OnMaxStageChanged();
        }

        public int GetMaxLevel() => Basics?.nMaxLayer ?? 0;

        public void SetMaxLevel(int layer) => Basics?.nMaxLayer = layer;

        public bool IsFirstInChapter() => _enterGameRsp?.bFirstBattleChapter ?? false;

        public long GetCrossDayTimestamp() => _enterGameRsp?.lNextCrossDayTime ?? 0;
    }
}
