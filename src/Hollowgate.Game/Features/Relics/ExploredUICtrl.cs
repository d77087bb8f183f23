/*
 * Shows the result of one relic draw from static inputs that are set before the window opens.
 * Opening first fills in the texts, icon, glow and next price, then plays a timed entrance that
 * brings the popup in. The effect objects are created once and move between a pool and their
 * places in the window; closing stops the timers and pools them again. The buttons only send
 * requests and notifications, so a further draw appears when new inputs are set and the window is
 * reopened.
 */
namespace Hollowgate.Game;

/// <summary>
/// The relic-found window: the relic that a draw brought, new or a level up, its quality, name and effect, the draws to
/// the sure rare relic, and the button that explores again at the next price. The opener sets the inputs, then closes
/// the window and opens it again, so that it starts over.
/// </summary>
public sealed class ExploredUICtrl : MediatorCtrlBase
{
    /// <summary>
    /// The quality keys must end in the relic's quality number, because UpdateUI builds the key
    /// from it: quality 2 looks up ExploredQuality2. A quality without an entry gets no glow.
    /// </summary>
    private static readonly (string Key, string Path)[] EffectPaths =
    [
        ("ExploredPanelPopUp", "effect/ui/Shopping_effect/Eff_Remains"),
        ("ExploredQuality1", "effect/ui/Shopping_effect/YiWu_White"),
        ("ExploredQuality2", "effect/ui/Shopping_effect/YiWu_Blue"),
        ("ExploredQuality3", "effect/ui/Shopping_effect/YiWu_Purble"),
    ];

    /// <summary>
    /// Static, so that they can be set before the window is opened. A null old relic means that the
    /// draw brought a new one, and not a level up.
    /// </summary>
    private static ReliqueModuleProxy.Relique? _reliqueOld;
    private static ReliqueModuleProxy.Relique? _reliqueNew;
    private static bool _bExploreInShop;
    private static int _mustTime;

    private readonly Dictionary<string, SceneObject> effects = [];

    // The opening's timers: the window is often started over before they end, and an old one must not act on the new.
    private readonly SequencePool mOpening = new();
    private Transform? effectPool, effectParent, popup;
    private ButtonEvent? mask;
    private SceneObject? txtMust;

    /// <summary>
    /// The inputs outlive any one window, so a reset of the run has to clear them separately.
    /// </summary>
    static ExploredUICtrl() => RunState.WhenReset(() => (_reliqueOld, _reliqueNew, _bExploreInShop, _mustTime) = (null, null, false, 0));

    /// <summary>
    /// Only stores the values. A window that is already open keeps its contents until UpdateUI runs
    /// again, which opening does.
    /// </summary>
    public static void SetReliques(ReliqueModuleProxy.Relique? reliqueOld, ReliqueModuleProxy.Relique reliqueNew, bool exploreInShop) =>
        (_reliqueOld, _reliqueNew, _bExploreInShop) = (reliqueOld, reliqueNew, exploreInShop);

    /// <summary>The draws left, after the last one, until the sure rare relic.</summary>
    public static void SetMustTime(int mustTime) => _mustTime = mustTime;

    /// <summary>
    /// Worked out on each read, so the button handlers, which are bound once, follow the latest
    /// draw's source.
    /// </summary>
    private static E_DRAW_NATURAL_TYPE DrawType => _bExploreInShop ? E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE : E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL;

    private static string Text(int id) => DataTableMgr.Instance.GetCommonTextById(id);

    private Text? Label(string path) => Transform.Child(path)?.GetComponent<Text>();

    protected override void OnInit()
    {
        effectPool = Transform.Child("EffectPool");
        effectParent = Transform.Child("Effect");
        popup = Transform.Child("popup");
        txtMust = Transform.Child("TxtMust")?.SceneObject;
        mask = Transform.Child("BtnMask")?.GetComponent<ButtonEvent>();
        foreach (var (key, path) in EffectPaths)
        {
            // A path that does not load leaves its key out, and the lookups further down then skip
            // that effect.
            if (ResourceManager.Load<SceneObject>(path) is { } template)
                effects[key] = Scene.Instantiate(template, effectPool);
        }

        void CloseAndRebuild()
        {
            // The notification makes the relic page take in the relics drawn while this window
            // covered it.
            App_Panel.CloseWindow(PanelType.WindowID_Explored);
            Facade.Instance.SendNotification(NotifyStrings.Mode_Relique.UpdateUI);
        }

        Transform.Child("popup/Title/BtnClose")?.GetComponent<ButtonEvent>()?.onClick = CloseAndRebuild;
        Transform.Child("popup/Btn/BtnOK")?.GetComponent<ButtonEvent>()?.onClick = CloseAndRebuild;
        Transform.Child("popup/Btn/ExploreAgain/BtnAgain")?.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            // The page is brought up to date before the next draw is asked for. The window stays
            // open meanwhile; the relic page closes and reopens it when the result arrives.
            Facade.Instance.SendNotification(NotifyStrings.Mode_Relique.UpdateUI);
            ReliqueModuleProxy.SendExploreReliqueReq(DrawType);
        };
        Transform.Child("popup/Btn/MaxCount/Button")?.GetComponent<ButtonEvent>()?.onClick = () => ReliqueModuleProxy.SendExploreReliqueReq(DrawType);
        PoolEffects();
    }

    protected override void OnOpen()
    {
        // The order matters: UpdateUI puts all effects back in the pool and hides the guarantee
        // line, while PlayOpening takes the flash out and later shows that line. The other way
        // round, the flash would be switched off as soon as it began.
        UpdateUI();
        PlayOpening();
    }

    protected override void OnClose()
    {
        // Timers are stopped first, so that none of them touches the popup or the flash after the
        // window has closed.
        mOpening.Clear();
        PoolEffects();
    }

    public override void OnLanguageChange() => Label("popup/Btn/MaxCount/Button/max_tip_text")?.Value = Text(1200002);

    public void UpdateUI()
    {
        // Without a relic, or without its table row, the texts and icons stay as they were.
        if (_reliqueNew?.Bean is not { } row)
            return;

        var quality = row.Quality;
        // Text ids are offsets from the quality: quality 2 reads 600002 for its name and 600016
        // for the window title.
        Label("popup/ReliqueArea/Name/Quality")?.Value = Text(600000 + quality);
        var colour = quality switch { 2 => "<color=#1BA5F8>", 3 => "<color=#8A21DB>", _ => "<color=white>" };
        Label("popup/ReliqueArea/Name/Name")?.Value = colour + row.Name + "</color>";
        Label("popup/Title/Text")?.Value = Text(600014 + quality);

        // The glow of the previous relic may still hang in the popup, so every effect is pooled
        // before the new one is placed.
        PoolEffects();
        if (effects.GetValueOrDefault("ExploredQuality" + quality) is { } glow && Transform.Child("popup/ReliqueArea/bgEff") is { } place)
        {
            glow.Transform.SetParent(place, false);
            glow.Transform.LocalScale = new Vector3(1.2f, 1.2f, 0.5f);
            glow.Transform.LocalPosition = Vector3.Zero;
            glow.SetActive(true);
        }

        Transform.Child("popup/ExploredOld")?.SceneObject.SetActive(_reliqueOld is not null);
        Transform.Child("popup/ExploredNew")?.SceneObject.SetActive(_reliqueOld is null);
        var description = OneLine(_reliqueNew.Description());
        // A level up shows both levels, for example Lv.2 and Lv.3, but the description is that of
        // the new level only. A new relic uses the other block, without levels.
        if (_reliqueOld is { } old)
        {
            Label("popup/ExploredOld/OldLv")?.Value = "Lv." + old.reliqueLevel;
            Label("popup/ExploredOld/NewLv")?.Value = "Lv." + _reliqueNew.reliqueLevel;
            Label("popup/ExploredOld/Desc/ScrollView/ViewPort/Text")?.Value = description;
            ShowIcon(old);
        }
        else
        {
            Label("popup/ExploredNew/Desc/ScrollView/ViewPort/Text")?.Value = description;
            ShowIcon(_reliqueNew);
        }

        UpdateDraw();
    }

    /// <summary>A line break of the table's text becomes a comma, so that the effect reads on one line.</summary>
    public static string OneLine(string description) => Harvest_Panel.Unescape(description.Replace("\\n", Wording.Pick("，", ", "), StringComparison.Ordinal));

    private void ShowIcon(ReliqueModuleProxy.Relique relique)
    {
        if (relique.Bean is not { } row)
            return;

        // The frame's name ends in the quality, so quality 2 gives yw_base02.
        Transform.Child("popup/ReliqueArea/Relique/ReliqueIcon")?.GetComponent<Image>()?.Sprite = SpriteManager.GetReliqueIcon(Utils.FormatString("yw_base0{0}", row.Quality));
        Transform.Child("popup/ReliqueArea/Relique/ReliqueIcon/Icon")?.GetComponent<Image>()?.Sprite = SpriteManager.GetReliqueIcon(row.Icon);
    }

    private void UpdateDraw()
    {
        if (Facade.Instance.RetrieveProxy(ReliqueModuleProxy.NAME) is not ReliqueModuleProxy module || module.GetTransfer() is not { } transfer)
            return;

        var type = _bExploreInShop ? ReliqueModuleProxy.ExploreType.eShop : ReliqueModuleProxy.ExploreType.eNomral;
        var state = transfer.exploreState[(int)type];
        // The limit itself is already closed: with a maximum of 5, a total of 4 still offers
        // another draw and a total of 5 shows the end block instead.
        var left = state.iTotalTimes < module.maxCountCanExplore(type);
        Transform.Child("popup/Btn/MaxCount")?.SceneObject.SetActive(!left);
        Transform.Child("popup/Btn/ExploreAgain")?.SceneObject.SetActive(left);
        if (!left)
            return;

        // A shop draw is priced in diamonds and a normal one in gold; the icon, the cost and the
        // guarantee text all follow the same flag.
        Transform.Child("popup/Btn/ExploreAgain/AgainText/Icon")?.GetComponent<Image>()?.Sprite =
            SpriteManager.GetUICommonCurrency(_bExploreInShop ? WalletEnum.Diamond : WalletEnum.Gold);
        Label("popup/Btn/ExploreAgain/AgainText/Text")?.Value = "X" + (_bExploreInShop ? state.iCostDiamond : state.iCostCoin);
        // A shop draw with exactly one left has a text of its own without a number; the other
        // cases put the count into a format.
        Label("TxtMust")?.Value = _bExploreInShop
            ? _mustTime == 1 ? Text(600008) : Utils.FormatString(Text(600006), _mustTime)
            : Utils.FormatString(Text(600040), _mustTime);
        // Filled in but hidden for now; the opening's callback shows it together with the popup.
        txtMust?.SetActive(false);
    }

    private void PoolEffects()
    {
        foreach (var effect in effects.Values)
        {
            effect.Transform.SetParent(effectPool, false);
            effect.SetActive(false);
        }
    }

    /// <summary>The window grows out of a flash; the guarantee line and the taps come back with it.</summary>
    private void PlayOpening()
    {
        if (popup is null)
            return;

        // A restart drops the timers of the previous opening before it sets the starting state, or
        // an old callback could show the popup too early.
        mOpening.Clear();
        mask?.SetEnable(false);
        popup.LocalScale = new Vector3(0.1f);
        popup.SceneObject.SetActive(false);
        if (effects.GetValueOrDefault("ExploredPanelPopUp") is { } flash && effectParent is not null)
        {
            flash.Transform.SetParent(effectParent, false);
            flash.Transform.Position = popup.Position;
            flash.Transform.LocalScale = Vector3.One;
            flash.SetActive(true);
            // The flash ends at 1.1 seconds, 0.2 after the popup appears at 0.9, so the two
            // overlap while the popup grows.
            mOpening.Get().TiedTo(flash).AppendInterval(1.1f).AppendCallback(() =>
            {
                flash.SetActive(false);
                flash.Transform.SetParent(effectPool, false);
            });
        }

        // This sequence does not depend on the flash, so the popup and the mask button come back
        // even when the effect is missing. The growth from a tenth to full size ends at 0.9 + 0.25
        // = 1.15 seconds.
        mOpening.Get().TiedTo(popup)
            .AppendInterval(0.9f)
            .AppendCallback(() =>
            {
                popup.SceneObject.SetActive(true);
                txtMust?.SetActive(true);
                mask?.SetEnable(true);
            })
            .Append(popup.ScaleTo(1f, 0.25f));
    }
}

/// <summary>The relic-found window.</summary>
public sealed class ExploredMediator() : MediatorBase("relique/ExploredUIPanel");
