/*
 * Steps through the sprites by saving up real time until it exceeds one sprite's share, moving on
 * by at most one sprite a frame.
 */
namespace Hollowgate.Game.NTween;

/// <summary>Shows a list of sprites in turn on its object's image, in real time.</summary>
public sealed class UISpriteAnimation : Component
{
    public int fps = 30;
    public bool loop = true;
    public List<Sprite> SpriteList = [];

    private Image? mImage;
    private float mDelta;
    private int mIndex;

    public int frames => SpriteList.Count;

    public bool isPlaying { get; private set; } = true;

    public void Play() => isPlaying = true;

    public void Pause() => isPlaying = false;

    public void ResetToBeginning()
    {
        (mIndex, isPlaying) = (0, true);
        Show();
    }

    protected override void OnFirstFrame() => mImage = GetComponent<Image>();

    protected override void OnFrame()
    {
        // Time is added last in the test, so none builds up while paused.
        if (!isPlaying || frames <= 1 || fps <= 0 || (mDelta += RealTime.deltaTime) <= 1f / fps)
        {
            return;
        }

        // The surplus carries over: at 10 fps, 0.12 seconds leaves 0.02.
        mDelta -= 1f / fps;
        if (++mIndex >= frames)
        {
            (mIndex, isPlaying) = (0, loop);
        }

        // Changes nothing once a run without loop has ended, so the last sprite stays up.
        Show();
    }

    private void Show()
    {
        if (isPlaying && frames > 0)
        {
            mImage.OrNull()?.Sprite = SpriteList[mIndex];
        }
    }
}
