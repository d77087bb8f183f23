namespace Hollowgate.Game;

/// <summary>A bar with the label "count/max" at "Slider/Text", which can count up to a new value.</summary>
public class ProgressLabelEvent : ProgressEvent
{
    public const string TextPath = "Slider/Text";

    /// <summary>The count and the maximum, after each change of the count.</summary>
    public Action<int, int>? OnValueChanged;

    private int _cur;
    private int _max = 10;
    private Text? _text;

    public Text? text => _text;

    public int current
    {
        get => _cur;
        set
        {
            _cur = value;
            UpdateValue();
            OnValueChanged?.Invoke(_cur, _max);
        }
    }

    /// <summary>Below 1 is ignored.</summary>
    public int max
    {
        get => _max;
        set
        {
            if (value < 1)
                return;

            _max = value;
            UpdateValue();
        }
    }

    /// <summary>Rewrites the label alone: the bar and the listeners are left as they were.</summary>
    public int currentcount
    {
        set
        {
            if (value < 0)
                return;

            _cur = value;
            if (_max > 0)
                _text?.Value = Label();
        }
    }

    public void SetText(string value) => _text?.Value = value;

    /// <summary>Scales the label on real time.</summary>
    public TweenSequence? PlayTextScale(float scale, float time) =>
        _text == null ? null : Tweens.Sequence().Unscaled().Append(_text.Transform.ScaleTo(scale, time));

    /// <summary>Counts one step at a time, at most 0.15 s a step, with the label swelling while it counts.</summary>
    public TweenSequence PlayCount(int after, float alltime)
    {
        int n = Math.Abs(after - _cur);
        float step = Math.Clamp(n == 0 ? alltime : alltime / n, 0f, 0.15f);
        PlayTextScale(1.4f, 0.15f);
        Tweens.To(() => _cur, count => current = count, after, step * n).Unscaled().TiedTo(this);
        var settle = Tweens.Sequence().Unscaled().AppendInterval(step * (n - 1));
        settle.AppendCallback(() => PlayTextScale(1f, 0.15f));
        return settle.AppendInterval(step);
    }

    /// <summary>Moves the bar alone, on real time.</summary>
    public Tween PlayPercent(float after, float time) =>
        Tweens.To(() => Value, percent => Value = percent, after, time).Unscaled().TiedTo(this);

    protected override void OnAwake() => _text = Transform.Find(TextPath)?.SceneObject.GetComponent<Text>();

    private void UpdateValue()
    {
        if (_max < 1)
            return;

        Value = (float)_cur / _max;
        _text?.Value = Label();
    }

    private string Label() => Utils.FormatString("{0}/{1}", _cur, _max);
}
