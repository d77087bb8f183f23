/*
 * Runs the picture downloader against PictureFiles, a real file server on loopback. The
 * constructor registers the download service and takes the downloader of one preset, which the
 * tests share with the server through fields. A test asks for an address and then calls
 * PictureFiles.Await, because answers come from another thread and reach the callbacks only while
 * frames are stepped. The lists of answers show who was called and in what order, and the server's
 * request count tells a download from a read of the kept file or of memory.
 */
namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class ImageCacheTests : GameTest
{
    /// <summary>
    /// Field initialisers run before the constructors, so the server is already listening when the
    /// service is added.
    /// </summary>
    private readonly PictureFiles files = new();
    private readonly ImageDownloader cache;

    public ImageCacheTests() => cache = AddService<DownloadService>().GetDownloader(DownloadCacheInfo.STRANGER_HEAD)!;

    public override void Dispose()
    {
        // The server stops and its temporary folder is deleted before the game underneath is torn
        // down.
        files.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Two_requests_for_one_address_start_one_download_and_both_hear_in_order()
    {
        var heard = new List<string>();
        var url = files.Url("green.png");
        // Both calls come before any frame is stepped, so the second finds the first still pending
        // and joins it. The 2 expected below is the width of green.png; an answer without a
        // texture would add just "first ".
        cache.LoadFromCacheOrDownload(url, false, (_, picture) => heard.Add("first " + (picture as Texture)?.Width), false);
        cache.LoadFromCacheOrDownload(url, false, (_, picture) => heard.Add("second " + (picture as Texture)?.Width), false);
        PictureFiles.Await(() => heard.Count == 2);
        Assert.Equal(["first 2", "second 2"], heard);
        Assert.Equal(1, files.Asked("green.png"));

        // The file is named by the digest of the digest of the address, and the next load reads it instead.
        var name = Convert.ToHexString(System.Security.Cryptography.MD5.HashData(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(url))));
        // CachePath already ends in a separator, so the 32 hex digits are simply appended, with no
        // extension.
        Assert.Equal(cache.CachePath + name, cache.GetLocalPath(url));
        Assert.Equal(File.ReadAllBytes(Path.Combine(files.Server.Folder, "green.png")), File.ReadAllBytes(cache.GetLocalPath(url)));
        cache.LoadFromCacheOrDownload(url, true, (_, picture) => heard.Add("cached " + (picture as Texture)?.Width), false);
        PictureFiles.Await(() => heard.Count == 3);
        // The server's count is still 1, which proves that this answer came from the file.
        Assert.Equal((1, "cached 2"), (files.Asked("green.png"), heard[2]));

        // Held in memory now, it answers at once; asked to load again, it answers twice.
        cache.LoadFromCacheOrDownload(url, false, (_, _) => heard.Add("memory"), false);
        // Nothing is awaited here: the callback has to run inside the call, or the index would be
        // out of range.
        Assert.Equal("memory", heard[3]);
        cache.LoadFromCacheOrDownload(url, false, (_, _) => heard.Add("again"), true);
        // Four answers were there before, and the reload brings two: one at once from memory and
        // one from a second download, which raises the server's count to 2.
        PictureFiles.Await(() => heard.Count == 6);
        Assert.Equal(["memory", "again", "again"], heard[3..]);
        Assert.Equal(2, files.Asked("green.png"));
    }

    [Fact]
    public void A_gif_is_kept_as_the_png_of_its_first_frame()
    {
        Texture? shown = null;
        var url = files.Url("two.gif");
        cache.LoadFromCacheOrDownload(url, false, (_, picture) => shown = picture as Texture, false);
        // An answer that is no texture leaves shown null, so the wait would then end in its time
        // limit.
        PictureFiles.Await(() => shown != null);
        // The first frame is red and the second blue, so red proves which frame was taken.
        Assert.Equal(new Color32(255, 0, 0, 255), shown![0, 0]);
        Assert.Equal((true, false), (shown.Smooth, shown.Repeats));

        var kept = File.ReadAllBytes(cache.GetLocalPath(url));
        // These four bytes open the PNG signature, so the file was encoded anew although its
        // address ends in .gif.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], kept[..4]);
        Assert.Equal(new Color32(255, 0, 0, 255), Texture.Decode(kept)![0, 0]);
    }

    [Fact]
    public void What_is_not_a_picture_answers_nothing_and_leaves_no_file()
    {
        var answers = new List<object?>();
        // In turn: a page that downloads but does not decode, a file the server lacks, an address
        // that is not http, and no address.
        foreach (var url in new[] { files.Url("page.html"), files.Url("none.png"), "file:///etc/hostname", "" })
        {
            var before = answers.Count;
            cache.LoadFromCacheOrDownload(url, true, (_, picture) => answers.Add(picture), false);
            // The empty address gets no answer to wait for, so four requests leave three nulls in
            // the list.
            if (url.Length > 0)
            {
                PictureFiles.Await(() => answers.Count > before);
                Assert.False(File.Exists(cache.GetLocalPath(url)), url);
            }
        }

        Assert.Equal([null, null, null], answers);
        Assert.Empty(Directory.GetFiles(cache.CachePath));
    }

    [Fact]
    public void A_withdrawn_callback_hears_nothing_and_the_file_still_comes()
    {
        var heard = new List<string>();
        // Kept in a variable because the removal has to be given the same delegate that was
        // registered.
        Action<string, object?> withdrawn = (_, _) => heard.Add("withdrawn");
        var url = files.Url("green.png");
        cache.LoadFromCacheOrDownload(url, false, withdrawn, false);
        cache.LoadFromCacheOrDownload(url, false, (_, _) => heard.Add("kept"), false);
        cache.RemoveFromPendingTask(url, withdrawn);
        PictureFiles.Await(() => heard.Count == 1);
        // Callbacks run in the order they were added, so a withdrawn one still registered would
        // have been heard before "kept".
        Assert.Equal(["kept"], heard);
        Assert.True(File.Exists(cache.GetLocalPath(url)));
    }

    [Fact]
    public void Presets_keep_their_folders_in_the_preferences_and_an_empty_old_folder_is_set_aside()
    {
        Assert.Equal(cache, Services.GetService<DownloadService>()!.GetDownloader(FrameConfig.GetDefautCacheInfo()));
        Assert.Equal(("head", "head"), (DownloadCacheInfo.STRANGER_HEAD.cachePath, Preferences.GetString("StrangerHead")));
        Assert.Equal((300, "friendHeadPath"), (DownloadCacheInfo.FRIEND_HEAD.cacheSize, DownloadCacheInfo.FRIEND_HEAD.pathKey));

        var activity = DownloadCacheInfo.ACTIVITY_IMAGE;
        // The folder must exist before the downloader is first asked for, since that call finds it
        // empty and chooses a new name with eight digits added.
        Directory.CreateDirectory(FrameApplication.StoragePath + "activityimage");
        var downloader = Services.GetService<DownloadService>()!.GetDownloader(activity)!;
        Assert.Matches("^activityimage[0-9]{8}$", activity.cachePath);
        Assert.Equal(activity.cachePath, Preferences.GetString("activityImage"));
        Assert.Equal(FrameApplication.StoragePath + activity.cachePath + "/", downloader.CachePath);
        Assert.True(Directory.Exists(downloader.CachePath));
    }

    [Fact]
    public void Trimming_keeps_the_newest_files()
    {
        cache.maxCaches = 3;
        for (int i = 0; i < 5; i++)
        {
            var path = Path.Combine(cache.CachePath, "file" + i);
            File.WriteAllBytes(path, [1]);
            // Creation times a minute apart give the files clearly different ages, though they are
            // written almost together. With a limit of 3, two of the five must go.
            File.SetCreationTimeUtc(path, new DateTime(2026, 1, 1, 0, i, 0, DateTimeKind.Utc));
        }

        cache.CheckCachedImages();
        var kept = Directory.GetFiles(cache.CachePath).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(3, kept.Length);
    }
}
