/*
 * Flies the diamond pack's key icons to the currency bar after a buy, and takes the events of the
 * rewarded video. SetBuyConfirmAnimation notes where the icons rest, moves them under a
 * free-standing object and plays a tween for each; RestoreKeys runs as the last step and puts them
 * back. The noted places and the object are kept for the next flight. Of the video events,
 * onReward acts and the others only log.
 */
namespace Hollowgate.Game;

public sealed partial class BuyKit_Panel
{
    /// <summary>Where the bought keys fly: the key of the currency bar, in the interface's world units.</summary>
    public static readonly Vector3 KeyBarPoint = new(215, 1210, 0);

    public const string AnimObjName = "AnimObj";

    /// <summary>The pack's keys hop, fly to the bar and shrink as they go, then wait at home for the next buy.</summary>
    public void SetBuyConfirmAnimation()
    {
        if (keyIcons_diam.Length == 0)
            return;

        // Taken once, before the first flight, so that a buy made while the keys are still in the
        // air cannot record a mid-flight place as home.
        transTemp ??= Array.ConvertAll(keyIcons_diam, icon => new TransTemp { pos = icon.Position, scale = icon.LocalScale });
        if (animObj.Exists())
            animObj!.SetActive(true);
        else
            animObj = new SceneObject(AnimObjName);

        var group = Tweens.Sequence();
        if (keyIcons_diam.Length >= 2)
            group.AppendInterval(0.2f);
        bool first = true;
        foreach (var icon in keyIcons_diam)
        {
            // The key keeps its world place, and outside the window's tree it can fly on when the
            // success notice closes the window straight after this call.
            icon.SetParent(animObj.Transform, true);
            var one = Tweens.Sequence()
                .Append(icon.MoveYTo(icon.Position.Y - 80, 0.3f).Eased(Ease.OutExpo))
                .Append(icon.MoveTo(KeyBarPoint, 0.4f))
                .Join(icon.ScaleTo(0.25f, 0.4f));
            if (icon.SceneObject.GetComponent<Image>() is { } image)
                one.Append(image.FadeTo(0, 0.05f));
            // The first tween is appended and the rest join it, so the keys fly together: 0.2
            // seconds of wait with two keys or more, then 0.3 + 0.4 + 0.05, about 0.95 in all.
            if (first)
                group.Append(one);
            else
                group.Join(one);
            first = false;
        }

        group.AppendCallback(RestoreKeys);
    }

    private void RestoreKeys()
    {
        for (int i = 0; i < keyIcons_diam.Length && transTemp is not null; i++)
        {
            var icon = keyIcons_diam[i];
            // The icons may have been destroyed by the time the flight ends.
            if (!icon.Exists())
                continue;
            icon.SetParent(buy_diamond, true);
            icon.Position = transTemp[i].pos;
            icon.LocalScale = transTemp[i].scale;
            icon.SceneObject.GetComponent<Image>()?.FadeTo(1, 0.05f);
        }

        animObj?.SetActive(false);
    }

    public void onRequest(AdsRequestHelper.AdsDriver? sender, string text) => AdsRequestHelper.DebugLog("Key onRequest");

    public void onLoad(AdsRequestHelper.AdsDriver? sender, string text) => AdsRequestHelper.DebugLog("Key onLoad");

    public void onFail(AdsRequestHelper.AdsDriver? sender, string text) => AdsRequestHelper.DebugLog("Key onFail");

    public void onOpen(AdsRequestHelper.AdsDriver? sender, string text) => AdsRequestHelper.DebugLog("Key onOpen");

    public void onClose(AdsRequestHelper.AdsDriver? sender, string text) => AdsRequestHelper.DebugLog("Key onClose");

    public void onClick(AdsRequestHelper.AdsDriver? sender, string text) => AdsRequestHelper.DebugLog("Key onClick");

    public void onReward(AdsRequestHelper.AdsDriver? sender, string text)
    {
        bAdReward = true;
        AdsRequestHelper.DebugLog(Kf.Util.Utils.FormatString("Key Reward adCount : {0}", adCount));
        // This effect only shows adCount keys; the request for them goes out from WatchVideo.
        WalletEff_Panel.PlayGet(WalletEnum.Key, adCount, null, null, true);
        Button_Close.onClick?.Invoke();
    }
}
