using Hollowgate.Engine.Ui;

namespace Hollowgate.Playthroughs;

/// <summary>
/// Every window that the game can open, opened in turn in each language over the screen that it opens on: its texts
/// are whole, no word is split across lines, none lies under a picture of its own, nothing of the window below shows
/// through it, and the player has a way out of it.
/// </summary>
public sealed partial class EveryWindowTests
{
    /// <summary>
    /// A window, how it is opened (by its id when Open is null, after Prepare), how long it takes to settle, and how the
    /// player leaves it: one of its buttons, a tap anywhere, or nothing, for a window that goes by itself. Gone says
    /// that it has left the screen, for a window that stays open out of sight.
    /// </summary>
    private sealed record Case(
        PanelType Id, Action? Prepare = null, Action? Open = null, string? Exit = null, bool GoesByItself = false, float Settle = 1f,
        Func<bool>? Gone = null);

    // The names of the buttons that leave a window, in the order in which the check tries them.
    private static readonly string[] LeavingWords = ["close", "back", "continue", "refuse", "cancel", "sure", "ok", "leave", "get", "shadow", "choose", "row"];

    private static readonly Case[] MenuWindows =
    [
        new(PanelType.WindowID_Setting),
        new(PanelType.WindowID_Language),
        new(PanelType.WindowID_Producer),
        new(PanelType.WindowID_SettingDebug),
        new(PanelType.WindowID_StageList),
        new(PanelType.WindowID_LayerBox),
        new(PanelType.WindowID_KeyBuy, PrepareKeys),
        new(PanelType.WindowID_CurrencyGuide),
        new(PanelType.WindowID_AdTurnTable),
        new(PanelType.WindowID_LevelUp, Open: () => LevelUp_Module.Show(2), Exit: "tap", Settle: 4.5f),
        new(PanelType.WindowID_BindPhone),
        new(PanelType.WindowID_PopWindow, Open: () => App_Panel.ShowPopWindowUI(Common(300035), Common(1700085), () => { })),
        new(PanelType.WindowID_PopWindowOne, Open: () => WalletGuide_Control.PopWindowOneToBuyGold(500u)),
        new(PanelType.WindowID_HarvestWindow, Open: () => HarvestPanel_Module.ShowHarvestWindowUI(
            Common((int)ECommonText.eText_ADTurnTable_Reward), Common((int)ECommonText.eText_ADTurnTable_Sure),
            [new() { name = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(1)!.Name, desc = "x100" }], null)),
        new(PanelType.WindowID_RewardSimple, Open: () => App_Panel.ShowRewardSimple(
            [new Cfg_Drop_Mgr.DropData(PropType.eCurrency, 1, 100), new Cfg_Drop_Mgr.DropData(PropType.eItem, 201, 3)])),
        new(PanelType.WindowID_CheckBattleIn),
        new(PanelType.WindowID_Mail),
        new(PanelType.WindowID_GoldBuy, Open: () => GoldBuy_Module.ShowGoldBuy(CoinExchangeSource.EEQUIP_UPGRADE, 500, null)),
        new(PanelType.WindowID_ItemTip, Open: () => ItemTips_Module.ShowItemTip(1, ViewOf(PanelType.WindowID_Main).Transform, 0), Exit: "Bg",
            Gone: () => Scene.FindAll<ItemTips_Panel>().All(tip => tip.Transform.Parent!.LocalPosition == ItemTips_Panel.POS_UNVISIBLE)),
    ];

    // In the order in which a run meets them; the result, which leaves the battle, comes last.
    private static readonly Case[] BattleWindows =
    [
        new(PanelType.WindowID_Pause),
        new(PanelType.WindowID_ChooseSkill, Open: () => Facade.Instance.SendNotification("BATTLE_LEVEL_UP"), Exit: "0", Settle: 4f),
        new(PanelType.WindowID_EventAngel, Open: () => EventRoadTests.Place<GameEventAngelGood_Control>(9001), Settle: 2f),
        new(PanelType.WindowID_EventDemon, Open: () => EventRoadTests.Place<GameEvent_Panel>(9008), Settle: 2f),
        new(PanelType.WindowID_GameTurnTable, Open: () => EventRoadTests.Place<GameEventDial_Control>(9009), Exit: "Button_Start", Settle: 2f),
        new(PanelType.WindowID_BossDialog, () => Facade.Instance.RegisterProxy(new BossDialog_Module(new BossDialog_Module.Transfer
        {
            mAppearTime = CreateRoomBase.DialogAppearTimeEvent.FightBegin,
        })), GoesByItself: true),
        new(PanelType.WindowID_BattleReborn),
        new(PanelType.WindowID_GameOver, () => GameOverLv_Panel.s_GameOverRsp ??= new TGameOverAwardClearingRsp(), Exit: "Button_Close", Settle: 8f),
    ];

    private static readonly PanelType[] Shown = [.. MenuWindows.Concat(BattleWindows).Select(one => one.Id)];

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Every_window_of_the_menus_shows_its_texts_whole_and_has_a_way_out(SystemLanguage language) => WholeGame.Play(game =>
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        var screens = TextFaults(ViewOf(PanelType.WindowID_Login)).ToList();
        // The login screen's notice board, opened and closed by the player.
        game.Host.ClickOn("btn_annouce");
        game.Host.Step();
        screens.AddRange(TextFaults(Scene.FindAll<Login_Panel>().Single()._annoucementPanel!));
        game.Host.ClickOn("AnnoucementPanel/bg/btn_Close");
        game.Host.Step();
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(0.5f);
        screens.AddRange(TextFaults(ViewOf(PanelType.WindowID_Main)));
        Check(game, MenuWindows, screens);
    }, new PlayOptions { Offline = true, Language = language });

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Every_window_of_a_battle_shows_its_texts_whole_and_has_a_way_out(SystemLanguage language) =>
        WholeGame.Play(game => LoginRoadTests.EnteredWithDoorOpen(game, _ =>
        {
            EventRoadTests.InFirstRoom(game);
            Check(game, BattleWindows, [.. TextFaults(ViewOf(PanelType.WindowID_Battle))]);
        }), LoginRoadTests.Unstarted with { Language = language });

    /// <param name="problems">What was found already on the screens under the windows.</param>
    private static void Check(WholeGame game, Case[] windows, List<string> problems)
    {
        foreach (var window in windows)
        {
            window.Prepare?.Invoke();
            if (window.Open is { } open)
                open();
            else
                App_Panel.ShowWindow(window.Id);
            game.Host.Run(window.Settle);
            if (!App_Panel.IsWindowOpened(window.Id))
            {
                problems.Add($"{window.Id} did not open");
                continue;
            }

            var view = ViewOf(window.Id);
            problems.AddRange(TextFaults(view).Concat(ShowingThrough(window.Id, view)).Concat(PlayerFaults(view, TemplateOf(window.Id)))
                .Concat(UnderTheCurrencyBar(window.Id)).Select(fault => $"{window.Id}: {fault}"));
            if (LeaveBy(game, window, view) is { } stuck)
                problems.Add($"{window.Id}: {stuck}");
            CloseLeftovers(game);
        }

        problems = Unmended(problems);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    private static SceneObject ViewOf(PanelType id) =>
        Vqe_Control.mCacheUIPanel[GamePanelList.windowClass[id].MediatorName].obj;

    /// <summary>
    /// Each text that the player sees and that does not fit its box, breaks a word across two lines, or lies under a
    /// picture of its own window.
    /// </summary>
    private static IEnumerable<string> TextFaults(SceneObject view)
    {
        var drawn = view.GetComponentsInChildren<Graphic>().Where(Visible).ToList();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is not Text { Value.Length: > 0 } text)
                continue;
            if (text.Overflows)
                yield return $"\"{text.Value}\" does not fit {PathOf(text.Transform, view)}";
            if (text.SplitsWord)
                yield return $"\"{text.Value}\" splits a word in {PathOf(text.Transform, view)}";

            var letters = DrawnLetters.Of(text);
            if (drawn.Skip(i + 1).OfType<Image>().FirstOrDefault(image => Opacity(image) > 0.9f && Hides(image, letters)) is { } cover)
                yield return $"\"{text.Value}\" in {PathOf(text.Transform, view)} lies under {PathOf(cover.Transform, view)}";
        }
    }

    private static bool Visible(Graphic graphic) => graphic.SceneObject.ActiveInHierarchy && graphic.Enabled && Opacity(graphic) > 0.05f;

    /// <summary>
    /// Whether a picture hides a fifth of the letters or more, so that a badge at a corner or an outline that touches
    /// does not count. It is cut to the masks above it, and a frame, hollow in the middle, hides nothing there.
    /// </summary>
    private static bool Hides(Image image, Rect letters)
    {
        var shown = image.UiRect.WorldRect;
        for (var at = image.Transform.Parent; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<RectMask>() is not null && at is UiRect mask)
                shown = shown.Overlaps(mask.WorldRect) ? shown.Intersect(mask.WorldRect) : default;
        }

        if (!shown.Overlaps(letters) || shown.Intersect(letters) is var both && both.Width * both.Height < 0.2f * letters.Width * letters.Height)
            return false;
        if (image.Sprite is not { } sprite)
            return true;

        var full = image.UiRect.WorldRect;
        var spot = image.Kind == ImageKind.Sliced ? new Vector2(0.5f) : (both.Center - full.Min) / full.Size;
        var texel = sprite.Rect.Min + (Vector2.Clamp(spot, Vector2.Zero, Vector2.One) * (sprite.Rect.Size - Vector2.One));
        var picture = sprite.Texture;
        return picture.Texels[((int)texel.Y * picture.Width) + (int)texel.X].A > 128;
    }

    /// <summary>
    /// Each text of another window that lies under this one and shows through it: what the window draws there, its
    /// pop-up shade among it, hides less than nine tenths of it. A text scrolled out of its view or off the screen is
    /// not seen at all.
    /// </summary>
    private static IEnumerable<string> ShowingThrough(PanelType id, SceneObject view)
    {
        var root = view.Transform.Parent is { } holder && holder.SceneObject.Name == GamePanelList.windowClass[id].MediatorName ? holder : view.Transform;
        var drawn = root.SceneObject.GetComponentsInChildren<Graphic>().Where(Visible)
            .Select(graphic => (Graphic: graphic, Rect: graphic.UiRect.WorldRect)).ToList();
        foreach (var text in Scene.FindAll<Text>())
        {
            if (text.Value.Length == 0 || !text.SceneObject.ActiveInHierarchy || text.Transform.IsWithin(root)
                || DrawsAfter(text.Transform, root) || !OnScreen(text.Transform))
                continue;

            var under = text.UiRect.WorldRect;
            if (!drawn.Any(one => one.Rect.Overlaps(under)))
                continue;

            var seen = drawn.Where(one => one.Graphic is not Text && one.Rect.Contains(under.Center))
                .Aggregate(1f, (left, one) => left * (1 - Opacity(one.Graphic)));
            if (seen > 0.1f)
                yield return $"\"{text.Value}\" of the window below shows through";
        }
    }

    /// <summary>Whether the first is drawn over the second: it comes later in the tree, where their branches part.</summary>
    private static bool DrawsAfter(Transform first, Transform second)
    {
        var branch = new List<Transform>();
        for (var at = second; at is not null; at = at.Parent)
            branch.Add(at);

        Transform? child = null;
        for (var at = first; at is not null; child = at, at = at.Parent)
        {
            var index = branch.IndexOf(at);
            if (index > 0 && child is not null)
                return child.SiblingIndex > branch[index - 1].SiblingIndex;
        }

        return false;
    }

    private static float Opacity(Graphic graphic) => graphic.Color.A * graphic.Tint.A;

    /// <returns>Why the player could not leave the window, or null.</returns>
    private static string? LeaveBy(WholeGame game, Case window, SceneObject view)
    {
        if (window.GoesByItself)
        {
            game.Host.Run(5f);
            return App_Panel.IsWindowOpened(window.Id) ? "it stays open and has no way out" : null;
        }

        var tried = new List<string>();
        foreach (var exit in Exits(window, view))
        {
            try
            {
                game.Host.ClickOn(exit);
                tried.Add(exit.Name);
            }
            catch (InvalidOperationException blocked)
            {
                tried.Add($"{exit.Name} ({blocked.Message})");
                continue; // Covered or off the screen: the player cannot press it either.
            }


            var gone = window.Gone ?? (() => !App_Panel.IsWindowOpened(window.Id));
            game.Host.RunUntil(() => gone() || App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow), 15f);
            if (gone())
                return null;
            // It asks first: the player says yes.
            if (App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow) && window.Id != PanelType.WindowID_PopWindow)
            {
                game.Host.ClickOn(Named(ViewOf(PanelType.WindowID_PopWindow), "Button_Sure")!);
                game.Host.Run(1f);
                if (gone())
                    return null;
            }
        }

        return $"no button that the player can press closes it (tried {(tried.Count == 0 ? "none" : string.Join(", ", tried))})";
    }

    private static IEnumerable<SceneObject> Exits(Case window, SceneObject view)
    {
        if (window.Exit == "tap")
        {
            if (view.GetComponentsInChildren<Tap_Close_Panel>().FirstOrDefault() is { } tap)
                yield return tap.SceneObject;
            yield break;
        }

        if (window.Exit is { } named)
        {
            if (Named(view, named) is { } found)
                yield return found;
            yield break;
        }

        var buttons = view.GetComponentsInChildren<ButtonEvent>().Where(button => button.SceneObject.ActiveInHierarchy).ToList();
        foreach (var word in LeavingWords)
        {
            foreach (var button in buttons.Where(button => button.SceneObject.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
                yield return button.SceneObject;
        }
    }

    // What a window opened on its way out (a confirmation, a wallet, a tip) goes too, so that the next one opens alone.
    private static void CloseLeftovers(WholeGame game)
    {
        foreach (var id in Shown.Append(PanelType.WindowID_ItemTip).Append(PanelType.WindowID_Currency))
            App_Panel.CloseWindow(id);
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_BattleLoad) && !App_Panel.IsWindowOpened(PanelType.WindowID_Mask), 15f);
        game.Host.Run(0.5f);
    }

    private static SceneObject? Named(SceneObject view, string name) =>
        view.GetComponentsInChildren<Transform>().FirstOrDefault(one => one.SceneObject.Name == name)?.SceneObject;

    private static string PathOf(Transform transform, SceneObject root)
    {
        var names = new List<string>();
        for (var at = transform; at is not null && at != root.Transform; at = at.Parent)
            names.Add(at.SceneObject.Name);

        names.Reverse();
        return string.Join('/', names);
    }

    private static void PrepareKeys()
    {
        var keys = (BuyVit_Module.Transfer)Facade.Instance.RetrieveProxy(BuyVit_Module.NAME)!.Data!;
        keys.vitSaleID = 801;
        keys.InitUpPrices([50, 100, 150], 3);
        keys.leftBuyNum = 3;
    }

    private static string Common(int id) => DataTableMgr.Instance.GetCommonTextById(id);

}
