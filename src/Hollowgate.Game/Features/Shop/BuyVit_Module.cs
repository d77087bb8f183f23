namespace Hollowgate.Game;

/// <summary>The key pack that the key-buying window sells: which offer it is, its prices and the buys left.</summary>
public sealed class BuyVit_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "BuyVit_Module";

    /// <summary>Asks for the keys that a watched video gives.</summary>
    public static void SendResumeVitByAdReq() => ProtoController.sendMsg(MsgName.ResumeVitByAd, new TResumeVitByADReq());

    public override void OnRegister()
    {
        base.OnRegister();
        ProtoController.addRecvCallback<TResumeVitByADRsp>(MsgName.ResumeVitByAd, ResumeVitByAdRsp);
    }

    /// <summary>The keys come with the server's data push; the reply says how many video refills are left.</summary>
    public void ResumeVitByAdRsp(TResumeVitByADRsp rsp)
    {
        if (ServerReply.Refused(rsp))
            return;

        if (Data is Transfer transfer)
            transfer.leftADNum = rsp.iLeftOverTimes;
        SendNotification(NotifyStrings.VitResume.BuyVitByAD_Success, rsp);
    }

    public sealed class Transfer
    {
        /// <summary>The sale id of the key pack, from the vitality shelf.</summary>
        public int vitSaleID;

        public int vitItemID;

        /// <summary>The buys that the last sale list allowed.</summary>
        public int numOfBuyTime;

        /// <summary>Lowered by each pack bought, never below 0.</summary>
        public int leftBuyNum;

        /// <summary>The video refills left.</summary>
        public int leftADNum;

        /// <summary>The pack's diamond price, by the number of the buy.</summary>
        public List<int> upPrices = [];

        public void InitUpPrices(List<int>? prices, int leftbuynum)
        {
            upPrices.Clear();
            (numOfBuyTime, leftBuyNum) = (leftbuynum, leftbuynum);
            if (prices is not null)
                upPrices.AddRange(prices);
        }
    }
}
