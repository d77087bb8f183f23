using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>
/// A float tip over a window leaves the window's title ribbon and the cells of what it shows in sight, from its first
/// frame to its last. Kept clear of the chest's "Received:" ribbon alone, a tip once lay over the top of the piece won.
/// </summary>
[Trait("Clock", "Real")]
public sealed class FloatTipPlaceTests
{
    /// <summary>How each window is opened, the tip that the game shows over it, and the window's view.</summary>
    private sealed record Case(string Window, Func<WholeGame, SceneObject> Open, string Tip);

    private static readonly Case[] Windows =
    [
        new("the account login", game => OnLogin(game, "btn_LoginInMain", "login"), "The account name is not valid"),
        new("the password recovery", game =>
        {
            OnLogin(game, "btn_LoginInMain", "login");
            game.Host.ClickOn("login/Button_FindPwd");
            game.Host.Run(0.2f);
            return Scene.FindAll<Login_Panel>().Single().SceneObject;
        }, "Enter your phone number"),
        new("not enough diamonds", game =>
        {
            InMain(game);
            WalletGuide_Control.PopWindowOneToBuyDiamond();
            game.Host.Run(0.5f);
            return ScriptedUi.Locate("PopPanelOne_Control/offset");
        }, "Not enough diamonds"),
        new("a chest's contents", game =>
        {
            InMain(game);
            Assert.IsType<MainPanel_Control>(Facade.Instance.RetrieveMediator(MainPanel_Control.NAME)).ShowPage(4);
            game.Host.Run(0.5f);
            Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Open_Box_Open, new TOpenBoxRsp
            {
                eBoxType = EN_BOX_TYPE.EN_BOX_TYPE_SILVER,
                reptItemInfo = { new TItemInfo { iItemId = 1010101, iItemCount = 1 } },
            });
            game.Host.Run(4f);
            var pop = Scene.FindAll<ShoppingUICtrl>().Single().BoxOpenPanel!;
            Assert.True(pop.ActiveInHierarchy);
            return pop;
        }, "Not enough keys"),
    ];

    public static TheoryData<string, SystemLanguage> Cases =>
        [.. Windows.SelectMany(one => new[] { SystemLanguage.English, SystemLanguage.ChineseSimplified }.Select(language => (one.Window, language)))];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_float_tip_leaves_the_title_and_the_cells_of_the_window_under_it_clear(string window, SystemLanguage language) => WholeGame.Play(game =>
    {
        var one = Windows.Single(one => one.Window == window);
        var view = one.Open(game);
        List<Image> Drawn(string sprite) => [.. view.GetComponentsInChildren<Image>()
            .Where(image => image.SceneObject.ActiveInHierarchy && image.Sprite?.Name.Contains(sprite, StringComparison.Ordinal) == true)];
        var ribbons = Drawn("ribbon_");
        Assert.NotEmpty(ribbons);
        // The frames of the items that a window shows, such as the piece that a chest gave.
        ribbons.AddRange(Drawn("cell_"));
        Assert.Equal(window == "a chest's contents", ribbons.Count(image => image.Sprite!.Name.Contains("cell_", StringComparison.Ordinal)) > 0);

        FloatTipsManager.Instance.Show(one.Tip, "");
        var tip = FloatTipsManager.Instance.Current!;
        var panel = tip.Transform.Find("Image_BG")!.GetComponent<Image>()!;
        var covered = new List<string>();
        var frames = 0;
        // Its whole life: the pop-up, the stay and the fade, until it has gone back to the pool.
        while (tip.SceneObject.ActiveInHierarchy && frames++ < 600)
        {
            game.Host.Step();
            if (!tip.SceneObject.ActiveInHierarchy || tip.Transform.GetComponent<CanvasGroup>()!.Alpha < 0.05f)
                continue;
            var at = panel.UiRect.WorldRect;
            foreach (var ribbon in ribbons.Where(ribbon => ribbon.UiRect.WorldRect.Overlaps(at)))
                covered.Add($"frame {frames}: the tip at {at} covers {ribbon.SceneObject.Name} at {ribbon.UiRect.WorldRect}");
        }

        Assert.InRange(frames, 60, 599);
        Assert.True(covered.Count == 0, string.Join('\n', covered.Take(6)) + $"\n({covered.Count} in all)");
    }, new PlayOptions { Offline = true, Language = language });

    [Fact]
    public void Keeping_a_tip_clear_of_the_titles_each_frame_allocates_nothing() => WholeGame.Play(game =>
    {
        var one = Windows.Single(one => one.Window == "not enough diamonds");
        one.Open(game);
        FloatTipsManager.Instance.Show(one.Tip, "");
        var tip = FloatTipsManager.Instance.Current!;
        game.Host.Run(0.3f);
        // The dialog's ribbon lies on the tip's home, so each call walks the screen's images and searches for a height.
        Assert.NotEqual(0f, ((UiRect)tip.Transform).AnchoredPosition.Y);

        long Allocated(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < frames; frame++)
                tip.KeepClearOfTitles();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Allocated(10);
        Assert.Equal(0, Allocated(200));
    }, new PlayOptions { Offline = true });

    private static SceneObject OnLogin(WholeGame game, string button, string panel)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        game.Host.ClickOn(button);
        game.Host.Run(0.3f);
        var login = Scene.FindAll<Login_Panel>().Single();
        Assert.True(login.Transform.Find(panel)!.SceneObject.ActiveInHierarchy);
        return login.SceneObject;
    }

    private static void InMain(WholeGame game)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(0.5f);
    }
}
