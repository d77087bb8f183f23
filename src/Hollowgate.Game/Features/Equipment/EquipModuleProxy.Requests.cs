/*
 * Sends the player's equipment actions to the server and hooks up the handlers of the answers. The
 * wear, unwear and upgrade senders look the piece up by unique id, while the evaluate, melt and
 * reset senders are handed pieces or records. None of them alters the pool or a hero: that waits
 * for the reply handlers or a push. RegisterProtocol runs from OnRegister, so the handlers are in
 * place once the module is registered.
 */
namespace Hollowgate.Game;

// The requests. None waits for its reply; one whose piece or hero is missing is not sent.
public sealed partial class EquipModuleProxy
{
    /// <summary>
    /// The position goes out as given. It should be one slot's bit, such as 4 for eClothes, because
    /// OnSetEquipRsp stores the reply's iPos on the record.
    /// </summary>
    public static void SendSetEquipReq(string uid, int pos)
    {
        if (FindEquip(uid)?.Data is not { } piece || RoleModuleProxy.CurRole()?.Data is not { } hero)
            return;

        ProtoController.sendMsg(MsgName.SetEquipment, new TSetEquipmentReq
        {
            iRoleID = hero.iRoleID,
            iEquipID = (int)piece.nEquipID,
            sUniqID = piece.sUniqueID,
            iPos = pos,
        });
    }

    /// <param name="roleId">0 for the current hero.</param>
    public static void SendCancelEquipReq(string uid, int roleId)
    {
        // Asks the hero's side and not the pool, because a pool record keeps its iPos after the
        // piece is taken off and cannot show whether it is worn.
        if (RoleModuleProxy.GetEquip(uid, roleId)?.Data is not { } worn)
            return;

        // The hero matters just for roleId 0. A roleId of 7 is sent as 7 even if no such hero is
        // found; 0 becomes the found hero's id, or stays 0 without one.
        var hero = RoleModuleProxy.GetRole(roleId) ?? RoleModuleProxy.CurRole();
        ProtoController.sendMsg(MsgName.CancelEquipment, new TCancelEquipmentReq
        {
            iRoleID = roleId != 0 ? roleId : hero?.Data?.iRoleID ?? 0,
            iEquipID = (int)worn.nEquipID,
            iPos = worn.iPos,
        });
    }

    public static void SendUpgradeEquipReq(string uid, int upgradeLevel)
    {
        if (GetEquip(uid)?.Data is not { } piece)
            return;

        var request = new TUpgradeEquipmentReq { iEquipID = (int)piece.nEquipID, sUniqID = piece.sUniqueID, iUpgradeLvl = upgradeLevel };
        // A missing hero does not stop this request; iRoleID is then left unset.
        if (RoleModuleProxy.CurRole() is { } hero)
            request.iRoleID = hero.Bean.CharID;
        ProtoController.sendMsg(MsgName.UpgradeEquipment, request);
    }

    public static void SendEvaluateEquipReq(Equip? equip)
    {
        if (equip?.Data is not { } piece)
            return;

        ProtoController.sendMsg(MsgName.EvaluationEquipment,
            new TEvaluationEquipmentReq { iEquipID = (int)piece.nEquipID, sUniqID = piece.sUniqueID });
    }

    /// <summary>
    /// Carries no filter: the answer brings the list that OnQueryEquipRsp puts in place of the
    /// pool.
    /// </summary>
    public static void SendQueryEquipReq() => ProtoController.sendMsg(MsgName.QueryEquipment, new TQueryEquipmentReq());

    /// <summary>Melts the pieces. They leave the pool when the server's removal push comes.</summary>
    public static void SendSaleEquipReq(List<TEquipmentItem> data)
    {
        var request = new TSaleEquipmentBatchReq { iRoleID = 0 };
        request.reptEquipmentItemID.AddRange(data.ConvertAll(piece =>
            new TEquipmentItemID { sUniqueID = piece.sUniqueID, nEquipID = piece.nEquipID }));
        ProtoController.sendMsg(MsgName.SaleEquipmentBatch, request);
    }

    /// <summary>Clears the "new" marks of the pieces.</summary>
    public static void SendResetStateReq(List<Equip> equips)
    {
        // Pieces without a record are passed over. The marks stay until OnResetStateRsp clears
        // them for the ids that the server returns.
        var request = new TResetEquipmentStateReq();
        foreach (var piece in equips)
        {
            if (piece.Data is { } record)
                request.reptEquipID.Add(new TEquipID { iEquipID = (int)record.nEquipID, sUniqID = record.sUniqueID });
        }

        ProtoController.sendMsg(MsgName.ResetEquipmentState, request);
    }

    /// <summary>
    /// Each message name must be paired with its own reply type. EquipInfoModuleMediator adds
    /// callbacks for the set, cancel and upgrade messages too, so a change to those replies
    /// concerns both classes.
    /// </summary>
    private void RegisterProtocol()
    {
        ProtoController.addRecvCallback<TQueryEquipmentRsp>(MsgName.QueryEquipment, OnQueryEquipRsp);
        ProtoController.addRecvCallback<TSetEquipmentRsp>(MsgName.SetEquipment, OnSetEquipRsp);
        ProtoController.addRecvCallback<TCancelEquipmentRsp>(MsgName.CancelEquipment, OnCancelEquipRsp);
        ProtoController.addRecvCallback<TUpgradeEquipmentRsp>(MsgName.UpgradeEquipment, OnUpgradeEquipRsp);
        ProtoController.addRecvCallback<TSaleEquipmentBatchRsp>(MsgName.SaleEquipmentBatch, OnSaleEquipRsp);
        ProtoController.addRecvCallback<TEvaluationEquipmentRsp>(MsgName.EvaluationEquipment, OnEvaluateEquipRsp);
        ProtoController.addRecvCallback<TResetEquipmentStateRsp>(MsgName.ResetEquipmentState, OnResetStateRsp);
    }
}
