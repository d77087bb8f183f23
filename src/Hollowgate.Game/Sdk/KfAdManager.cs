/*
 * Runs one rewarded-video flow between the game and the ad kit. ShowAd either rewards at once or
 * stores the callback and plays a loaded video through SDKManager; the On... handlers then report
 * back. OnLoadSuc fills the list that Play draws from, OnPlayFinishAward pays the stored callback,
 * and OnAdClose requests the next video. The list, the load state and the callback are static, so
 * all callers share one waiting reward.
 */
using System.Runtime.CompilerServices;

namespace Hollowgate.Game;

/// <summary>Plays a rewarded video and says when the reward is earned. Where there are no adverts, that is at once.</summary>
public static class KfAdManager
{
    public const int AD_TYPE_FLASH = 1;
    public const int AD_TYPE_BANNER = 2;
    public const int AD_TYPE_INTERSTITIAL = 3;
    public const int AD_TYPE_NATIVE = 4;
    public const int AD_TYPE_VIDEO = 5;

    /// <summary>
    /// Ids ready to play, in loading order and without repeats.
    /// </summary>
    private static readonly List<string> mLoadedAdList = [];
    /// <summary>
    /// Follows the load requests, not the list: once a video has been shown this can still read
    /// Loaded while no id is left.
    /// </summary>
    private static LoadState mCurState;
    private static Action<AdPlayState>? mAdPlayCb;

    /// <summary>
    /// Registers the clean-up with RunState, so that ids, load state and a waiting callback do not
    /// outlast a reset.
    /// </summary>
    static KfAdManager() => RunState.WhenReset(() =>
    {
        mLoadedAdList.Clear();
        (mCurState, mAdPlayCb) = (LoadState.NotStart, null);
    });

    public enum LoadState
    {
        NotStart = 0,
        Loading = 1,
        Loaded = 2,
    }

    public enum AdPlayState
    {
        Suc = 0,
        Fail = 1,
    }

    /// <param name="adPlayCb">Called at most once; not at all when no video is loaded yet or the player leaves it early.</param>
    public static void ShowAd(Action<AdPlayState> adPlayCb)
    {
        if (SDKManager.s_channel == Channel.eDefault)
        {
            adPlayCb(AdPlayState.Suc);
        }
        else if (!SDKManager.Instance.IsChannelHasAd())
        {
            Diagnostic.Log("[KfAdManager] ShowAd 当前平台没有广告");
            adPlayCb(AdPlayState.Suc);
        }
        else
        {
            Play(adPlayCb);
        }
    }

    public static void RequestLoad()
    {
        // Only a request under way blocks a new one; Loaded does not.
        if (mCurState == LoadState.Loading)
        {
            Diagnostic.Log("[KfAdManager] RequestLoad mCurState == LoadState.Loading return");
            return;
        }

        mCurState = LoadState.Loading;
        Diagnostic.Log("[KfAdManager] RequestLoad LoadAd Start");
        SDKManager.Instance.LoadAd(AD_TYPE_VIDEO, "");
    }

    public static void AddLoadeAd(string adID)
    {
        Diagnostic.Log("[KfAdManager] AddLoadeAd adID => " + adID);
        if (!mLoadedAdList.Contains(adID))
            mLoadedAdList.Add(adID);
    }

    public static void RemoveAd(string adID)
    {
        Diagnostic.Log("[KfAdManager] RemoveAd adID => " + adID);
        mLoadedAdList.Remove(adID);
    }

    public static void OnLoadSuc(string adID, string adType, string sAdRewardSecene)
    {
        Note(adID, adType, sAdRewardSecene);
        mCurState = LoadState.Loaded;
        AddLoadeAd(adID);
    }

    public static void OnLoadFail(string adID, string adType, string sAdRewardSecene)
    {
        Note(adID, adType, sAdRewardSecene);
        // A failure that arrives after a success leaves Loaded in place, since only a pending
        // request falls back.
        if (mCurState == LoadState.Loading)
            mCurState = LoadState.NotStart;
    }

    public static void OnShowSuc(string adID, string adType, string sAdRewardSecene) => Note(adID, adType, sAdRewardSecene);

    public static void OnShowFail(string adID, string adType, string sAdRewardSecene) => Note(adID, adType, sAdRewardSecene);

    public static void OnPlayFinish(string adID, string adType, string sAdRewardSecene) => Note(adID, adType, sAdRewardSecene);

    public static void OnLeftApplication(string adID, string adType, string sAdRewardSecene) =>
        Note(adID, adType, sAdRewardSecene);

    public static void OnAdClose(string adID, string adType, string sAdRewardSecene)
    {
        Note(adID, adType, sAdRewardSecene);
        // Asks for the next video now, so that one may be ready by the next ShowAd.
        RequestLoad();
    }

    public static void OnPlayFinishAward(string adID, string adType, string sAdRewardSecene)
    {
        Note(adID, adType, sAdRewardSecene);

        // Taken first: a kit may repeat the event, and the callback may ask for the next video.
        var reward = mAdPlayCb;
        mAdPlayCb = null;
        reward?.Invoke(AdPlayState.Suc);
    }

    private static void Play(Action<AdPlayState> adPlayCb)
    {
        // Replaces a callback that is still waiting, so only the latest caller can be rewarded.
        mAdPlayCb = adPlayCb;
        Diagnostic.Log("[KfAdManager] ShowAd LoadedCnt = " + mLoadedAdList.Count);
        // Takes the id that has been listed longest and drops it once the show request is made, so
        // it is not offered twice. With no id, a load starts unless one is already running.
        if (mLoadedAdList is [var adID, ..])
        {
            Diagnostic.Log("[KfAdManager] ShowAd adID = " + adID);
            SDKManager.Instance.ShowAd(AD_TYPE_VIDEO, SDKManager.s_channel == Channel.eRZ ? SDKManager.AdExtra(adID) : "");
            mLoadedAdList.Remove(adID);
        }
        else if (mCurState != LoadState.Loading)
        {
            RequestLoad();
        }
    }

    /// <summary>
    /// The caller's name is filled in at compile time, so each handler is logged under its own name
    /// and should not pass that argument.
    /// </summary>
    private static void Note(string adID, string adType, string scene, [CallerMemberName] string name = "") =>
        Diagnostic.Log($"[KfAdManager] {name} adID => {adID} / adType => {adType} / sAdRewardSecene => {scene}");
}
