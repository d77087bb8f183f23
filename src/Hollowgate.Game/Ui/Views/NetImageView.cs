/*
 * Load prepares the child image, remembers the request and hands OnImageDownloaded to the
 * downloader that the DownloadService gives for the preset. The answer comes back through that
 * method, which swaps the sprite or records the failure, then calls the one-shot callback.
 * OnDestroy uses the remembered address and preset to withdraw a request that is still pending.
 * The default sprite is saved on creation, so that Load can put it back.
 */
namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// Shows a picture from an address as the sprite of its child "image", through the frame's picture cache. While it
/// loads, the image can be hidden or its default sprite put back.
/// </summary>
public class NetImageView : TKUIBehaviour
{
    private Action<NetImageView, bool>? _onLoadedCallback;
    private DownloadCacheInfo? _cacheInfo;
    private Sprite? defaultImgSprite;
    private bool _IsLoaded;
    private bool _loadFailed;

    [UIObject("image")]
    public SceneObject? ImageGo { get; set; }

    public string? DownloadUrl { get; set; }

    public bool CacheInMemory { get; set; }

    /// <summary>
    /// True once an answer has come, whether a picture or a failure. It is set after the callback
    /// returns, so the callback still reads false.
    /// </summary>
    public bool IsLoaded => _IsLoaded;

    public bool LoadFailed => _loadFailed;

    public void Load(string url, bool cacheInMemory, bool needHideImage, bool isAgainLoad,
        Action<NetImageView, bool>? onLoadedCallback, bool needResetDefaultImg) =>
        Load(url, cacheInMemory, FrameConfig.GetDefautCacheInfo(), needHideImage, isAgainLoad, onLoadedCallback, needResetDefaultImg);

    /// <summary>Asks the cache of the preset; a later call takes the callback's place, and no cache means no answer.</summary>
    public void Load(string url, bool cacheInMemory, DownloadCacheInfo cacheInfo, bool needHideImage, bool isAgainLoad,
        Action<NetImageView, bool>? onLoadedCallback, bool needResetDefaultImg)
    {
        _IsLoaded = false;
        // A Load that comes before the child is bound binds it here; otherwise there would be
        // nothing to hide or reset.
        if (ImageGo == null)
            InitObjectProperty(this, SceneObject);

        if (ImageGo.Exists() && needHideImage)
            ImageGo.SetActive(false);

        if (needResetDefaultImg)
            ReSetDefaultImage();

        (CacheInMemory, DownloadUrl, _onLoadedCallback) = (cacheInMemory, url, onLoadedCallback);
        if (Services.GetService<DownloadService>()?.GetDownloader(cacheInfo) is not { } downloader)
            return;

        // Kept only once a downloader was found, so that OnDestroy asks for the same one.
        _cacheInfo = cacheInfo;
        downloader.LoadFromCacheOrDownload(url, cacheInMemory, OnImageDownloaded, isAgainLoad);
    }

    /// <summary>The cache's answer: a picture, or null.</summary>
    public void OnImageDownloaded(string url, object? obj)
    {
        if (obj is Texture picture)
        {
            if (ImageGo.Exists())
            {
                ImageGo.SetActive(true);
                if (ImageGo.GetComponent<Image>() is { } image)
                    image.Sprite = new Sprite(picture);
                _loadFailed = false;
            }
        }
        else
        {
            // The image is left as Load set it: hidden if hiding was asked for, otherwise still
            // showing its earlier sprite.
            Diagnostic.Log("failed to download net image: " + url);
            _loadFailed = true;
        }

        var callback = _onLoadedCallback;
        // Cleared before the call, so that a callback which starts another Load does not lose the
        // callback it has just passed.
        _onLoadedCallback = null;
        callback?.Invoke(this, !_loadFailed);
        _IsLoaded = true;
    }

    public void SaveDefaultImageSprite()
    {
        if (ImageGo.Exists() && ImageGo.GetComponent<Image>() is { } image)
            defaultImgSprite = image.Sprite;
    }

    public void ReSetDefaultImage()
    {
        if (ImageGo.Exists() && ImageGo.GetComponent<Image>() is { } image && defaultImgSprite != null)
            image.Sprite = defaultImgSprite;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SaveDefaultImageSprite();
    }

    protected override void OnDestroy()
    {
        if (Services.GetService<DownloadService>()?.GetDownloader(_cacheInfo) is { } downloader && !string.IsNullOrEmpty(DownloadUrl))
            downloader.RemoveFromPendingTask(DownloadUrl, OnImageDownloaded);
        base.OnDestroy();
    }
}
