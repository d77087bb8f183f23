/*
 * Draws the wallet and reacts to its notifications. OnInit wires the buttons, registers
 * HandleVitChange for key changes and starts the countdown; OnOpen and the update notifications
 * then lead to UpdateCurrency. That method takes its numbers from the player proxy, or from the
 * static s_held while a drawn prize is being kept back, so a hold applies to every bar at once.
 * Use and gain notifications go to a fly-in controller made on first need, with the bar's icons as
 * start or end points. Closing ends the fly-ins but leaves the countdown running until the view is
 * destroyed.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The currency bar: level and experience, gold, diamonds, and keys with their cap and the countdown to the next one.
/// Its buttons lead to the key-buying window and to the gold and diamond offers; the fly-ins land on its icons.
/// </summary>
public sealed partial class Wallet_Panel : MediatorCtrlBase
{
    /// <summary>
    /// InitKeyTimer looks for a scene object of this name before it makes one.
    /// </summary>
    public const string TimerObjName = "TimerObj";
    public const string KeyRotateClip = "KeyRotate";

    // The device with a camera cut-out needs its left buttons lower.
    private const float CutOutDrop = 46;
    /// <summary>
    /// The local Y at which the key cost label ends. It starts from 0, so the negative value
    /// carries it downwards.
    /// </summary>
    private const float KeyUseRise = -100;

    /// <summary>The template names of the use and gain effects, by currency.</summary>
    public static readonly IReadOnlyDictionary<WalletEnum, string> mCurrencyPathList = new Dictionary<WalletEnum, string>
    {
        [WalletEnum.Gold] = "AwardType_Gold",
        [WalletEnum.Diamond] = "AwardType_Diamond",
        [WalletEnum.Key] = "AwardType_Key",
    };

    public ButtonEvent? Button_Key;
    public ButtonEvent? Button_Gold;
    public ButtonEvent? Button_Diamond;
    public WalletLevel_Panel? mLevelCtrl;
    public Text? Text_UseKey;
    public Text? Text_CurKey;
    public CanvasGroup? mUseKey;
    public Transform? Tran_Key;
    public Image? Image_Key;
    public Image? Image_Gold;
    public Image? Image_Diamond;
    public Text? Text_Gold;
    public Text? Text_Diamond;
    public Text? Text_Time;
    public ClipPlayer? keyrotate;
    public ProgressLabelEvent? mProgressCtrl;

    /// <summary>
    /// The hold is static and outlives any single bar. Left over from an earlier run it would
    /// freeze the numbers, and HoldShown would not replace it.
    /// </summary>
    static Wallet_Panel() => RunState.WhenReset(() => s_held = null);

    /// <summary>
    /// Worked out by HandleVitChange from the player's resume time less the server delay;
    /// SecondsLeft measures it against the wall clock.
    /// </summary>
    public DateTime KeyCountDownEndTime;
    /// <summary>
    /// While this is true UpdateCurrency leaves the gold text alone, so a refresh cannot overwrite
    /// the number the animation is showing.
    /// </summary>
    public bool isPlayingAddGoldAnimation;
    public long mKeyStartTime;

    // Gold, diamonds and keys as the bar showed them when a prize was drawn, kept until the prize is shown.
    private static (uint Gold, uint Diamonds, int Keys, int KeyCap)? s_held;

    private KfFrame.Timer? _keyTimer;
    private SceneObject? _timerObj;
    /// <summary>
    /// Kept after OnClose has called DeInit on it, so the next effect uses the same object again.
    /// </summary>
    private WalletEff_Panel? mFlyCtrl;
    /// <summary>
    /// Kept so that a new key use can stop the one still playing.
    /// </summary>
    private TweenSequence? useKeySeq;

    /// <summary>Seconds to the next key.</summary>
    public int keyTime { get; set; }

    public KfFrame.Timer? KeyTimer => _keyTimer;

    public WalletEff_Panel? FlyCtrl => mFlyCtrl;

    public override void OnLanguageChange()
    {
    }

    /// <summary>
    /// Gives an icon's position to whoever asks by event name. The answer is null for an unknown
    /// name, and also for a missing icon, which PositionOf logs.
    /// </summary>
    public override object? OnGetEvent(string eventName) => eventName switch
    {
        NotifyStrings.UI_Currency.GetEvent_GetGoldPosition => PositionOf(WalletEnum.Gold),
        NotifyStrings.UI_Currency.GetEvent_GetDiamondPosition => PositionOf(WalletEnum.Diamond),
        NotifyStrings.UI_Currency.GetEvent_GetKeyPosition => PositionOf(WalletEnum.Key),
        _ => null,
    };

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotifyStrings.PUB_UI_UPDATE_CURRENCY:
            case NotifyStrings.Mode_Player.UpdateData:
                UpdateCurrency();
                break;
            case NotifyStrings.UI_Currency.StartAddGold:
                isPlayingAddGoldAnimation = true;
                if (notification.Body is string shown)
                    Text_Gold?.Value = shown;
                break;
            case NotifyStrings.UI_Currency.EndAddGold:
                isPlayingAddGoldAnimation = false;
                // Held gold comes before live gold, so the end of an animation does not give away
                // a prize that is not shown yet.
                Text_Gold?.Value = (s_held?.Gold ?? Player?.Gold ?? 0).ToString(CultureInfo.InvariantCulture);
                break;
            case NotifyStrings.UI_Currency.UseCurrencyKey:
                PlayUseKey();
                break;
            case NotifyStrings.UI_Currency.CurrencyKeyRotate:
                keyrotate?.Play(KeyRotateClip);
                break;
            // A body of another type does not match the case, and the notification is then
            // ignored. Here the effect flies from the bar's icon to the given end point; for
            // GetCurrency it flies from the given start point to the icon.
            case NotifyStrings.UI_Currency.UseCurrency when notification.Body is WalletEff_Panel.CurrencyUseStruct use:
                if (TemplateOf(use.type) is { } useName && PositionOf(use.type) is { } from)
                    (mFlyCtrl ??= new()).UseAction(useName, Transform, from, use.endpos, use.count, use.callback);
                break;
            case NotifyStrings.UI_Currency.GetCurrency when notification.Body is WalletEff_Panel.CurrencyGetStruct get:
                if (TemplateOf(get.type) is { } getName && PositionOf(get.type) is { } to)
                    (mFlyCtrl ??= new()).UseAction(getName, Transform, get.startpos, to, get.count, null);
                break;
        }
    }

    protected override void OnInit()
    {
        mUseKey?.SceneObject.SetActive(false);
        // The key cost is read once, here; a cost of 5 gives "-5".
        Text_UseKey?.Value = Kf.Util.Utils.FormatString("-{0}", GameDataCfg.GetModeLevelKey());
        if (Transform is UiRect rect)
            rect.AnchoredPosition = new Vector2(0, PlatformInfo.GetFringeHeight());
        Button_Key?.onClick = () =>
        {
            // The source is stored first, so that it is in place when the window opens.
            BuyKit_Panel.SetSource(BuyVitType.ECURRENCY);
            App_Panel.ShowWindow(PanelType.WindowID_KeyBuy);
        };
        if (SDKManager.Instance.OrNull()?.IsOppoA5() == true)
        {
            foreach (var button in new[] { Button_Key, Button_Gold })
            {
                // The drop is relative to the present position: a second pass would lower the
                // button by 92 in all.
                if (button is not null)
                    button.Transform.LocalPosition -= new Vector3(0, CutOutDrop, 0);
            }
        }

        Button_Gold?.onClick = () => WalletGuide_Control.RouteToGuide(NotifyStrings.Mode_CurrencyGuide.Open_Gold_Guide);
        Button_Diamond?.onClick = () => WalletGuide_Control.RouteToGuide(NotifyStrings.Mode_CurrencyGuide.Open_Diamond_Guide);
        // This is a plain assignment that takes the place of an earlier bar's callback, which is
        // why OnDestroy clears it only if it is still this bar's own.
        Player?.keyChangeCallback = HandleVitChange;
        InitKeyTimer();
    }

    protected override void OnOpen() => UpdateCurrency();

    protected override void OnClose() => mFlyCtrl?.DeInit();

    /// <summary>
    /// A prize has been drawn whose pushes come before the window that shows it: the bars keep gold, diamonds and keys
    /// as they are until <see cref="ReleaseShown"/>. Holding again keeps what the first hold kept.
    /// </summary>
    public static void HoldShown()
    {
        // Without a player there is nothing to keep, and the bars go on showing live values.
        if (s_held is null && Player is { } player)
            s_held = (player.Gold, player.Diamond, player.nVit, player.nUpVit);
    }

    /// <summary>The prize is shown: the bars catch up with the wallet.</summary>
    public static void ReleaseShown()
    {
        if (s_held is null)
            return;

        // Must come before the notification, whose handler reads s_held in UpdateCurrency; the
        // other way round the bars would draw the kept numbers again.
        s_held = null;
        Facade.Instance.SendNotification(NotifyStrings.PUB_UI_UPDATE_CURRENCY);
    }

    /// <summary>
    /// Redraws everything from one source, the hold or the live player, with zeros when there is
    /// neither. With 500 gold held and a prize of 200 already in the wallet, the bar shows 500
    /// until ReleaseShown, then 700.
    /// </summary>
    public void UpdateCurrency()
    {
        // The level panel reads the player itself, so level and experience stay live during a
        // hold.
        mLevelCtrl?.UpdateUI();
        var player = Player;
        var (gold, diamonds, keys, cap) = s_held ?? (player?.Gold ?? 0, player?.Diamond ?? 0, player?.nVit ?? 0, player?.nUpVit ?? 0);
        if (!isPlayingAddGoldAnimation)
            Text_Gold?.Value = gold.ToString(CultureInfo.InvariantCulture);
        Text_Diamond?.Value = diamonds.ToString(CultureInfo.InvariantCulture);
        if (mProgressCtrl is not null)
        {
            mProgressCtrl.current = keys;
            mProgressCtrl.max = cap;
        }
    }

    /// <summary>
    /// Looked up anew on each use and null while no such proxy is registered, so callers have to
    /// allow for null.
    /// </summary>
    private static PlayerModuleProxy? Player => Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) as PlayerModuleProxy;

    /// <summary>
    /// A currency without a template is logged and gives null, on which the caller skips the
    /// effect.
    /// </summary>
    private static string? TemplateOf(WalletEnum kind)
    {
        if (mCurrencyPathList.TryGetValue(kind, out var name))
            return name;

        Diagnostic.Error("[Wallet_Panel] no effect for the currency {0}", kind);
        return null;
    }

    private Vector3? PositionOf(WalletEnum kind)
    {
        var icon = kind switch
        {
            WalletEnum.Gold => Image_Gold,
            WalletEnum.Diamond => Image_Diamond,
            WalletEnum.Key => Image_Key,
            _ => null,
        };
        if (icon.Exists())
            return icon!.Transform.Position;

        Diagnostic.Error("currencyui dont have CurrencyType." + kind + " in CurrencyUICtrl");
        return null;
    }

    private void PlayUseKey()
    {
        if (!mUseKey.Exists())
            return;

        // The last run left the label faded, moved and inactive, so all three are put back before
        // the new one starts.
        mUseKey!.SceneObject.SetActive(true);
        mUseKey.Alpha = 1;
        mUseKey.Transform.LocalPosition = Vector3.Zero;
        // Without this the earlier sequence would still run its closing callback and hide the
        // label partway through the new animation.
        useKeySeq?.Kill();
        // Fade and move run side by side. The fade stops at 0.8, so it is the callback that makes
        // the label vanish; by then the label may be gone, hence OrNull.
        useKeySeq = Tweens.Sequence()
            .Append(mUseKey.FadeTo(0.8f, 1))
            .Join(mUseKey.Transform.MoveLocalYTo(KeyUseRise, 1))
            .AppendCallback(() => mUseKey.OrNull()?.SceneObject.SetActive(false));
    }
}
