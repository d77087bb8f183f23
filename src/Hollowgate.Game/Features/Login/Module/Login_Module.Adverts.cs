namespace Hollowgate.Game;

public sealed partial class Login_Module
{
    public bool IsChannelHasAd()
    {
        bool hasAd = GetTransfer()?.ChannelADInfoList.Count > 0;
        Diagnostic.Log("[Login_Module] IsChannelHasAd hasAd => {0}", hasAd);
        return hasAd;
    }

    public string GetAdID(int adType)
    {
        string id = GetTransfer()?.ChannelADInfoList.Find(advert => advert.iAdType == adType)?.sAdID ?? "";
        Diagnostic.Log("[Login_Module] GetAdID sAdID => {0}", id);
        return id;
    }
}
