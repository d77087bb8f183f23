using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The hero roster, built once from the character table, with the record that the server last sent for each hero.</summary>
public sealed partial class RoleModuleProxy(RoleModuleProxy.Transfer data) : ModuleBase(NAME, data)
{
    public new const string NAME = "RoleModuleProxy";

    private const int HeroType = 1;

    private readonly AccountWatch owner = new();

    public static RoleModuleProxy? GetProxy() => Facade.Instance.RetrieveProxy(NAME) as RoleModuleProxy;

    public static Role? CurRole() => GetProxy()?.GetTransfer() is { } transfer ? transfer.roles.GetValueOrDefault(transfer.curRoleId) : null;

    public static Role? GetRole(int roleId) => GetProxy()?.GetTransfer()?.roles.GetValueOrDefault(roleId);

    /// <summary>The next hero by id, or the one before; the ends wrap round.</summary>
    public static Role? GetNearRole(int roleId, bool isLast)
    {
        if (GetProxy()?.GetTransfer() is not { } transfer || !transfer.roles.ContainsKey(roleId))
            return null;

        var sorted = transfer.sortedRoles;
        var index = sorted.IndexOf(roleId);
        if (index < 0)
            return null;

        index += isLast ? -1 : 1;
        if (index >= sorted.Count)
            index = 0;
        else if (index < 0)
            index = sorted.Count - 1;
        return transfer.roles[sorted[index]];
    }

    /// <summary>The icon of the hero's role type; an unknown id takes the current hero.</summary>
    public static Sprite? GetPositioning(int roleId) => RoleOrCurrent(roleId) is { } role
        ? SpriteManager.GetCharUI("icon_hero_" + role.Bean.Positioning.ToString(CultureInfo.InvariantCulture))
        : null;

    public static void SendQueryHeroReq(int roleId) =>
        ProtoController.sendMsg(MsgName.GetHeroInfo, new TGetHeroInfoReq { iRoleID = roleId });

    public static void SendSelectHeroReq(int roleId) =>
        ProtoController.sendMsg(MsgName.SelectHero, new TSelectHeroReq { iRoleID = roleId });

    public static void SendUnlockHeroReq(int roleId) =>
        ProtoController.sendMsg(MsgName.UnlockHero, new TUnlockHeroReq { iRoleID = roleId });

    public Transfer? GetTransfer() => Data as Transfer;

    public override void OnRegister()
    {
        RegisterProtocol();
        LoadBeans();
    }

    public void RegisterProtocol()
    {
        ProtoController.addRecvCallback<TGetRoleInfoRsp>(MsgName.GetHeroInfo, QueryRoleRsp);
        ProtoController.addRecvCallback<TSelectHeroRsp>(MsgName.SelectHero, OnSelectHeroRsp);
        ProtoController.addRecvCallback<TUnlockHeroRsp>(MsgName.UnlockHero, UnlockHeroRsp);
    }

    /// <summary>The roster keeps the table order; the sorted ids are for stepping from hero to hero.</summary>
    public void LoadBeans()
    {
        if (GetTransfer() is not { } transfer)
            return;

        foreach (var bean in Cfg_Local_MgrManager.Instance.Character_Char.GetAllBeans())
        {
            if (bean.TypeID == HeroType)
                transfer.roles[bean.CharID] = new Role(bean);
        }

        transfer.sortedRoles.Clear();
        transfer.sortedRoles.AddRange(transfer.roles.Keys.Order());
    }

    /// <summary>
    /// Records of heroes that the roster lacks are dropped. The server names only the heroes that an account owns, so the
    /// first records of another account first take every record away: the heroes of the one before are not this one's.
    /// </summary>
    public void UpdateRoles(List<Role> roles)
    {
        if (GetTransfer() is not { } transfer)
            return;

        if (owner.Changed())
        {
            foreach (var role in transfer.roles.Values)
                role.Data = null;
        }

        foreach (var role in roles)
        {
            if (role.Data is { } record && transfer.roles.TryGetValue(record.iRoleID, out var known))
                known.Data = record;
        }
    }

    /// <summary>A new piece takes its slot from whatever was worn there.</summary>
    public void UpdateRoleEquips(Role role, List<TEquipmentItem> equips)
    {
        if (role.Data is not { } record)
            return;

        foreach (var piece in equips)
            record.reptEquipmentItem.RemoveAll(worn => worn.iPos == piece.iPos);
        record.reptEquipmentItem.AddRange(equips);
    }

    public void QueryRoleRsp(TGetRoleInfoRsp reply)
    {
        Diagnostic.Log("【角色系统】当前角色id = " + reply.iCurHeroID);
        Diagnostic.Log("【角色系统】查询到角色：\n" + ServerReply.Listed(reply.reptHeroInfo, "\n", hero =>
            "id = " + hero.iRoleID + "，穿戴着装备：" + ServerReply.Listed(hero.reptEquipmentItem, "，", piece => piece.nEquipID.ToString(CultureInfo.InvariantCulture))));
        if (ServerReply.Refused(reply))
            return;

        if (GetTransfer() is { } transfer)
        {
            transfer.TakeState(reply.iCurHeroID, reply.iReviveCnt, reply.iStageLevel, reply.iPlayerState);
            UpdateRoles(reply.reptHeroInfo.ConvertAll(record => new Role(record)));
        }

        SendNotification(NotifyStrings.Mode_Role.UpdateData);
        SendNotification(NotifyStrings.Mode_Role.RoleNotify);
    }

    public void OnSelectHeroRsp(TSelectHeroRsp reply)
    {
        Diagnostic.Log("【角色系统】选择角色回包iRet = " + reply.iRet);
        Diagnostic.Log("【角色系统】选择角色id = " + reply.iCurHeroID);
        if (ServerReply.Refused(reply))
            return;

        if (GetTransfer() is not { } transfer)
            return;

        transfer.TakeState(reply.iCurHeroID, reply.iReviveCnt, reply.iStageLevel, reply.iPlayerState);
        if (reply.stHeroInfo is { } record)
            UpdateRoles([new Role(record)]);
        SendNotification(NotifyStrings.Mode_Role.ChangedRole);
    }

    /// <summary>The hero counts as owned only once the query that follows brings its record.</summary>
    public void UnlockHeroRsp(TUnlockHeroRsp reply)
    {
        if (!ServerReply.Refused(reply))
            SendQueryHeroReq(reply.iRoleID);
    }

    /// <summary>The hero of the id, or the current hero when the roster lacks the id.</summary>
    private static Role? RoleOrCurrent(int roleId) => GetRole(roleId) ?? CurRole();

    public sealed class Transfer
    {
        public int curRoleId;

        /// <summary>1 while the server holds a battle open; a battle saved on the device is resumable only then.</summary>
        public int playerState;

        public int reviveCount;
        public int curStageLevel;

        /// <summary>By character id, in the table's order.</summary>
        public Dictionary<int, Role> roles = [];

        public List<int> sortedRoles = [];

        internal void TakeState(int curHero, int revives, int stageLevel, int state) =>
            (curRoleId, reviveCount, curStageLevel, playerState) = (curHero, revives, stageLevel, state);
    }

    /// <summary>A hero of the roster. The object lives as long as the roster, so a window may keep it.</summary>
    public sealed class Role
    {
        public Role(Cfg_Char bean) => Bean = bean;

        /// <summary>Only for handing a record to <see cref="UpdateRoles"/>.</summary>
        public Role(THeroInfo data) => (Bean, Data) = (null!, data);

        public Cfg_Char Bean { get; }

        /// <summary>Null until the server has sent one; replaced whole by later ones.</summary>
        public THeroInfo? Data { get; set; }

        /// <summary>The record's lock flag means the hero is owned.</summary>
        public bool IsUnlock => Data is { bLock: true };
    }
}
