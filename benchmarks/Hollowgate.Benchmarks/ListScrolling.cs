using BenchmarkDotNet.Attributes;
using Hollowgate.Engine;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Benchmarks;

/// <summary>
/// A frame of a list of 1,000 rows scrolling at a steady 9 units a frame, up and down its whole length, so that rows
/// keep recycling: the grid of fixed cells, and the list of items of their own lengths with its pool.
/// </summary>
public class ListScrolling
{
    private const float Speed = 9;

    private HeadlessHost? host;
    private UiRect content = null!;
    private float end;
    private float direction = 1;

    [Params("InfiniteList", "UnlimitedList")]
    public string List { get; set; } = "";

    [GlobalSetup]
    public void Build()
    {
        MainLoop.Reset();
        host = new HeadlessHost();
        var canvas = new SceneObject("UIRoot").AddComponent<Canvas>();
        var view = new SceneObject("List", canvas.Transform);
        view.AddComponent<UiRect>().SizeDelta = new Vector2(400, 800);
        var contentObject = new SceneObject("Content", view.Transform);
        content = contentObject.AddComponent<UiRect>();
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        var scroll = view.AddComponent<ScrollView>();
        (scroll.Content, scroll.Horizontal) = (content, false);

        var cell = new SceneObject("Cell", view.Transform);
        cell.AddComponent<UiRect>().SizeDelta = new Vector2(400, 80);
        cell.AddComponent<Image>();
        if (List == "InfiniteList")
        {
            var list = view.AddComponent<InfiniteList>();
            (list.m_Cell, list.m_Page, list.m_BufferNo, list.m_ItemSpacing) = ((UiRect)cell.Transform, new Vector2(10, 1), 3, new Vector2(0, 6));
            list.Data(Enumerable.Range(0, 1000).Select(i => (object)i).ToList());
        }
        else
        {
            cell.AddComponent<UnlimitedItem>();
            var list = view.AddComponent<UnlimitedList>();
            list.Init(cell, 6, entry => 60 + ((int)entry! % 4 * 20));
            list.SetItemDataList(Enumerable.Range(0, 1000).Select(i => (object)i).ToList(), true, true);
        }

        end = content.SizeDelta.Y - 800;
        // Once down and back, so that every pool and list has reached its size.
        for (int frame = 0; frame < 2 * (int)(end / Speed) + 10; frame++)
            Step();
    }

    [Benchmark]
    public void Step()
    {
        float y = content.AnchoredPosition.Y + (direction * Speed);
        if (y > end || y < 0)
            (direction, y) = (-direction, Math.Clamp(y, 0, end));
        content.AnchoredPosition = new Vector2(0, y);
        MainLoop.Step();
    }

    [GlobalCleanup]
    public void Clear()
    {
        MainLoop.Reset();
        host?.Dispose();
    }
}
