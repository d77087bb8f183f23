/*
 * Plays a gold pop for each SetGold call, raising the child by 100 over one second while the group
 * stays opaque for the first half and fades in the second, then passes the object to OnFinish or
 * destroys it.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A gold pop: a plus sign and the amount, rising and fading.</summary>
public sealed class MainAddGold_Panel : Component
{
    private const float Rise = 100f, RiseTime = 1f, FadeDelay = 0.5f, FadeTime = 0.5f;

    public Text text = null!;
    public UiRect imageRect = null!;
    public Transform child = null!;
    public CanvasGroup mCanvasGroup = null!;
    public Action<MainAddGold_Panel>? OnFinish;

    private TweenSequence? seq;

    public void SetGold(long gold)
    {
        // An earlier run must stop first, or its final callback could end the new pop early.
        KillSequence();
        seq = Tweens.Sequence();
        child.LocalPosition = Vector3.Zero;
        mCanvasGroup.Alpha = 1f;
        seq.Append(Tweens.To(() => child.LocalPosition.Y, y => child.LocalPosition = child.LocalPosition with { Y = y }, Rise, RiseTime).TiedTo(child))
            .Join(Tweens.Sequence().AppendInterval(FadeDelay).Append(mCanvasGroup.FadeTo(0f, FadeTime)))
            .AppendCallback(() =>
            {
                // A subscriber takes over the object and decides what becomes of it.
                if (OnFinish is not null)
                    OnFinish(this);
                else
                    Scene.Destroy(SceneObject);
            });

        text.Value = "+" + gold.ToString(CultureInfo.InvariantCulture);
        // Measured after the text is set, as the width depends on it. An icon 40 wide and a text
        // 60 wide give x = -50 for the icon and -10 for the text, centring the pair.
        float w = imageRect.Rect.Width, p = text.PreferredWidth;
        float x = -(w + p) * 0.5f;
        imageRect.AnchoredPosition = imageRect.AnchoredPosition with { X = x };
        if (text.Transform is UiRect textRect)
            textRect.AnchoredPosition = textRect.AnchoredPosition with { X = x + w };
    }

    public void KillSequence()
    {
        seq?.Kill();
        seq = null;
    }
}
