/*
 * Drives an ImageText on the same object in two stages. OnFirstFrame hides it through a
 * CanvasGroup and starts Delay, which reads the target from the text and sets flag and startTime.
 * While flag is set, OnFrame writes the rising number through SetValue.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Hollowgate.Game.KfFrame.Item;

/// <summary>Counts the number of an <see cref="ImageText"/> up from 0 over <see cref="duration"/>, after a hidden <see cref="delay"/>.</summary>
public class ImageTextNumScrollAni : Component
{
    public ImageText? imgText;
    public int num;
    public bool flag;
    public float startTime;
    public float delay;
    public float duration = 1;

    private readonly StringBuilder builder = new();

    protected override void OnFirstFrame()
    {
        imgText = GetComponent<ImageText>();
        if (imgText is null)
            return;

        (imgText.GetComponent<CanvasGroup>() ?? imgText.SceneObject.AddComponent<CanvasGroup>()).Alpha = 0;
        StartRoutine(Delay());
    }

    protected override void OnFrame()
    {
        if (!flag || imgText is null)
            return;

        // The cast drops the fraction: num 250 halfway through shows 125. Past the duration, the
        // exact num goes out once and flag ends the count.
        float elapsed = Clock.RealTime - startTime;
        int shown = num;
        if (elapsed <= duration)
            shown = (int)(num * (elapsed / duration));
        else
            flag = false;

        builder.Clear().Append(shown.ToString(CultureInfo.InvariantCulture));
        imgText.SetValue(builder.ToString());
    }

    protected override void OnDestroy() => CancelCalls();

    private IEnumerator Delay()
    {
        yield return Wait.Seconds(delay);
        if (imgText is null)
            yield break;

        Scene.Destroy(imgText.GetComponent<CanvasGroup>());
        // Parsed after the wait, so a value set meanwhile becomes the target; text that is no
        // integer leaves flag off.
        flag = int.TryParse(imgText.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out num);
        startTime = Clock.RealTime;
    }
}
