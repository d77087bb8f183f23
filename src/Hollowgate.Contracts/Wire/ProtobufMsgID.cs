/*
 * Links message names, numeric wire ids and body types, and decodes bodies with protobuf-net. The
 * list All is the only source: three lookup tables are built from it once, when the class is
 * initialized, and they serve name to entry, name to id and id to name. A receiver that holds an
 * id turns it into a name through MsgIDEnum and passes that name to DecodeProtoBuf, which picks
 * the contract from the entry. Code that knows the type at compile time can call ToProtoBufObj
 * instead and skip the tables.
 */
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

/// <summary>
/// A message with the body that a client sends under its name and the body that it reads, where it does. The game hands
/// the verify code and the password recovery to its publisher instead, but the login server still answers them.
/// </summary>
public sealed record MessageKind(int Id, string Name, Type? Request = null, Type? Reply = null);

/// <summary>The message catalogue: names for the code, ids for the wire.</summary>
public static class ProtobufMsgID
{
    /// <summary>
    /// Must stay above the three tables, because static initializers run in textual order and the
    /// tables would otherwise receive null and throw. Ids have gaps, so a position is not an id:
    /// All[22] is SetNewbieStep, whose id is 23. The third argument is the request and the fourth
    /// the reply, so a push such as Relogin passes null for the request. Take the body types from
    /// the entry and not from the name: GetHeroInfo is answered with TGetRoleInfoRsp, and
    /// PushMsgAttrValue carries TDataNotify.
    /// </summary>
    public static IReadOnlyList<MessageKind> All { get; } =
    [
        new(0, MsgName.Invalid),
        new(1, MsgName.Hello, typeof(THelloReq), typeof(THelloRsp)),
        new(2, MsgName.EnterGame, typeof(TEnterGameReq), typeof(TEnterGameRsp)),
        new(3, MsgName.Logout),
        new(4, MsgName.Relogin, null, typeof(TReLoginNotify)),
        new(5, MsgName.Kickedout, null, typeof(TKickOutNotify)),
        new(6, MsgName.UidError),
        new(7, MsgName.PushMsgHeadParamError),
        new(8, MsgName.GetCurrency, typeof(TGetCurrencyReq), typeof(TGetCurrencyRsp)),
        new(9, MsgName.PushMsgAttrValue, null, typeof(TDataNotify)),
        new(10, MsgName.PushMsgBagUpdate),
        new(11, MsgName.PushMsgBagGetNewItem),
        new(12, MsgName.GetNick),
        new(13, MsgName.GetItemInfo, typeof(TGetItemsInfoReq), typeof(TGetItemsInfoRsp)),
        new(14, MsgName.NotifyItemUpdate),
        new(15, MsgName.ModifyNick),
        new(16, MsgName.ModifySign),
        new(17, MsgName.ModifyFaceUrl),
        new(18, MsgName.Feedback),
        new(19, MsgName.QueryUserBaseInfo, typeof(TQueryUserBaseInfoReq), typeof(TQueryUserBaseInfoRsp)),
        new(20, MsgName.ModifySecondNick),
        new(21, MsgName.GetRecommandNameList),
        new(23, MsgName.SetNewbieStep, typeof(TSetNewbieStepReq), typeof(TSetNewbieStepRsp)),
        new(24, MsgName.PayOrder, typeof(TPayGameOrderReq), typeof(TPayGameOrderRsp)),
        new(25, MsgName.GetChannelAd, typeof(TChannelADReq), typeof(TChannelADRsp)),
        new(100, MsgName.GetHeroInfo, typeof(TGetHeroInfoReq), typeof(TGetRoleInfoRsp)),
        new(101, MsgName.SelectHero, typeof(TSelectHeroReq), typeof(TSelectHeroRsp)),
        new(102, MsgName.UnlockHero, typeof(TUnlockHeroReq), typeof(TUnlockHeroRsp)),
        new(200, MsgName.BattleCancel, typeof(TCancelBattleReq), typeof(TCancelBattleRsp)),
        new(201, MsgName.BattleStart, typeof(TStartBattleReq), typeof(TStartBattleRsp)),
        new(202, MsgName.BattleOver, typeof(TBattleOverReq), typeof(TBattleOverRsp)),
        new(203, MsgName.BattleDrawEvent),
        new(204, MsgName.BoxAward, typeof(TBoxAwardReq), typeof(TBoxAwardRsp)),
        new(205, MsgName.BattleRevive, typeof(TBattleReviveReq), typeof(TBattleReviveRsp)),
        new(206, MsgName.GetRandom),
        new(208, MsgName.QueryRevive, typeof(TQueryReviveStatusReq), typeof(TQueryReviveStatusRsp)),
        new(209, MsgName.ResumeVitByAd, typeof(TResumeVitByADReq), typeof(TResumeVitByADRsp)),
        new(210, MsgName.SelectStage, typeof(TSelectStageReq), typeof(TSelectStageRsp)),
        new(212, MsgName.RequestRandomEvent, typeof(TRequestRandomEventReq), typeof(TRequestRandomEventRsp)),
        new(213, MsgName.ChooseEventOption, typeof(TChooseEventOptionReq), typeof(TChooseEventOptionRsp)),
        new(215, MsgName.GameOverAwardClearing, typeof(TGameOverAwardClearingReq), typeof(TGameOverAwardClearingRsp)),
        new(216, MsgName.MonsterDie, typeof(TMonsterDieEventReq), typeof(TMonsterDieEventRsp)),
        new(217, MsgName.HeroDie, typeof(THeroDieEventReq), typeof(THeroDieEventRsp)),
        new(1001, MsgName.SetEquipment, typeof(TSetEquipmentReq), typeof(TSetEquipmentRsp)),
        new(1002, MsgName.CancelEquipment, typeof(TCancelEquipmentReq), typeof(TCancelEquipmentRsp)),
        new(1003, MsgName.UpgradeEquipment, typeof(TUpgradeEquipmentReq), typeof(TUpgradeEquipmentRsp)),
        new(1004, MsgName.SaleEquipment, null, typeof(TSaleEquipmentRsp)),
        new(1005, MsgName.EvaluationEquipment, typeof(TEvaluationEquipmentReq), typeof(TEvaluationEquipmentRsp)),
        new(1006, MsgName.QueryEquipment, typeof(TQueryEquipmentReq), typeof(TQueryEquipmentRsp)),
        new(1007, MsgName.SaleEquipmentBatch, typeof(TSaleEquipmentBatchReq), typeof(TSaleEquipmentBatchRsp)),
        new(1008, MsgName.ResetEquipmentState, typeof(TResetEquipmentStateReq), typeof(TResetEquipmentStateRsp)),
        new(1101, MsgName.QueryAllSlaveSoldier, typeof(TQueryAllSlaveSoldierReq), typeof(TQueryAllSlaveSoldierRsp)),
        new(1102, MsgName.CatcheSoldier, typeof(TCatchSoldierReq), typeof(TCatchSoldierRsp)),
        new(1103, MsgName.QueryOfflineAward, typeof(TQueryOfflineAwardReq), typeof(TQueryOfflineAwardRsp)),
        new(1104, MsgName.DrawOfflineAward, typeof(TDrawOfflineAwardReq), typeof(TDrawOfflineAwardRsp)),
        new(1105, MsgName.QueryCollectProgress, typeof(TQueryCollectProgressReq), typeof(TQueryCollectProgressRsp)),
        new(1106, MsgName.DrawCollectAward, typeof(TDrawCollectAwardReq), typeof(TDrawCollectAwardRsp)),
        new(1401, MsgName.GetMailList, typeof(TGetMailListReq), typeof(TGetMailListRsp)),
        new(1402, MsgName.GetMailaccessory, typeof(TGetMailAccessoryReq), typeof(TGetMailAccessoryRsp)),
        new(1403, MsgName.BatgetMailaccessory, typeof(TBatchGetMailAccessoryReq), typeof(TBatchGetMailAccessoryRsp)),
        new(1404, MsgName.ReadMail, typeof(TReadMailReq), typeof(TReadMailRsp)),
        new(1405, MsgName.BatdelMail, typeof(TBatDelMailReq), typeof(TBatDelMailRsp)),
        new(1407, MsgName.DelMail, typeof(TDelMailReq), typeof(TDelMailRsp)),
        new(2001, MsgName.DrawNatural, typeof(TDrawNaturalReq), typeof(TDrawNaturalRsp)),
        new(2002, MsgName.QueryAllNatural, typeof(TQueryAllNaturalReq), typeof(TQueryAllNaturalRsp)),
        new(2003, MsgName.QueryNaturalState, typeof(TQueryNaturalStateReq), typeof(TQueryNaturalStateRsp)),
        new(3001, MsgName.QuerySaleItemList, typeof(TQuerySaleItemListReq), typeof(TQuerySaleItemListRsp)),
        new(3002, MsgName.BuySaleItem, typeof(TBuySaleItemReq), typeof(TBuySaleItemRsp)),
        new(3003, MsgName.UseOpenBox, typeof(TOpenBoxReq), typeof(TOpenBoxRsp)),
        new(3004, MsgName.QueryBoxState, typeof(TQueryBoxStateReq), typeof(TQueryBoxStateRsp)),
        new(3005, MsgName.Ggzp, typeof(TGGZPReq), typeof(TGGZPRsp)),
        new(3006, MsgName.GgzpPanel, typeof(TGGZPPanelReq), typeof(TGGZPPanelRsp)),
        new(3007, MsgName.ExchangeDiamon, typeof(TExchangeDiamonReq), typeof(TExchangeDiamonRsp)),
        new(9000, MsgName.AddItemCount, typeof(TGMAddItemReq), typeof(TGMAddItemRsp)),
        new(9001, MsgName.ClearBag, typeof(TGMClearBagReq), typeof(TGMClearBagRsp)),
        new(9002, MsgName.AddNatural, typeof(TGMAddNaturalSkillReq), typeof(TGMAddNaturalSkillRsp)),
        new(9003, MsgName.SetStage, typeof(TSetStageReq), typeof(TSetStageRsp)),
        new(9004, MsgName.AddOfflineTm, typeof(TGMAddOfflineTmReq), typeof(TGMAddOfflineTmRsp)),
        new(9005, MsgName.GmAddSolider, typeof(TGMAddSoldierReq), typeof(TGMAddSoldierRsp)),
        new(100001, MsgName.PlatRegistry, typeof(TPlatRegistryReq), typeof(TPlatRegistryRsp)),
        new(100002, MsgName.PlatLogin, typeof(TPlatLoginReq), typeof(TPlatLoginRsp)),
        new(100003, MsgName.QueryZoneList, typeof(TGetZoneListReq), typeof(TGetZoneListRsp)),
        new(100004, MsgName.QueryIdentifyCode, typeof(TGetIdentifyCodeReq), typeof(TGetIdentifyCodeRsp)),
        new(100005, MsgName.BindPhone, typeof(TBindingPhoneNumberReq), typeof(TBindingPhoneNumberRsp)),
        new(100006, MsgName.FindAccount, typeof(TFindAccountReq), typeof(TFindAccountRsp)),
        new(100007, MsgName.FindPasswd, typeof(TFindPasswdReq), typeof(TFindPasswdRsp)),
        new(100008, MsgName.ResetPasswd, typeof(TResetPasswdReq), typeof(TResetPasswdRsp)),
        new(120001, MsgName.PkgVerUpdate, typeof(TPkgVerConfigReq), typeof(TPkgVerConfigRsp)),
        new(120003, MsgName.ResDownload2, typeof(TBFileUpdateReq), typeof(TBFileUpdateRsp)),
        new(120004, MsgName.SysNotices, typeof(TSysNoticesReq), typeof(TSysNoticesRsp)),
    ];

    /// <summary>
    /// ToDictionary throws on a repeated key, so two entries with the same name stop the whole
    /// class from initializing, and its first use fails with a TypeInitializationException. Two
    /// different MsgName constants with equal text clash as well. The comparison is ordinal, so
    /// letter case matters. The indexer throws for an unknown name, which is why DecodeProtoBuf
    /// uses GetValueOrDefault.
    /// </summary>
    public static IReadOnlyDictionary<string, MessageKind> ByName { get; } = All.ToDictionary(kind => kind.Name);

    /// <summary>
    /// Used for sending: the name chosen in code gives the number for the wire, so "MsgName.Hello"
    /// gives 1. For an unknown name use TryGetValue, because a default lookup would return 0, which
    /// is the real id of Invalid.
    /// </summary>
    public static IReadOnlyDictionary<string, int> MsgEnumID { get; } = All.ToDictionary(kind => kind.Name, kind => kind.Id);

    /// <summary>
    /// The reverse of MsgEnumID, used for receiving. It is the table that enforces unique ids:
    /// giving a new message an id already in use, such as 1404, makes the class fail to initialize.
    /// An id from a peer may be missing, for example 22, so look it up with TryGetValue and not
    /// with the indexer.
    /// </summary>
    public static IReadOnlyDictionary<int, string> MsgIDEnum { get; } = All.ToDictionary(kind => kind.Id, kind => kind.Name);

    /// <summary>Reads the body of a reply or push; null for a name that has none.</summary>
    public static object? DecodeProtoBuf(string name, Stream body) =>
        ByName.GetValueOrDefault(name)?.Reply is { } contract ? Serializer.Deserialize(contract, body) : null;

    /// <summary>
    /// Serves bodies that DecodeProtoBuf cannot choose, such as requests, since that method looks
    /// only at the reply type. The stream is read from its current position to its end, so it must
    /// hold exactly one body with any header already consumed. An empty stream gives an object with
    /// default values and not null. Nothing checks that T belongs to the message: a wrong type with
    /// matching field numbers decodes without an error, and malformed bytes make protobuf-net
    /// throw.
    /// </summary>
    public static T ToProtoBufObj<T>(Stream body) => Serializer.Deserialize<T>(body);
}
