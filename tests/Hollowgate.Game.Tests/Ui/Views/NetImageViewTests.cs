/*
 * Loads pictures into a NetImageView through the DownloadService and checks the image, the flags
 * and the callbacks. PictureFiles supplies the addresses and counts the requests. Its Await waits
 * for a condition, since answers come in real time and not after a fixed number of steps.
 */
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class NetImageViewTests : GameTest
{
    private readonly PictureFiles files = new();

    public NetImageViewTests() => AddService<DownloadService>();

    public override void Dispose()
    {
        files.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_placed_view_shows_the_picture_and_keeps_its_default_when_none_comes()
    {
        var view = Placed();
        var image = view.ImageGo!.GetComponent<Image>()!;
        var standIn = image.Sprite;
        Assert.NotNull(standIn);

        var heard = new List<bool>();
        view.Load(files.Url("green.png"), false, needHideImage: true, false, (_, ok) => heard.Add(ok), false);
        Assert.False(view.ImageGo.ActiveSelf);
        PictureFiles.Await(() => view.IsLoaded);
        Assert.Equal([true], heard);
        Assert.True(view.ImageGo.ActiveSelf);
        Assert.Equal((2f, new Vector2(0.5f)), (image.Sprite!.Rect.Width, image.Sprite.Pivot));

        // page.html is no picture. IsLoaded means that the load is over, not that it worked, so
        // LoadFailed and the callback's flag tell the difference. The reset flag brings the
        // default back at once, before the answer.
        view.Load(files.Url("page.html"), false, needHideImage: false, false, (_, ok) => heard.Add(ok), needResetDefaultImg: true);
        Assert.Same(standIn, image.Sprite);
        PictureFiles.Await(() => view.IsLoaded);
        Assert.Equal([true, false], heard);
        Assert.True(view.LoadFailed);
        Assert.Same(standIn, image.Sprite);
    }

    [Fact]
    public void A_second_load_takes_the_callback_and_the_first_answer_runs_it()
    {
        var view = Placed();
        var heard = new List<string>();
        view.Load(files.Url("two.gif"), false, false, false, (_, _) => heard.Add("first"), false);
        view.Load(files.Url("green.png"), false, false, false, (_, _) => heard.Add("second"), false);
        // Both files must have been asked for, and 30 more steps leave room for a late answer: the
        // callback may still run only once.
        PictureFiles.Await(() => files.Asked("two.gif") == 1 && files.Asked("green.png") == 1 && view.IsLoaded);
        Host.Step(30);
        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void A_destroyed_view_gets_no_answer()
    {
        var view = Placed();
        var image = view.ImageGo!.GetComponent<Image>()!;
        var heard = new List<bool>();
        var url = files.Url("green.png");
        view.Load(url, false, false, false, (_, ok) => heard.Add(ok), false);
        Scene.DestroyNow(view.SceneObject);

        var cache = Services.GetService<DownloadService>()!.GetDownloader(DownloadCacheInfo.STRANGER_HEAD)!;
        var other = false;
        // The same address is loaded for another listener. Once that one has been answered, a call
        // to the destroyed view would have shown up in heard.
        cache.LoadFromCacheOrDownload(url, false, (_, _) => other = true, false);
        PictureFiles.Await(() => other);
        Assert.Empty(heard);
        Assert.False(view.IsLoaded);
        Assert.False(image.Exists());
    }

    private static NetImageView Placed() =>
        Scene.Instantiate(ContentLibrary.Load<SceneObject>("kit/net-picture")!).GetComponent<NetImageView>()!;
}
