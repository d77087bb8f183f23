namespace Hollowgate.Game;

/// <summary>
/// The testers' cheats: flags that battle code reads at each attack and HP change, and requests that change the account on
/// the server. Registered in every build, because battle code looks for its flags; only development builds show its window.
/// </summary>
public sealed partial class GMToolProxy(GMToolProxy.Transfer data) : ModuleBase(NAME, data)
{
    public new const string NAME = "GMToolProxy";

    public const bool ENABLE_GM = true;

    public static GMToolProxy? GetProxy() => Facade.Instance.RetrieveProxy(NAME) as GMToolProxy;

    public static bool GetHackAttack() => GetProxy()?.GetTransfer()?.mHackAttack ?? false;

    public Transfer? GetTransfer() => Data as Transfer;

    public override void OnRegister()
    {
        base.OnRegister();
        ProtoController.addRecvCallback<TGMAddItemRsp>(MsgName.AddItemCount, OnAddItemRsp);
        ProtoController.addRecvCallback<TGMClearBagRsp>(MsgName.ClearBag, GMClearBagRsp);
        ProtoController.addRecvCallback<TGMAddNaturalSkillRsp>(MsgName.AddNatural, OnAddNaturalSkillRsp);
        ProtoController.addRecvCallback<TSetStageRsp>(MsgName.SetStage, OnUnlockStageRsp);
        ProtoController.addRecvCallback<TGMAddOfflineTmRsp>(MsgName.AddOfflineTm, OnAddOfflineTimeRsp);
        ProtoController.addRecvCallback<TGMAddSoldierRsp>(MsgName.GmAddSolider, OnGMCatchSoldierRsp);
    }

    public sealed class Transfer
    {
        /// <summary>The hero hits with 7088888888.</summary>
        public bool mHackAttack;

        /// <summary>Nothing changes the hero's HP, healing included.</summary>
        public bool mHeroDamageReduct;

        /// <summary>Nothing changes the HP of anything but the hero.</summary>
        public bool mMonsterDamageReduct;

        public bool mHeroNoAttack;

        /// <summary>No boss dialogue is shown.</summary>
        public bool mDiasbleDialog;

        /// <summary>Replaces the time scale at the next pause change, in development builds.</summary>
        public float mSpeedUp = 1f;
    }
}
