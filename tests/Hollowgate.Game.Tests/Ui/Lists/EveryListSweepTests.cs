using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Every list, strip and carousel of the game's windows, opened as a player meets it, dragged slowly, flicked, pulled
/// past both ends, then closed and opened again: after each, the cells within its view are drawn on the picture, and
/// those that a player taps take the tap.
/// </summary>
[Trait("Clock", "Real")]
public sealed class EveryListSweepTests
{
    /// <summary>
    /// A list: how it is opened and closed (a window, or a page of the main window left for the battle page), the scroll
    /// view, its cells, whether it scrolls sideways, whether its cells take taps, and whether it runs on under the main
    /// window's tab bar.
    /// </summary>
    public sealed record View(
        string Name, Action<WholeGame> Open, Action<WholeGame> Close, Func<ScrollView> List, Func<IEnumerable<Transform>> Cells,
        bool Sideways, bool Tapped, PlayOptions? Options = null, bool UnderTabs = false);

    private static readonly View[] Views =
    [
        Window("chest strip", PanelType.WindowID_LayerBox, () => Reach(3, 5), null,
            () => Panel<ChapterAward_Panel>().mLayerScrollInt, () => Panel<ChapterAward_Panel>().mScrollChild.Children.ToArray(),
            Sideways: true, Tapped: false),
        Window("chapter list", PanelType.WindowID_StageList, () => { Reach(6, 5); GameStage_Panel.ShowStage = 4; }, null,
            () => Panel<GameStage_Panel>().mScrollInt, () => Panel<GameStage_Panel>().mScrollChild.Children.ToArray(),
            Sideways: true, Tapped: false),
        Window("heroes", PanelType.WindowID_RoleModule, null, null,
            () => Panel<RoleModule_Panel>().rolesContent.SceneObject.GetComponentInParent<ScrollView>()!,
            () => Panel<RoleModule_Panel>().rolesContent.Children.ToArray(), Sideways: false, Tapped: true),
        Window("mail", PanelType.WindowID_Mail, null, _ => ProtoController.simuRecvMsg(new MsgPackage(MsgName.GetMailList, Mails(12))),
            () => Mail_Module.GetMailPanel()!.SceneObject.GetComponentInChildren<ScrollView>()!,
            () => Mail_Module.GetMailPanel()!.SceneObject.GetComponentInChildren<ScrollView>()!.Content.Children.ToArray(),
            Sideways: false, Tapped: true),
        Window("soldiers", PanelType.WindowID_SoldierCage, () => CatchSoldierUICtrl.Strength = 1, null, () => SoldierList().GetComponent<ScrollView>()!,
            () => SoldierList().GetComponent<ScrollView>()!.Content.Children.ToArray(), Sideways: false, Tapped: true),
        Window("GM list", PanelType.WindowID_GM, null, OpenGmList, () => GmList().GetComponent<ScrollView>()!,
            () => GmList().GetComponent<ScrollView>()!.Content.Children.ToArray(), Sideways: false, Tapped: true,
            Options: new PlayOptions { Offline = true, Dev = true }),
        Page("bag", MainPanel_Control.EquipPage, GearList, prepare: FillBag,
            cells: () => GearList().Content.Find("Equips")!.Children.ToArray().Where(cell => cell.SceneObject.Name != "pool"), Tapped: true),
        Window("heroes for sale", PanelType.WindowID_ShopRoles, HeroesOnSale, null, () => FirstList(PanelType.WindowID_ShopRoles),
            () => FirstList(PanelType.WindowID_ShopRoles).Content.Children.ToArray(), Sideways: false, Tapped: true),
        Window("melt list", PanelType.WindowID_EquipMelt, FillBag, null, MeltList,
            () => MeltList().Content.Children.ToArray(), Sideways: false, Tapped: true),
        Window("soldier archive", PanelType.WindowID_OfflineAwardArchive, null, null, () => FirstList(PanelType.WindowID_OfflineAwardArchive),
            () => FirstList(PanelType.WindowID_OfflineAwardArchive).Content.Children.ToArray(), Sideways: false, Tapped: true),
        Window("languages", PanelType.WindowID_Language, null, null, () => FirstList(PanelType.WindowID_Language),
            () => FirstList(PanelType.WindowID_Language).Content.Children.ToArray(), Sideways: false, Tapped: true),
        new("relic pool",
            game =>
            {
                OverMain(game);
                MainWindow.ShowPage(MainPanel_Control.ShopPage);
                game.Host.Run(1f);
                Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Open_Relique_Pool);
                game.Host.Run(1f);
            },
            game => game.Host.ClickOn(RelicPool().Find("panel/BtnClose")!.SceneObject),
            () => RelicPool().Find("panel/ScrollView")!.GetComponent<ScrollView>()!,
            () => RelicPool().Find("panel/ScrollView/Viewport/icons")!.Children.ToArray(), Sideways: false, Tapped: true),
        Page("main pages", MainPanel_Control.EquipPage, () => ScriptedUi.Locate("ScrollView/ScrollView").GetComponent<ScrollView>()!,
            Sideways: true),
        Page("gear page", MainPanel_Control.EquipPage, GearList),
        Page("relic page", MainPanel_Control.RelicPage, () => Panel<ReliqueUICtrl>().Transform.Find("ScrollView")!.GetComponent<ScrollView>()!),
        Page("shop page", MainPanel_Control.ShopPage, () => Panel<ShoppingUICtrl>().Transform.Find("ScrollView")!.GetComponent<ScrollView>()!),
    ];

    /// <summary>A list in a window opened over the main window, after <paramref name="prepare"/>, and filled by <paramref name="fill"/>.</summary>
    private static View Window(
        string name, PanelType id, Action? prepare, Action<WholeGame>? fill, Func<ScrollView> list, Func<IEnumerable<Transform>> cells,
        bool Sideways, bool Tapped, PlayOptions? Options = null) => new(name,
        game =>
        {
            OverMain(game);
            prepare?.Invoke();
            App_Panel.ShowWindow(id);
            game.Host.Run(0.5f);
            fill?.Invoke(game);
            game.Host.Run(0.5f);
            Assert.True(App_Panel.IsWindowOpened(id));
        },
        game =>
        {
            App_Panel.CloseWindow(id);
            game.Host.Run(0.5f);
        },
        list, cells, Sideways, Tapped, Options);

    /// <summary>A page of the main window, whose cells are the parts it stacks; leaving it is going to the battle page.</summary>
    private static View Page(
        string name, int page, Func<ScrollView> list, bool Sideways = false, Action? prepare = null,
        Func<IEnumerable<Transform>>? cells = null, bool Tapped = false) => new(name,
        game =>
        {
            prepare?.Invoke();
            OverMain(game);
            MainWindow.ShowPage(page);
            game.Host.Run(1f);
        },
        game =>
        {
            MainWindow.ShowPage(MainPanel_Control.BattlePage);
            game.Host.Run(1f);
        },
        list, cells ?? (() => list().Content.Children.ToArray()), Sideways, Tapped, UnderTabs: true);

    private static ScrollView GearList() => Panel<EquipUICtrl>().Transform.Find("ScrollView")!.GetComponent<ScrollView>()!;

    private static ScrollView MeltList() => ScriptedUi.Locate("EquipMeltMediator/offset/ScrollView").GetComponent<ScrollView>()!;

    private static void HeroesOnSale() => ShoppingProxy.GetProxy()!.GetTransfer()!.AllSaleItemList[(int)EN_SALE_TYPE.EN_SALE_TYPE_HERO] =
        [.. new[] { 1002, 1003, 1004 }.Select(hero => new TSaleItem { iSaleId = hero, iItemId = hero, iPriceType = 2, iSaleMoney = 480 })];

    /// <summary>The first list shown in a window.</summary>
    private static ScrollView FirstList(PanelType id) =>
        Vqe_Control.mCacheUIPanel[GamePanelList.windowClass[id].MediatorName].obj.GetComponentInChildren<ScrollView>()!;

    private static Transform RelicPool() => Panel<ShoppingUICtrl>().ReliquesPanel!.Transform;

    private static Transform SoldierList() => Panel<SoldierCageUICtrl>().Transform.Find("Content/ScrollView")!;

    // The window opens on its button alone; a tap on it shows the list of commands.
    private static void OpenGmList(WholeGame game)
    {
        if (Panel<GMToolUICtrl>().root_content is { ActiveSelf: false })
            game.Host.ClickOn(Panel<GMToolUICtrl>().btn_open!.SceneObject);
    }

    private static Transform GmList() => Panel<GMToolUICtrl>().SceneObject.GetComponentInChildren<GmMsgItem>(true)!.SceneObject.GetComponentInParent<ScrollView>()!.Transform;

    // Thirty pieces of gear, some screens of the bag.
    private static void FillBag() => ((EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips(
        [.. Enumerable.Range(1, 30).Select(i => new TEquipmentItem { sUniqueID = $"piece {i}", nEquipID = 1010101, bEvaluation = true })]);

    private static MainPanel_Control MainWindow => (MainPanel_Control)Facade.Instance.RetrieveMediator(MainPanel_Control.NAME)!;

    public static TheoryData<string> Names => [.. Views.Select(view => view.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_list_dragged_flicked_and_pulled_past_its_ends_keeps_its_cells_drawn_and_tappable_after_a_reopen(string name) =>
        WholeGame.Play(game =>
        {
            // The play runs in a process of its own, which is handed the name alone.
            var view = Views.Single(one => one.Name == name);
            game.CloseLogin();
            view.Open(game);
            var faults = new List<string>();
            Look(view, "opened", faults);
            float along = view.Sideways ? 1 : 0;
            var axis = new Vector2(along, 1 - along);
            (string Gesture, Vector2 By, int Frames)[] gestures =
            [
                ("a slow drag", -180 * axis, 72), // 180 units over 1.2 s
                ("a flick", -300 * axis, 3), // 300 units in some 40 ms
                ("a pull past the start", 700 * axis, 40),
                ("a pull past the end", -2000 * axis, 40),
                ("a flick back", 300 * axis, 3),
            ];
            foreach (var (gesture, by, frames) in gestures)
            {
                game.Host.DragOn(view.List().SceneObject, by, frames);
                game.Host.Run(2f);
                Look(view, gesture, faults);
            }

            view.Close(game);
            view.Open(game);
            Look(view, "the close and the reopen", faults);
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        }, Views.Single(one => one.Name == name).Options ?? new PlayOptions { Offline = true });

    /// <summary>Notes what is wrong with the cells in the list's view now.</summary>
    private static void Look(View view, string after, List<string> faults)
    {
        Canvas.ForceUpdate();
        var list = view.List();
        var shown = ((UiRect)(list.Viewport ?? list.UiRect).Transform).WorldRect;
        // A page of the main window runs on under its tab bar, which takes the taps there.
        if (view.UnderTabs)
        {
            var tabs = ScriptedUi.Locate("MainPanel_Control/TabbarDown");
            float top = ((UiRect)tabs.Transform).WorldRect.YMax;
            shown = new Rect(shown.X, Math.Max(shown.Y, top), shown.Width, shown.YMax - Math.Max(shown.Y, top));
        }

        var drawn = Drawn();
        var inView = Cells(view).Where(cell => shown.Contains(cell.WorldRect.Center)).ToList();
        if (inView.Count == 0)
            faults.Add($"after {after}: no cell of the {view.Name} lies in its view {shown}: {string.Join(", ", Cells(view).Take(3).Select(cell => cell.WorldRect))}");
        foreach (var cell in inView)
        {
            if (Inside(cell.WorldRect, shown) && !IsDrawn(cell, drawn))
                faults.Add($"after {after}: the {view.Name}'s cell {cell.Name} lies in the view and is not drawn");
            if (view.Tapped && Inside(cell.WorldRect, shown) && TapFault(cell) is { } missed)
                faults.Add($"after {after}: the {view.Name}'s cell {cell.Name} takes no tap: {missed}");
        }
    }

    public static TheoryData<int> Pages => [MainPanel_Control.EquipPage, 1, MainPanel_Control.RelicPage, MainPanel_Control.ShopPage];

    /// <summary>
    /// The currency bar's pills stand on nothing but the screen's backdrop: a page of the main window pulled to its foot
    /// draws nothing in the bar's strip at the top of the screen that it did not draw at rest.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_scrolled_to_its_foot_shows_nothing_through_the_currency_bar(int page) => WholeGame.Play(game =>
    {
        game.CloseLogin();
        FillBag();
        OverMain(game);
        MainWindow.ShowPage(page);
        game.Host.Run(1f);
        var list = page switch
        {
            MainPanel_Control.EquipPage => GearList(),
            1 => Panel<CatchSoldierUICtrl>().Transform.Find("ScrollView")!.GetComponent<ScrollView>()!,
            MainPanel_Control.RelicPage => Panel<ReliqueUICtrl>().Transform.Find("ScrollView")!.GetComponent<ScrollView>()!,
            _ => Panel<ShoppingUICtrl>().Transform.Find("ScrollView")!.GetComponent<ScrollView>()!,
        };
        var bar = Vqe_Control.mCacheUIPanel["Wallet_Control"].obj;
        float top = Engine.Device.Screen.Size.Y, strip = top - 118;

        // What is drawn in the strip with the bar taken away: the page's own parts alone.
        List<Vector2> Seen()
        {
            Canvas.ForceUpdate();
            bar.SetActive(false);
            var seen = Drawn().Where(corner => corner.Y > strip + 1 && corner.Y < top - 1 && corner.X > 1 && corner.X < 719).ToList();
            bar.SetActive(true);
            return seen;
        }

        var atRest = Seen();
        game.Host.DragOn(list.SceneObject, new Vector2(0, 3000), 40);
        game.Host.Run(1f);
        game.Host.DragOn(list.SceneObject, new Vector2(0, 3000), 40);
        game.Host.Run(2f);
        var atFoot = Seen().Where(corner => !atRest.Contains(corner)).ToList();
        Assert.True(atFoot.Count == 0, $"at its foot the page draws {atFoot.Count} corners under the currency bar, such as {string.Join(", ", atFoot.Take(4))}");
    });

    private static IEnumerable<UiRect> Cells(View view) =>
        view.Cells().OfType<UiRect>().Where(cell => cell.SceneObject.ActiveInHierarchy);

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static string? TapFault(UiRect cell)
    {
        try
        {
            ScriptedUi.Reach(cell.SceneObject);
            return null;
        }
        catch (InvalidOperationException missed)
        {
            return missed.Message;
        }
    }

    /// <summary>
    /// Whether the cell, if it has anything to show, was drawn where it stands: a quad's corners within one of its
    /// pictures or texts, inside the clipping of its draw.
    /// </summary>
    private static bool IsDrawn(UiRect cell, List<Vector2> drawn)
    {
        var shows = cell.SceneObject.GetComponentsInChildren<Graphic>().Where(graphic =>
            graphic.SceneObject.ActiveInHierarchy && graphic.Enabled && graphic.Color.A >= 0.05f && graphic is Image or Text { Value.Length: > 0 }).ToList();
        return shows.Count == 0 || shows.Any(graphic =>
        {
            var box = graphic.UiRect.WorldRect;
            var near = new Rect(box.Min - new Vector2(1.5f), box.Size + new Vector2(3));
            return drawn.Count(near.Contains) >= 4;
        });
    }

    /// <summary>The corners of every quad of the next frame that shows, within the clipping it was drawn under.</summary>
    private static List<Vector2> Drawn()
    {
        var picture = new Picture();
        Painter.Device = picture;
        try
        {
            Painter.DrawFrame(new RenderTexture((int)Engine.Device.Screen.Size.X, (int)Engine.Device.Screen.Size.Y));
        }
        finally
        {
            Painter.Device = null;
        }

        return picture.Corners;
    }

    private sealed class Picture : IDrawDevice
    {
        public readonly List<Vector2> Corners = [];

        public void Draw(DrawList list, RenderTexture target)
        {
            foreach (var command in list.Commands)
            {
                if (command.Mesh is not null || command.State.MaskUse != MaskUse.Obey)
                    continue;
                var clip = command.State.Clip;
                for (var i = command.First; i < command.First + command.Count; i++)
                {
                    var corner = list.Vertices[list.Indices[i]];
                    var at = new Vector2(corner.Position.X / target.Width, corner.Position.Y / target.Height);
                    if (corner.Color.A > 0 && at.X >= clip.X - 0.001f && at.Y >= clip.Y - 0.001f && at.X <= clip.Z + 0.001f && at.Y <= clip.W + 0.001f)
                        Corners.Add(corner.Position.AsVector2());
                }
            }
        }

        public void Copy(Texture source, RenderTexture target, Material material, int pass) { }

        public void Read(RenderTexture source, Span<Color32> pixels) { }

        public void Finish() { }
    }

    private static void OverMain(WholeGame game)
    {
        if (!App_Panel.IsWindowOpened(PanelType.WindowID_Main))
            App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(0.5f);
    }

    private static TGetMailListRsp Mails(int count)
    {
        var reply = new TGetMailListRsp { iTotalCnt = count };
        for (int id = 1; id <= count; id++)
            reply.reptMailList.Add(new TMailData { iMailId = id, iMailType = 2, sTitle = $"Welcome {id}", sContent = $"Words of {id}", lShowTime = 1_798_545_600 });
        return reply;
    }

    private static T Panel<T>() where T : Component => Scene.FindAll<T>().Single();

    private static void Reach(int chapter, int layer) => Login_Module.Account!._enterGameRsp = new TEnterGameRsp
    {
        stAccountInfo = new TAccountInfo { stBasic = new TBasic { nMaxChapter = chapter, nMaxLayer = layer } },
    };
}
