/*
 * Shows a power change by running one tween sequence from start to finish. Init fills in the
 * texts, colours and sizes, then Play builds the sequence, which steps m_current towards m_after,
 * redraws the value at each step and finally destroys the scene object. OnDestroy kills the
 * sequence, so no tween keeps writing to a banner that is gone.
 */
namespace Hollowgate.Game;

/// <summary>
/// A short banner for a change of combat power: it opens sideways, counts from the old value to the new one while the
/// signed difference fades, closes, and removes itself.
/// </summary>
public sealed class PowerChange_Panel : Component
{
    private const float BackgroundPadding = 300, ChangeGap = 10;

    public static readonly Color Gain = new(0, 1, 0, 1);
    public static readonly Color Loss = new(1, 0, 0, 1);

    public UiRect child = null!;
    public UiRect image_bg = null!;
    public Text Text_Value = null!;
    public Text Text_Change = null!;

    /// <summary>The difference text's y as the template places it.</summary>
    public float change_y_init;

    public int m_before;
    public int m_after;
    public int m_current;

    private TweenSequence? mSeq;

    public void Init(int before, int after)
    {
        (m_before, m_after, m_current) = (before, after, before);
        ShowValue(before);
        child.LocalScale = new Vector3(0, 1, 1);
        // Measured only after ShowValue has set the text, since the width depends on it.
        float width = Text_Value.PreferredWidth;
        child.SetSize(Axis.Horizontal, width);
        image_bg.SetSize(Axis.Horizontal, width + BackgroundPadding);
        int change = after - before;
        Text_Change.Color = change < 0 ? Loss : Gain;
        // The cast to long keeps Math.Abs from throwing on int.MinValue. Going from 1200 to 1150
        // shows a red "-50"; equal values show a green "+0".
        Text_Change.Value = Kf.Util.Utils.FormatString("{0}{1}", change < 0 ? "-" : "+", Math.Abs((long)change));
        if (Text_Change.Transform is UiRect changeRect)
            changeRect.AnchoredPosition = new Vector2(width + ChangeGap, 0);
        Play();
    }

    protected override void OnCreate()
    {
        if (Text_Change.Transform is UiRect changeRect)
            change_y_init = changeRect.AnchoredPosition.Y;
    }

    protected override void OnDestroy() => mSeq?.Kill();

    private void ShowValue(int value) => Text_Value.Value = Kf.Util.Utils.FormatString("{0} {1}", Wording.Pick("战斗力", "Power"), value);

    private void Play()
    {
        // Without this, a second Init would leave the earlier sequence running, and its last
        // callback would destroy the banner too soon.
        mSeq?.Kill();
        // Join runs the count alongside the fade, so the banner lasts 0.2 + 0.3 + 0.5 + 0.3 + 0.15
        // = 1.45 seconds.
        mSeq = Tweens.Sequence()
            .Append(child.ScaleXTo(1, 0.2f).Eased(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(Text_Change.FadeTo(0, 0.5f))
            .Join(Tweens.To(() => m_current, value =>
            {
                m_current = value;
                ShowValue(value);
            }, m_after, 0.5f).Eased(Ease.OutSine).TiedTo(this))
            .AppendInterval(0.3f)
            .Append(child.ScaleXTo(0, 0.15f).Eased(Ease.InQuad))
            .AppendCallback(() => Scene.Destroy(SceneObject));
    }
}
