namespace Hollowgate.Game;

/// <summary>One centred tip. It moves on real time, so it also plays while the game is paused.</summary>
public sealed class FixedTipsCtrl : Component
{
    /// <summary>Where the tip rises to, above its starting place.</summary>
    private static readonly Vector3 endpos = new(0f, 100f, 0f);

    private Text? text1;
    private CanvasGroup? canvasgroup;
    private TweenSequence? seq;

    /// <summary>The space between two tips that show together, one under the other.</summary>
    private const float RowGap = 10f;

    public string Value => text1?.Value ?? "";

    /// <summary>
    /// Which row under the first this tip rises from: tips shown together, such as the gold and the diamonds of one
    /// reward, would otherwise lie on each other.
    /// </summary>
    public int Row { get; set; }

    /// <summary>Whether the tip is still on its way up or fading.</summary>
    public bool Showing => SceneObject.ActiveSelf && seq is { IsAlive: true };

    public void Init(string value, Color color)
    {
        text1?.Color = color;
        Init(value);
    }

    public void Init(string value)
    {
        text1?.Value = value;
        Init();
    }

    /// <summary>From the start: rise 1.5 s, grow from half size, hold most of its alpha and then fade.</summary>
    public void Init()
    {
        var start = new Vector3(0f, -Row * ((((UiRect)Transform).SizeDelta.Y) + RowGap), 0f);
        Transform.LocalPosition = start;
        canvasgroup?.Alpha = 1f;
        seq?.Kill();
        Transform.LocalScale = new Vector3(0.5f);
        seq = Tweens.Sequence().Unscaled()
            .Append(Transform.MoveLocalTo(start + endpos, 1.5f).Eased(Ease.OutQuint))
            .Join(Transform.ScaleTo(1f, 0.45f));
        if (canvasgroup != null)
            seq.Join(Tweens.Sequence().Append(canvasgroup.FadeTo(0.6f, 0.9f)).Append(canvasgroup.FadeTo(0f, 0.6f)));

        seq.AppendCallback(() => FixedTipsManager.Instance.Cache(SceneObject));
    }

    /// <summary>Still, for one second.</summary>
    public void InitNotAni(string value)
    {
        text1?.Value = value;
        seq?.Kill();
        seq = Tweens.Sequence().Unscaled().AppendInterval(1f).AppendCallback(() => FixedTipsManager.Instance.Cache(SceneObject));
    }

    protected override void OnCreate()
    {
        text1 = Transform.Child("Image_BG/Text1")?.SceneObject.GetComponent<Text>();
        canvasgroup = GetComponent<CanvasGroup>();
    }
}
