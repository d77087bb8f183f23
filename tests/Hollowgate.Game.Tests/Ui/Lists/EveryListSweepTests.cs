using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Every list, strip and carousel of the game's windows, opened as a player meets it, dragged slowly, flicked, pulled
/// past both ends, then closed and opened again: after each, the cells within its view are drawn on the picture, and
/// those that a player taps take the tap.
/// </summary>
public sealed class EveryListSweepTests
{
    /// <summary>
    /// A list: how its window is opened (again after a close), the scroll view and the parent of its cells, whether it
    /// scrolls sideways, and whether its cells take taps.
    /// </summary>
    public sealed record View(
        string Name, PanelType Window, Action<WholeGame> Open, Func<ScrollView> List, Func<Transform> Cells, bool Sideways,
        bool Tapped, Action? Fill = null, PlayOptions? Options = null);

    private static readonly View[] Views =
    [
        new("chest strip", PanelType.WindowID_LayerBox, _ => Reach(3, 5),
            () => Panel<ChapterAward_Panel>().mLayerScrollInt, () => Panel<ChapterAward_Panel>().mScrollChild, Sideways: true, Tapped: false),
        new("chapter list", PanelType.WindowID_StageList, _ => { Reach(6, 5); GameStage_Panel.ShowStage = 4; },
            () => Panel<GameStage_Panel>().mScrollInt, () => Panel<GameStage_Panel>().mScrollChild, Sideways: true, Tapped: false),
        new("heroes", PanelType.WindowID_RoleModule, _ => { },
            () => Panel<RoleModule_Panel>().rolesContent.SceneObject.GetComponentInParent<ScrollView>()!,
            () => Panel<RoleModule_Panel>().rolesContent, Sideways: false, Tapped: true),
        new("mail", PanelType.WindowID_Mail, OverMain,
            () => Mail_Module.GetMailPanel()!.SceneObject.GetComponentInChildren<ScrollView>()!,
            () => Mail_Module.GetMailPanel()!.SceneObject.GetComponentInChildren<ScrollView>()!.Content, Sideways: false, Tapped: true,
            Fill: () => ProtoController.simuRecvMsg(new MsgPackage(MsgName.GetMailList, Mails(12)))),
    ];

    public static TheoryData<string> Names => [.. Views.Select(view => view.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_list_dragged_flicked_and_pulled_past_its_ends_keeps_its_cells_drawn_and_tappable_after_a_reopen(string name) =>
        WholeGame.Play(game =>
        {
            // The play runs in a process of its own, which is handed the name alone.
            var view = Views.Single(one => one.Name == name);
            game.CloseLogin();
            Open(game, view);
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

            App_Panel.CloseWindow(view.Window);
            game.Host.Run(0.5f);
            Open(game, view);
            Look(view, "the close and the reopen", faults);
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        }, Views.Single(one => one.Name == name).Options ?? new PlayOptions { Offline = true });

    private static void Open(WholeGame game, View view)
    {
        view.Open(game);
        App_Panel.ShowWindow(view.Window);
        game.Host.Run(0.5f);
        view.Fill?.Invoke();
        game.Host.Run(0.5f);
        Assert.True(App_Panel.IsWindowOpened(view.Window));
    }

    /// <summary>Notes what is wrong with the cells in the list's view now.</summary>
    private static void Look(View view, string after, List<string> faults)
    {
        Canvas.ForceUpdate();
        var list = view.List();
        var shown = ((UiRect)(list.Viewport ?? list.UiRect).Transform).WorldRect;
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

    private static IEnumerable<UiRect> Cells(View view) =>
        view.Cells().Children.ToArray().OfType<UiRect>().Where(cell => cell.SceneObject.ActiveInHierarchy);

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
    /// Whether a picture of the cell was drawn where it stands: a quad with the corners of one of its images, inside the
    /// clipping of its draw.
    /// </summary>
    private static bool IsDrawn(UiRect cell, List<Vector2> drawn)
    {
        foreach (var image in cell.SceneObject.GetComponentsInChildren<Image>())
        {
            if (!image.SceneObject.ActiveInHierarchy || !image.Enabled || image.Color.A < 0.05f)
                continue;
            var box = image.UiRect.WorldRect;
            var near = new Rect(box.Min - new Vector2(1.5f), box.Size + new Vector2(3));
            if (drawn.Count(near.Contains) >= 4)
                return true;
        }

        return false;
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
