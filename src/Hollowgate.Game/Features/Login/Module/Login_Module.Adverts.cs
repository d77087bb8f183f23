/*
 * Asks the server for the channel's adverts and keeps the answer in the module's transfer object.
 * IsChannelHasAd and GetAdID only read that stored list, so before an answer arrives they depend
 * on what the transfer already holds.
 */
namespace Hollowgate.Game;

public sealed partial class Login_Module
{
    /// <summary>Only the channel with adverts of its own asks for them.</summary>
    public void SendChannelADReq()
    {
        Diagnostic.Log("[Login_Module] SendChannelADReq => ");
        if (SDKManager.s_channel != Channel.eRZ)
            return;

        var channel = SDKManager.Instance.GetChannelId() ?? "";
        Diagnostic.Log("[Login_Module] SendChannelADReq channel => {0}", channel);
        ProtoController.sendMsg(MsgName.GetChannelAd, new TChannelADReq { sChannel = channel });
    }

    /// <summary>The list is taken whatever the result says.</summary>
    private void ParseChannelADRsp(TChannelADRsp? rsp)
    {
        if (rsp == null)
            return;

        // This loop only logs; the list is stored whole below.
        foreach (var advert in rsp.reptADInfo)
        {
            Diagnostic.Log("[Login_Module] ParseChannelADRsp sChannelID => {0} / iAdType => {1} / sAdID => {2}",
                advert.sChannelID, advert.iAdType, advert.sAdID);
        }

        Diagnostic.Log("[Login_Module] ParseChannelADRsp rsp cnt => {0}", rsp.reptADInfo.Count);
        // An empty list replaces the old one too. Storing comes before the load request, so
        // GetAdID already answers from the new list.
        GetTransfer()?.ChannelADInfoList = rsp.reptADInfo;
        if (rsp.reptADInfo.Count > 0 && SDKManager.s_channel == Channel.eRZ)
            KfAdManager.RequestLoad();
    }

    public bool IsChannelHasAd()
    {
        // Without a transfer the count is null, and null > 0 is false.
        bool hasAd = GetTransfer()?.ChannelADInfoList.Count > 0;
        Diagnostic.Log("[Login_Module] IsChannelHasAd hasAd => {0}", hasAd);
        return hasAd;
    }

    public string GetAdID(int adType)
    {
        // The first advert of the type wins; no transfer or no match gives an empty string, not
        // null.
        string id = GetTransfer()?.ChannelADInfoList.Find(advert => advert.iAdType == adType)?.sAdID ?? "";
        Diagnostic.Log("[Login_Module] GetAdID sAdID => {0}", id);
        return id;
    }
}
