namespace Hollowgate.Game;

/// <summary>The login screen's moving picture: the player's frames shown in a raw image.</summary>
public sealed class LoginVideo_Panel : Component
{
    public RawImage? image;
    public FrameVideoPlayer? mPlayer;

    public Action? OnPlayEnd;

    protected override void OnFirstFrame() => mPlayer?.loopPointReached += OnLoopPoint;

    protected override void OnFrame()
    {
        if (mPlayer is { texture: { } texture } && image is not null)
            image.Texture = texture;
    }

    protected override void OnDestroy() => mPlayer?.loopPointReached -= OnLoopPoint;

    private void OnLoopPoint(FrameVideoPlayer player) => OnPlayEnd?.Invoke();
}
