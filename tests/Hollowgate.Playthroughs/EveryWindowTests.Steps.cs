using System.Text.RegularExpressions;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Playthroughs;

/// <summary>
/// What a player meets beyond the windows' first look: the login window's sub-panels, the main screen's pages and the
/// steps on them, each seen as a player sees it. Every enabled button takes a tap at its middle, no text is left empty
/// where its template wrote one, and none still shows the template's own words.
/// </summary>
public sealed partial class EveryWindowTests
{
    /// <summary>
    /// Faults that the check finds in windows that other work mends at this time. Each entry is the start of a fault as
    /// the check words it; remove it once that window is mended, and the check holds the window to it again.
    /// </summary>
    private static readonly string[] MendedElsewhere = [];

    /// <summary>The faults found, less those that other work is mending.</summary>
    private static List<string> Unmended(IEnumerable<string> faults) =>
        [.. faults.Where(fault => !MendedElsewhere.Any(known => fault.StartsWith(known, StringComparison.Ordinal)))];

    // A plain ring, which fits either ring slot, and a finer one.
    private const uint Ring = 1050101, SunBand = 1051402;

    [GeneratedRegex("[A-Za-z]{3}")]
    private static partial Regex LatinWord { get; }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Every_step_of_the_login_window_takes_its_taps_and_shows_its_own_words(SystemLanguage language) => WholeGame.Play(game =>
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        var login = ViewOf(PanelType.WindowID_Login);
        var template = TemplateOf(PanelType.WindowID_Login);
        var problems = new List<string>();
        var before = LiveControls(login);
        void Step(string name, string? tap = null)
        {
            if (tap is not null)
            {
                before = LiveControls(login);
                try
                {
                    game.Host.ClickOn(tap);
                }
                catch (InvalidOperationException missed)
                {
                    // The step before has said why.
                    problems.Add($"login, {name}: the player cannot take this step: {missed.Message}");
                    return;
                }

                game.Host.Run(0.3f);
            }

            problems.AddRange(Unmended(PlayerFaults(login, template, tap is null ? null : before)).Select(fault => $"login, {name}: {fault}"));
        }

        Step("main panel");
        Step("account login", "btn_LoginInMain");
        Step("account login with the password shown", "login/bg_InputPwd/Show");
        Step("account login with the password masked again", "login/bg_InputPwd/Show");
        Step("password recovery", "login/Button_FindPwd");
        Step("account login again", "LoginFindPwd/btn_Back");
        Step("phone sign-up", "login/Button_Regist");
        Step("name sign-up", "LoginPhoneReg/btn_Account_Reg");
        game.Host.TypeInto("LoginRegist/input_Account", "lamp_keeper");
        Step("set password", "LoginRegist/btn_Next");
        Step("set password with the first shown", "LoginSetPwd/input_Pwd/Show");
        Step("set password with the second shown", "LoginSetPwd/input_PwdVertify/Show");
        Step("name sign-up again", "LoginSetPwd/btn_Back");
        Step("phone sign-up again", "LoginRegist/btn_Back");
        Step("account login at last", "LoginPhoneReg/btn_Back");
        Step("zone list", "login/btn_SwitchZone");
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }, new PlayOptions { Offline = true, Language = language });

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Every_page_of_the_main_screen_and_the_gear_slot_choice_take_their_taps_and_show_their_own_words(SystemLanguage language) =>
        WholeGame.Play(game =>
        {
            game.CloseLogin();

            // A hero who wears two rings, and a bag of rings longer than a screen.
            PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 5, nCoins = 100 } };
            TEquipmentItem[] rings =
            [
                new() { sUniqueID = "left", nEquipID = Ring, bEvaluation = true, iPos = 16 },
                new() { sUniqueID = "right", nEquipID = Ring, bEvaluation = true, iPos = 32 },
                new() { sUniqueID = "spare", nEquipID = SunBand, bEvaluation = true },
            ];
            ((EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips(
                [.. rings, .. Enumerable.Range(1, 30).Select(i => new TEquipmentItem { sUniqueID = $"spare {i}", nEquipID = Ring, bEvaluation = true })]);
            var hero = new THeroInfo { iRoleID = 1001, reptEquipmentItem = { rings[0], rings[1] } };
            ProtoController.simuRecvMsg(new MsgPackage(MsgName.GetHeroInfo, new TGetRoleInfoRsp { iCurHeroID = 1001, reptHeroInfo = { hero } }));
            // No server: what the page asks for goes nowhere.
            ProtoController.sendProxy = (_, _) => { };
            App_Panel.ShowWindow(PanelType.WindowID_Main);
            game.Host.Run(0.5f);

            var problems = new List<string>();
            foreach (var (page, path) in Pages)
            {
                MainPanel_Control.Current!.ShowPage(page);
                game.Host.Run(1f);
                var view = PageOf(path);
                var template = ResourceManager.Load<SceneObject>(path);

                // The whole page, screen by screen as the player scrolls it: the shop's sections, the bag's lower rows.
                foreach (var screen in ScrolledThrough(view))
                    problems.AddRange(Unmended(PlayerFaults(view, template)).Select(fault => $"page {page}, screen {screen}: {fault}"));
            }

            // The Gear page's slot-choosing step, reached as the player reaches it: the spare ring, then Wear.
            MainPanel_Control.Current!.ShowPage(MainPanel_Control.EquipPage);
            game.Host.Run(1f);
            var gear = Scene.FindAll<EquipUICtrl>().Single();
            // Five pieces melted away earlier leave free cells, and a push while the detail window is open draws the bag
            // again with its cells handed round.
            void Melted(params string[] uids)
            {
                var removal = new TDataNotify();
                removal.reptDataGroup.Add(new TDataNotifyGroup { eNotifyType = EN_NotifyType.NotifyType_EquipmentDel });
                removal.reptDataGroup[0].reptDataItem.AddRange(uids.Select(uid => new TDataNotifyItem { sUinqID = uid }));
                ProtoController.simuRecvMsg(new MsgPackage(MsgName.PushMsgAttrValue, removal, Contracts.RouterClient.E_MSG_TYPE.E_MSG_TYPE_NOTIFY));
                game.Host.Run(0.2f);
            }

            Melted("spare 1", "spare 2", "spare 3", "spare 4", "spare 5");
            var before = LiveControls(gear.SceneObject);
            game.Host.ClickOn(gear.BagEquips.First(cell => cell.data?.Data?.sUniqueID == "spare").go.Transform.Find("BtnMask")!.SceneObject);
            game.Host.Run(0.5f);
            Melted("spare 6");
            game.Host.ClickOn(Scene.FindAll<EquipDetail_Panel>().Single().Actions["BtnWear"].SceneObject);
            game.Host.Run(1.5f);

            // The piece carried to the choice is the one being worn, as drawn.
            var shown = gear.Transform.Child("Choose")!.Children.ToArray().Select(child => child.Child("Icon")?.GetComponent<Image>()?.Sprite)
                .FirstOrDefault(sprite => sprite is not null);
            if (shown is null || shown != SpriteManager.GetEquip(EquipModuleProxy.GetEquip("spare")!.Bean!.EquipIcon))
                problems.Add($"Gear, choosing a slot: the piece shown is not the Sun Band being worn but {shown?.ToString() ?? "nothing"}");
            problems.AddRange(Unmended(PlayerFaults(gear.SceneObject, ResourceManager.Load<SceneObject>(Pages[0].Path), before))
                .Select(fault => $"Gear, choosing a slot: {fault}"));
            Assert.True(problems.Count == 0, string.Join('\n', problems));
        }, new PlayOptions { Offline = true, Language = language });

    // Windows that the pages open for a new player, each as its page opens it: the hero list, the current hero's window,
    // the soldiers' archive, the factory's two windows, the courtyard's cages and a soldier's window, the shop's heroes,
    // the melt window and the relic draw's found window.
    private static readonly Case[] PageWindows =
    [
        new(PanelType.WindowID_RoleModule),
        new(PanelType.WindowID_RoleInfo, () => RoleInfo_Panel.ShowRole = RoleModuleProxy.CurRole()),
        new(PanelType.WindowID_OfflineAwardArchive),
        new(PanelType.WindowID_ProgressAward),

        // The collection's window, as the factory page opens it on the server's reply, with the page's working time.
        new(PanelType.WindowID_DrawOfflineAward, () => MainPanel_Control.Current!.ShowPage(1), () => Facade.Instance.SendNotification(
            NotifyStrings.Mode_OfflineAward.Draw_Award_Rsp, new List<TItemInfo> { new() { iItemId = 1, iItemCount = 120 } })),
        new(PanelType.WindowID_SoldierCage, () => CatchSoldierUICtrl.Strength = 1),
        new(PanelType.WindowID_SoldierDetail, () => SoldierDetailUICtrl.ShowSoldierId = 101401),
        new(PanelType.WindowID_ShopRoles),
        new(PanelType.WindowID_EquipMelt),

        // The relic draw's found window, for a relic new to the player and for one found again.
        new(PanelType.WindowID_Explored, () => ExploredUICtrl.SetReliques(null, new() { reliqueId = 102, reliqueLevel = 1 }, false)),
        new(PanelType.WindowID_Explored, () => ExploredUICtrl.SetReliques(
            new() { reliqueId = 102, reliqueLevel = 3 }, new() { reliqueId = 102, reliqueLevel = 4 }, false)),
    ];

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Every_window_that_the_pages_open_takes_its_taps_and_shows_its_own_words(SystemLanguage language) => WholeGame.Play(game =>
    {
        game.CloseLogin();
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.GetHeroInfo,
            new TGetRoleInfoRsp { iCurHeroID = 1001, reptHeroInfo = { new THeroInfo { iRoleID = 1001 } } }));
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(0.5f);
        Check(game, PageWindows, []);
    }, new PlayOptions { Offline = true, Language = language });

    private static readonly (int Page, string Path)[] Pages =
    [
        (MainPanel_Control.EquipPage, "UIPanel/EquipDress/equip_onoff_panel"),
        (1, "UIPanel/offlineAward/CatchSoldierUIPanel"),
        (MainPanel_Control.BattlePage, "UIPanel/MainPanel/battle_view"),
        (MainPanel_Control.RelicPage, "UIPanel/relique/ReliqueUIPanel"),
        (MainPanel_Control.ShopPage, "UIPanel/Shopping/ShoppingUIPanel"),
    ];

    /// <summary>
    /// Numbers the screens of a page's own scroll view as it moves them into sight, one after the other from its top,
    /// and brings the top back at the end; a page without one is one screen.
    /// </summary>
    private static IEnumerable<int> ScrolledThrough(SceneObject page)
    {
        if (page.Transform.Find("ScrollView/Viewport") is not UiRect viewport || viewport.Find("Content") is not UiRect content)
        {
            yield return 1;
            yield break;
        }

        Canvas.ForceUpdate();
        var start = content.AnchoredPosition;
        var (length, step) = (content.Rect.Height - viewport.Rect.Height, viewport.Rect.Height * 0.8f);
        var screen = 0;
        for (var down = 0f; screen == 0 || down < length + step; down += step)
        {
            content.AnchoredPosition = start with { Y = start.Y + Math.Min(down, Math.Max(length, 0)) };
            Canvas.ForceUpdate();
            yield return ++screen;
        }

        content.AnchoredPosition = start;
    }

    /// <summary>A page's view: the copy of its template that the main window holds, named as the template is.</summary>
    private static SceneObject PageOf(string path) =>
        Scene.FindAll<UiRect>().First(rect => rect.SceneObject.Name == Path.GetFileName(path) && rect.IsWithin(ViewOf(PanelType.WindowID_Main).Transform))
            .SceneObject;

    private static SceneObject? TemplateOf(PanelType id) =>
        Facade.Instance.RetrieveMediator(GamePanelList.windowClass[id].MediatorName) is Vqe_Control { UIPath: var path }
            ? ResourceManager.Load<SceneObject>(Vqe_Control.ViewFolder + path)
            : null;

    /// <summary>What a player would meet on the view as it stands.</summary>
    private static IEnumerable<string> PlayerFaults(SceneObject view, SceneObject? template, HashSet<Transform>? before = null) =>
        TapFaults(view, before).Concat(template is null ? [] : WordFaults(view, template));

    /// <summary>
    /// The controls of a view that are switched on and whose middle a player can see. A shade over the whole screen is
    /// not among them: it takes the taps wherever the window leaves it bare, and its middle is the window's.
    /// </summary>
    private static HashSet<Transform> LiveControls(SceneObject view)
    {
        Canvas.ForceUpdate();
        return view.GetComponentsInChildren<ButtonEvent>().Where(button => button.IsLive && button.IsEnabled && button.onClick is not null)
            .Select(button => button.Transform)
            .Concat(view.GetComponentsInChildren<Control>().Where(control => control is Button or Toggle && control.TakesInput).Select(control => control.Transform))
            .Where(place => CanvasGroup.AllowsInteraction(place) && OnScreen(place) && !IsDimmer(place))
            .ToHashSet();
    }

    /// <summary>
    /// Each button, toggle or other control that is switched on, where a player's tap at its middle, on the screen and
    /// inside the views that clip it, lands on something else or on nothing: a covering mask, a hidden picture that was
    /// its target. A control that a dimmer over the whole view covers is meant to wait, unless the step that put up the
    /// dimmer switched it on; one that the step's own new control covers gives way to it; one that scrolls under a bar of
    /// the screen is scrolled clear of it.
    /// </summary>
    /// <param name="before">The controls live before the step that led here, or null for a view just opened.</param>
    private static IEnumerable<string> TapFaults(SceneObject view, HashSet<Transform>? before = null)
    {
        var live = LiveControls(view);
        foreach (var place in live)
        {
            var top = EventSystem.RaycastTop(new PointerEvent { Position = MiddleOf(place) }).Object?.Transform;
            if (top is not null && top.IsWithin(place))
                continue;

            var waits = top is not null && (IsDimmer(top)
                ? before?.Contains(place) != false
                : before is not null && live.Any(other => !before.Contains(other) && top.IsWithin(other))
                    || !top.IsWithin(view.Transform) && ScrollsInside(place, view));
            if (!waits)
                yield return $"{PathOf(place, view)} is switched on but a tap at its middle lands on {(top is null ? "nothing" : top.Path)}";
        }
    }

    /// <summary>
    /// Whether the control moves in a scroll view of the view itself, so that a bar of the screen that stands over it
    /// there, as the tab bar over a page's foot, leaves it for the player to scroll into the clear.
    /// </summary>
    private static bool ScrollsInside(Transform place, SceneObject view) =>
        place.GetComponentInParent<ScrollView>() is { } scroll && scroll.Transform.IsWithin(view.Transform);

    /// <summary>A picture that takes the taps over nearly the whole screen: a dimmer or a shade.</summary>
    private static bool IsDimmer(Transform top)
    {
        var screen = top;
        for (var at = top; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<Canvas>() is not null)
                screen = at;
        }

        var (covered, whole) = (((UiRect)top).WorldRect, ((UiRect)screen).WorldRect);
        return covered.Width * covered.Height >= 0.8f * whole.Width * whole.Height;
    }

    private static Vector2 MiddleOf(Transform place)
    {
        var rect = (UiRect)place;
        var middle = rect.TransformPoint(new Vector3(rect.Rect.Center, 0));
        return (Canvas.Above(place)?.EventCamera?.WorldToScreen(middle) ?? middle).AsVector2();
    }

    /// <summary>Whether the middle of a control is on the screen and inside every view that clips it.</summary>
    private static bool OnScreen(Transform place)
    {
        if (place is not UiRect rect || rect.Rect.Width < 1 || rect.Rect.Height < 1)
            return false;

        var camera = Canvas.Above(place)?.EventCamera;
        var point = MiddleOf(place);
        if (point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height)
            return false;

        for (var at = place.Parent; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<RectMask>() is not null && at is UiRect mask && !mask.ContainsScreenPoint(point, camera))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Each text that the player sees empty where its template writes one, and each that still shows its template's
    /// words where the code was to put its own there: in Chinese any English left, in English any words that are neither a
    /// text of the tables nor one that the code picks, such as a title ribbon's "Title".
    /// </summary>
    private static IEnumerable<string> WordFaults(SceneObject view, SceneObject template)
    {
        var written = template.GetComponentsInChildren<Text>(includeInactive: true)
            .GroupBy(text => PathOf(text.Transform, template)).ToDictionary(group => group.Key, group => group.First().Value);
        foreach (var text in view.GetComponentsInChildren<Text>().Where(text => text.SceneObject.ActiveInHierarchy && text.Enabled && Opacity(text) > 0.05f))
        {
            var path = PathOf(text.Transform, view);
            if (!written.TryGetValue(path, out var given) || given.Length == 0)
                continue;
            if (text.Value.Trim().Length == 0)
                yield return $"{path} is empty where its template writes \"{given}\"";
            else if (text.Value == given && LatinWord.IsMatch(given) && (Wording.IsChinese || !IsTableEnglish(given.Trim())))
                yield return $"{path} still shows its template's \"{given}\"";
        }
    }

    /// <summary>
    /// Whether a template's words are a text of the tables in English or one that the code picks for itself, or made of
    /// such texts between colons, dots, dashes or diamonds, a number standing where a text takes one: what the code may
    /// have written there itself.
    /// </summary>
    private static bool IsTableEnglish(string words)
    {
        if (TableEnglish.Value.Exact.Contains(words) || TableEnglish.Value.Formats.Any(format => format.IsMatch(words)))
            return true;

        var parts = PartsOfWords.Split(words);
        return parts.Length > 1 && parts.Where(part => LatinWord.IsMatch(part)).All(part => IsTableEnglish(part.Trim()));
    }

    /// <summary>The English texts of the tables and of the code's own picks, and those that take values as patterns.</summary>
    private static readonly Lazy<(HashSet<string> Exact, Regex[] Formats)> TableEnglish = new(() =>
    {
        var tables = TableCodec.Decode(ContentLibrary.Load<TextAsset>(TAllGameCfg.ResourcePath)!.Bytes);
        var texts = typeof(TAllGameCfg).GetFields().Select(field => field.GetValue(tables)).OfType<System.Collections.IEnumerable>()
            .SelectMany(list => list.OfType<TableRow>())
            .SelectMany(row => row.GetType().GetFields().Where(field => field.FieldType == typeof(string) && field.Name.StartsWith("sEN", StringComparison.Ordinal))
                .Select(field => ((string)field.GetValue(row)!).Trim()))
            .ToHashSet();
        // The English that the code picks for itself beside its Chinese.
        if (Bot.Arrival.Root() is { } root)
        {
            foreach (var path in Directory.EnumerateFiles(Path.Combine(root, "src", "Hollowgate.Game"), "*.cs", SearchOption.AllDirectories))
            {
                texts.UnionWith(PickedWords.Matches(File.ReadAllText(path))
                    .SelectMany(pick => Literal.Matches(pick.Groups["words"].Value).Select(literal => Regex.Unescape(literal.Groups["text"].Value)))
                    .Where(text => !text.Any(letter => letter >= '\u4e00' && letter <= '\u9fff')));
            }
        }

        var formats = texts.Where(text => FormatSlot.IsMatch(text))
            .Select(text => new Regex("^" + EscapedFormatSlot.Replace(Regex.Escape(text), ".*") + "$", RegexOptions.Singleline)).ToArray();
        return (texts, formats);
    });

    // The words of a call that picks a text for each language: the literals between its brackets.
    [GeneratedRegex(@"Wording\.Pick\((?<words>(?:[^()""]|""(?:[^""\\]|\\.)*""|\([^()]*\))*)\)")]
    private static partial Regex PickedWords { get; }

    [GeneratedRegex(@"""(?<text>(?:[^""\\]|\\.)*)""")]
    private static partial Regex Literal { get; }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex FormatSlot { get; }

    [GeneratedRegex(@"\\\{\d+}")]
    private static partial Regex EscapedFormatSlot { get; }

    [GeneratedRegex(@"\s*[:·♦/\-]\s*|\s+\d+\b")]
    private static partial Regex PartsOfWords { get; }

    /// <summary>
    /// Each text of the screen under a window that the currency bar, shown with the window, lies over: the bar's pictures
    /// hide a fifth of its letters or more.
    /// </summary>
    private static IEnumerable<string> UnderTheCurrencyBar(PanelType id)
    {
        if (id == PanelType.WindowID_Currency || !App_Panel.IsWindowOpened(PanelType.WindowID_Currency))
            yield break;

        var bar = ViewOf(PanelType.WindowID_Currency);
        var pictures = bar.GetComponentsInChildren<Image>().Where(image => Visible(image) && Opacity(image) > 0.5f).ToList();
        foreach (var text in Scene.FindAll<Text>())
        {
            if (text.Value.Trim().Length == 0 || !Visible(text) || text.Transform.IsWithin(bar.Transform) || DrawsAfter(text.Transform, bar.Transform))
                continue;

            var letters = DrawnLetters.Of(text);
            if (pictures.FirstOrDefault(image => Hides(image, letters)) is { } cover)
                yield return $"\"{text.Value}\" lies under the currency bar's {PathOf(cover.Transform, bar)}";
        }
    }
}
