/*
 * Applies the server's equipment answers to the local model, then tells the windows through
 * notifications. RegisterProtocol hooks each handler to its message, so a handler runs when the
 * reply arrives, with no link to the call that sent the request. The pool changes through
 * ClearEquips and UpdateEquips, which match pieces by unique id, while the worn list belongs to
 * the hero's record and is touched by the wear and unwear handlers.
 */
namespace Hollowgate.Game;

// The replies. Each logs first; a refusal shows its tip and changes nothing.
public sealed partial class EquipModuleProxy
{
    public void OnQueryEquipRsp(TQueryEquipmentRsp reply)
    {
        Diagnostic.Log("【装备系统】查到装备池中的装备：" + ServerReply.Listed(reply.reptEquipmentItem, "，", piece => piece.nEquipID + ":" + piece.nLevel));
        if (ServerReply.Refused(reply))
            return;

        // The answer replaces the whole pool, so a piece it leaves out is gone. Clearing also
        // makes UpdateEquips build new Equip objects, and one kept from before is no longer the
        // pool's.
        ClearEquips();
        UpdateEquips(reply.reptEquipmentItem);
    }

    public void OnSetEquipRsp(TSetEquipmentRsp reply)
    {
        Diagnostic.Log("【装备系统】穿装备iRet = " + reply.iRet);
        if (reply.iRet != 0)
        {
            // This handler tests iRet itself because the pending choice must be called off as well
            // as the tip shown.
            SendNotification(NotifyStrings.Mode_Equip.CancelChoose);
            ProtoErrorTip.ShowTips(reply.iRet);
            return;
        }

        // The record found is the pool's own object, so the slot written below shows in the pool
        // at once.
        if (RoleModuleProxy.GetRole(reply.iRoleID) is not { } hero || FindEquip(reply.sUniqID) is not { Data: { } record } piece)
            return;

        (record.iPos, record.sUniqueID) = (reply.iPos, reply.sUniqID);
        RoleModuleProxy.GetProxy()?.UpdateRoleEquips(hero, [record]);
        SendNotification(NotifyStrings.Mode_Equip.WearEquip, piece);
    }

    /// <summary>The pool's piece keeps its record as it was.</summary>
    public void OnCancelEquipRsp(TCancelEquipmentRsp reply)
    {
        Diagnostic.Log("【装备系统】卸下装备回包：iRet = " + reply.iRet);
        if (ServerReply.Refused(reply) || RoleModuleProxy.GetRole(reply.iRoleID)?.Data is not { } hero)
            return;

        // Matches by slot, not by piece: a reply with iPos 16 takes off what sits in eJewelry1 and
        // leaves eJewelry2, 32, alone.
        hero.reptEquipmentItem.RemoveAll(worn => worn.iPos == reply.iPos);
        SendNotification(NotifyStrings.Mode_Equip.UnwearEquip, reply.iPos);
    }

    /// <summary>Tells the detail window which attributes the upgrade added, before the pool takes the new record.</summary>
    public void OnUpgradeEquipRsp(TUpgradeEquipmentRsp reply)
    {
        var record = reply.stEquipmentItem;
        Diagnostic.Log("【装备系统】装备升级后：" + (record is null ? "空的" : "id = " + record.nEquipID + "的装备升级到" + record.nLevel));
        if (ServerReply.Refused(reply) || record is null)
            return;

        // Must be read before UpdateEquips swaps the record, or the new list would be compared
        // with itself. A piece not found gives an empty list, so each property counts as gained.
        var old = GetEquip(record.sUniqueID)?.Data?.reptUpProperties ?? [];
        // Null means the new record has no such properties; an empty list means it has some but
        // none is new. A property that went from 10 to 12 counts as gained, since the value is
        // compared too.
        var gained = record.reptUpProperties.Count == 0
            ? null
            : record.reptUpProperties.Where(up => !old.Exists(before => SameProperty(before, up))).Select(GetAttributeStr).ToList();
        SendNotification(NotifyStrings.Mode_Equip.Upgrade, gained);
        UpdateEquips([record]);
        SendNotification(NotifyStrings.Mode_Equip.UpdateData);
    }

    public void OnEvaluateEquipRsp(TEvaluationEquipmentRsp reply)
    {
        Diagnostic.Log("【装备系统】鉴定装备iRet = " + reply.iRet);
        if (ServerReply.Refused(reply))
            return;

        // The record is optional: without one the pool stays as it is, yet both notifications
        // still go out.
        if (reply.stEquipmentItem is { } record)
            UpdateEquips([record]);
        SendNotification(NotifyStrings.Mode_Equip.UpdateData);
        SendNotification(NotifyStrings.Mode_Equip.EvaluationDone);
    }

    /// <summary>Neither the pool nor the bag changes here: the server's pushes carry the melt out.</summary>
    public void OnSaleEquipRsp(TSaleEquipmentBatchRsp reply)
    {
        Diagnostic.Log("【装备熔炼】收到装备熔炼回包iRet = " + reply.iRet);
        Diagnostic.Log("【装备熔炼】收到装备熔炼获得：" + ServerReply.Listed(reply.reptItemInfo, "，", item => item.iItemId + " / " + item.iItemCount));
        if (ServerReply.Refused(reply))
            return;

        if (reply.reptItemInfo.Count > 0)
        {
            MeltResultUICtrl.Items = reply.reptItemInfo.ConvertAll(item => new BagItemModuleProxy.Item(item));
            App_Panel.ShowWindow(PanelType.WindowID_MeltResult);
        }

        SendNotification(NotifyStrings.Mode_Equip.Melt_Done);
    }

    public void OnResetStateRsp(TResetEquipmentStateRsp reply)
    {
        Diagnostic.Log("【装备系统】收到设置新状态回包iRet = " + reply.iRet);
        if (ServerReply.Refused(reply) || reply.reptEquipID.Count == 0)
            return;

        var changed = new List<TEquipmentItem>();
        foreach (var id in reply.reptEquipID)
        {
            // An id with no piece here is skipped and adds nothing to the pool.
            if (GetEquip(id.sUniqID)?.Data is { } record)
            {
                record.bNew = false;
                changed.Add(record);
            }
        }

        UpdateEquips(changed);
        SendNotification(NotifyStrings.Mode_Equip.UpdateData);
    }

    // The values compare as numbers, so a NaN value equals nothing and an upgrade that brings one lists it as gained.
    private static bool SameProperty(TProperty a, TProperty b) =>
        a.sPropName == b.sPropName && a.iPropValue == b.iPropValue && a.oper == b.oper;
}
