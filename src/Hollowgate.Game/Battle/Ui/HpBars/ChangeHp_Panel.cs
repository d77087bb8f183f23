namespace Hollowgate.Game;

/// <summary>One floating number over an entity: a hit, a heal, a block, a miss or a change of the hero's max HP.</summary>
public sealed class ChangeHp_Panel : Component
{
    public const int MoveCount = 14;

    private static readonly Dictionary<HitType, float> mTimes = new()
    {
        [HitType.Normal] = 0.6f,
        [HitType.Crit] = 0.83f,
        [HitType.HeadShot] = 1.33f,
        [HitType.Rebound] = 0.6f,
        [HitType.Add] = 0.6f,
        [HitType.Block] = 0.6f,
        [HitType.Miss] = 0.6f,
        [HitType.HPMaxChange] = 1.33f,
    };

    private static readonly Dictionary<GameBattleElementEnum, Color> ElementColours = new()
    {
        [GameBattleElementEnum.eThunder] = Rgb(255, 255, 49),
        [GameBattleElementEnum.eFire] = Rgb(255, 90, 0),
        [GameBattleElementEnum.eIce] = Rgb(0, 244, 255),
        [GameBattleElementEnum.ePoison] = Rgb(165, 0, 201),
        [GameBattleElementEnum.eThunderFire] = Rgb(255, 255, 49),
    };

    public float CritFontScale = 1.5f;
    public float HeadShotFontScale = 1.5f;

    /// <summary>
    /// How far beside the hits' numbers a heal's rises, in the layer's pixels: both drift apart by up to 100 and share one
    /// rise, so only a column of its own keeps a heal clear of the hits before and after it. It goes toward the screen's
    /// middle, to stay in sight.
    /// </summary>
    public float HealShift;

    /// <summary>The space a number keeps from its neighbours and from the screen's edges, in the layer's pixels.</summary>
    private const float Gap = 4f;

    /// <summary>How many rows under its start, and columns to each side, a number looks through for a free place.</summary>
    private const int Rows = 4;

    private const int Columns = 2;

    /// <summary>
    /// The shares of its kind's rise that a number may take, the whole first: a number under the floor's hint or another
    /// actor's bar rises less far rather than over them.
    /// </summary>
    private static readonly float[] RiseShares = [1f, 0.6f, 0.3f, 0f];

    /// <summary>The least share of the rise that an actor by the wall keeps before its numbers start lower.</summary>
    private const float LeastRise = 0.25f;

    /// <summary>The numbers on the screen: a new one keeps clear of them, and first of all of its own entity's.</summary>
    private static readonly List<ChangeHp_Panel> Shown = [];

    /// <summary>The numbers within reach of the one being placed.</summary>
    private static readonly List<ChangeHp_Panel> ShownNear = [];

    private static readonly List<Graphic> HudGraphics = [];
    private static BattleUIPanel? hud;
    private static int hudFrame = -1;
    private static float hudFloor;
    private static (float Start, float End)? rises;

    /// <summary>What the numbers keep off, on the screen: the HP layer's bars, labels and names, and the floor's hint.</summary>
    private static readonly List<Rect> Kept = [];

    private static readonly List<Rect> KeptNear = [];
    private static readonly List<Graphic> KeptGraphics = [];
    private static readonly List<WorldText> FloorTexts = [];
    private static int keptFrame = -1;

    private Transform mTransform = null!;
    private CanvasGroup? mCanvasGroup;
    private Text? text;
    private EntityBase? m_Entity;
    private Vector3 entitypos;
    private Vector3 entitybodypos;
    private Vector3 MovePer;
    private Vector3 MoveAll;
    private int CurrentMoveCount;
    private float starttime;
    private HitType mHitType;
    private Curve? curve_pos, curve_scale, curve_alpha;
    private bool running;

    /// <summary>How far beside and under the rise of its kind this number runs, so that it covers no other.</summary>
    private Vector2 Lift;

    /// <summary>The share of its kind's rise that this number takes, so that it rises clear of what lies above it.</summary>
    private float Rise = 1f;

    /// <summary>Where its entity's bar stood at the last frame, less any lowering, and the share of the rise it left room for.</summary>
    private Vector2 barAt;

    private float roomShare = 1f;

    /// <summary>The text's font size when the number was made; every hit starts from it.</summary>
    public int FontSize { get; private set; }

    public float OffsetX { get; private set; }

    public float OffsetY { get; private set; }

    public Text? Label => text;

    public static float LifeTime(HitType type) => mTimes.GetValueOrDefault(type, 0.6f);

    public void Init(EntityBase entity, HitData hit)
    {
        mHitType = hit.type;
        curve_pos = GameLogic.GetHPChangerAnimation(mHitType, 0);
        curve_scale = GameLogic.GetHPChangerAnimation(mHitType, 1);
        curve_alpha = GameLogic.GetHPChangerAnimation(mHitType, 2);
        starttime = Updater.AliveTime;
        // Where a number drifts only shows; the battle's source stays the fight's.
        OffsetX = Rng.Looks.Range(-50f, 50f);
        OffsetY = Rng.Looks.Range(0f, 30f);
        CurrentMoveCount = MoveCount;
        MovePer = new Vector3(OffsetX / MoveCount, OffsetY / MoveCount, 0f);
        MoveAll = Vector3.Zero;
        m_Entity = entity;
        entitypos = entity.position;
        entitybodypos = entity.m_Body?.HPMask?.Transform.LocalPosition ?? Vector3.Zero;
        running = true;
        if (text is null)
            return;

        Dress(text, hit);
        // A pooled number may have been a heal last time: every other kind rises over the entity's middle.
        float shift = hit.type == HitType.Add ? HealShift : 0f;
        if (Kf.Util.Utils.World2Screen(entitypos).X > GameScreen.Width / 2f)
            shift = -shift;
        if (text.Transform is UiRect rect)
            rect.AnchoredPosition = new Vector2(shift, 0f);

        // Hits in the same moment start at the one place and rise together: a number takes the first place beside or
        // under its start where it stays clear of every number around for its whole life.
        // Numbers that went with their scene, never given back, are forgotten.
        Shown.RemoveAll(number => number == this || !number.Exists());
        (Lift, Rise) = FreePlace(text);
        Shown.Add(this);
    }

    public void Despawn()
    {
        running = false;
        Shown.Remove(this);
        GameLogic.EffectCache(SceneObject);
    }

    protected override void OnCreate()
    {
        mTransform = Transform;
        mCanvasGroup = GetComponent<CanvasGroup>();
        text = Transform.Child("Text")?.GetComponent<Text>();
        FontSize = text?.FontSize ?? 0;
    }

    protected override void OnAfterFrame()
    {
        if (!running)
            return;

        float percent = Maths.Clamp01((Updater.AliveTime - starttime) / LifeTime(mHitType));
        if (percent >= 1f)
        {
            Despawn();
            return;
        }

        // A dead entity leaves its number where it fell.
        if (m_Entity.Exists())
        {
            entitypos = m_Entity.position;
            if (m_Entity.m_Body?.HPMask is { } body)
                entitybodypos = body.Transform.LocalPosition;
        }

        if (CurrentMoveCount > 0)
        {
            CurrentMoveCount--;
            MoveAll += MovePer;
        }

        var screens = Kf.Util.Utils.World2Screen(entitypos);
        if (curve_pos is not null)
        {
            screens.Y += entitybodypos.Y * 23f * GameLogic.HeightScale;
            (roomShare, float over) = Headroom(screens.Y);
            screens.Y -= over;
            barAt = new Vector2(screens.X, screens.Y);
            screens.Y += RiseAt(percent, roomShare);
        }

        screens += new Vector3(Lift, 0f);

        var position = screens + MoveAll;
        if (text is not null)
        {
            // Nor does a number by the side of the screen leave it.
            float half = ((text.PreferredWidth * mTransform.LocalScale.X) / 2f) + Gap;
            float middle = position.X + (text.Transform is UiRect rect ? rect.AnchoredPosition.X : 0f);
            position.X += Math.Clamp(middle, half, Math.Max(half, GameScreen.Width - half)) - middle;
        }

        mTransform.Position = position;
        if (curve_scale is not null)
            mTransform.LocalScale = Vector3.One * curve_scale.Evaluate(percent);
        if (curve_alpha is not null && mCanvasGroup is not null)
            mCanvasGroup.Alpha = curve_alpha.Evaluate(percent);
    }

    /// <summary>The highest start and the highest end of the kinds' rises over the entity's bar.</summary>
    private static (float Start, float End) RiseSpan()
    {
        if (rises is { } known)
            return known;

        var (start, end) = (0f, 0f);
        foreach (var type in mTimes.Keys)
        {
            if (GameLogic.GetHPChangerAnimation(type, 0) is { } rise)
                (start, end) = (Math.Max(start, rise.Evaluate(0f)), Math.Max(end, rise.Evaluate(1f)));
        }

        return (rises = (start, end)).Value;
    }

    /// <summary>
    /// How much of their rise the numbers of an entity whose bar stands at this height take, and how much lower they
    /// start. An actor by the wall would lift its numbers into the HUD's top row or off the screen: they rise less far
    /// first, still starting over its bar, and only an actor too close to the HUD for the least rise has all its numbers
    /// start lower by as much, so that they keep their spacing.
    /// </summary>
    private (float Share, float Over) Headroom(float bar)
    {
        var (start, end) = RiseSpan();
        // The drift, and half the tallest lettering, a crit's at its largest.
        float top = 30f + ((FontSize * CritFontScale * 1.1f) / 2f) + Gap;
        float room = HudFloor() - bar - start - top;
        float share = end > start ? Math.Clamp(room / (end - start), LeastRise, 1f) : 1f;
        return (share, Math.Max(0f, bar + start + ((end - start) * share) + top - HudFloor()));
    }

    /// <summary>How high over the entity's bar this number stands at a share of its life, before any lowering.</summary>
    private float RiseAt(float percent, float share)
    {
        if (curve_pos is null)
            return 0f;

        float start = curve_pos.Evaluate(0f);
        return start + ((curve_pos.Evaluate(percent) - start) * Rise * share);
    }

    /// <summary>The lowest edge of what the HUD's top row draws, or the screen's top without a HUD; once a frame.</summary>
    private static float HudFloor()
    {
        if (hudFrame == Clock.Frame)
            return hudFloor;

        if (!hud.Exists() && (hudFrame < 0 || Clock.Frame - hudFrame >= 30 || Clock.Frame < hudFrame))
            hud = Scene.FindFirst<BattleUIPanel>();
        hudFrame = Clock.Frame;
        hudFloor = GameScreen.Height;
        if (hud.Exists() && hud.SceneObject.ActiveInHierarchy && hud.Transform.Find("Top") is { } top)
        {
            HudGraphics.Clear();
            top.SceneObject.GetComponentsInChildren(false, HudGraphics);
            foreach (var graphic in HudGraphics)
            {
                if (graphic is not Text { Value.Length: 0 })
                    hudFloor = Math.Min(hudFloor, graphic.UiRect.WorldRect.Y);
            }
        }

        return hudFloor;
    }

    /// <summary>
    /// Whether this number, from now to its end, stays clear of every other number, or of what the numbers keep off, which
    /// stands still for the reckoning, as the other numbers' entities do.
    /// </summary>
    private bool Clear(bool ofKept)
    {
        // Every other frame, and the last, where a number stands highest.
        float life = LifeTime(mHitType);
        int steps = (int)MathF.Ceiling(life * 30f);
        for (var step = 0; step <= steps; step++)
        {
            float ahead = Math.Min(step / 30f, life - (1f / 240f));
            if (Placed(ahead) is not { } mine)
                break;
            if (ofKept)
            {
                foreach (var kept in KeptNear)
                {
                    if (mine.Overlaps(kept))
                        return false;
                }

                continue;
            }

            foreach (var other in ShownNear)
            {
                if (other.Placed(ahead) is { } theirs && mine.Overlaps(theirs))
                    return false;
            }
        }

        return true;
    }

    /// <summary>Where the number's lettering stands on the screen a time ahead, its entity standing still; none once it has ended.</summary>
    private Rect? Placed(float ahead)
    {
        if (text is null || curve_pos is null)
            return null;

        float percent = (Updater.AliveTime + ahead - starttime) / LifeTime(mHitType);
        if (percent >= 1f)
            return null;

        percent = Maths.Clamp01(percent);
        int frames = Math.Min(MoveCount, MoveCount - CurrentMoveCount + (int)MathF.Round(ahead * 60f));
        float scale = curve_scale?.Evaluate(percent) ?? 1f;
        var size = (new Vector2(text.PreferredWidth, text.FontSize) * scale) + new Vector2(Gap);
        float x = (MovePer.X * frames) + (text.Transform is UiRect rect ? rect.AnchoredPosition.X : 0f);
        float y = (MovePer.Y * frames) + RiseAt(percent, roomShare);
        var middle = new Vector2(x, y) + Lift + barAt;
        // As drawn, a number by the side of the screen stays on it.
        float half = (text.PreferredWidth * scale / 2f) + Gap;
        middle.X = Math.Clamp(middle.X, half, Math.Max(half, GameScreen.Width - half));
        return new Rect(middle - (size / 2f), size);
    }

    /// <summary>
    /// The first place beside or under its start, and the first share of its rise, where the number stays clear of the
    /// other numbers and of the bars, labels and hint around; where nothing around leaves room, the first place clear of
    /// the other numbers.
    /// </summary>
    private (Vector2 Lift, float Rise) FreePlace(Text label)
    {
        var bar = Kf.Util.Utils.World2Screen(entitypos);
        bar.Y += entitybodypos.Y * 23f * GameLogic.HeightScale;
        (roomShare, float over) = Headroom(bar.Y);
        barAt = new Vector2(bar.X, bar.Y - over);
        var step = new Vector2(label.PreferredWidth + Gap, label.FontSize + Gap);
        KeepNear(barAt, step);
        (Vector2, float)? fallback = null;
        foreach (var rise in RiseShares)
        {
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column <= 2 * Columns; column++)
                {
                    // The middle first, then one side and the other, farther out.
                    int side = (column + 1) / 2 * (column % 2 == 0 ? 1 : -1);
                    (Lift, Rise) = (new Vector2(side * step.X, -row * step.Y), rise);
                    if (!Clear(ofKept: false))
                        continue;
                    if (KeptNear.Count == 0 || Clear(ofKept: true))
                        return (Lift, Rise);
                    fallback ??= (Lift, Rise);
                }
            }
        }

        return fallback ?? (Vector2.Zero, 1f);
    }

    /// <summary>
    /// The numbers, and what the numbers keep off (gathered once a frame), within reach of a number whose bar stands here.
    /// </summary>
    private void KeepNear(Vector2 at, Vector2 step)
    {
        if (keptFrame != Clock.Frame)
            GatherKept();

        var (_, end) = RiseSpan();
        var reach = new Rect(
            at.X - ((Columns + 1) * step.X) - 60f, at.Y - ((Rows + 1) * step.Y) - 60f,
            (2 * (Columns + 1) * step.X) + 120f, end + ((Rows + 1) * step.Y) + 180f);
        // Another entity's numbers, wherever they were placed, run within as much of its bar.
        var theirs = new Rect(reach.X - reach.Width, reach.Y - reach.Height, 3 * reach.Width, 3 * reach.Height);
        ShownNear.Clear();
        foreach (var other in Shown)
        {
            if (other != this && other.running && theirs.Contains(other.barAt))
                ShownNear.Add(other);
        }

        KeptNear.Clear();
        foreach (var kept in Kept)
        {
            // With a margin for the entity's own steps meanwhile.
            if (kept.Overlaps(reach))
                KeptNear.Add(new Rect(kept.X - Gap, kept.Y - Gap, kept.Width + (2 * Gap), kept.Height + (2 * Gap)));
        }
    }

    private void GatherKept()
    {
        keptFrame = Clock.Frame;
        Kept.Clear();
        if (mTransform.Parent is { } layer)
        {
            foreach (var child in layer.Children)
            {
                if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<ChangeHp_Panel>() is not null)
                    continue;
                KeptGraphics.Clear();
                child.SceneObject.GetComponentsInChildren(false, KeptGraphics);
                foreach (var graphic in KeptGraphics)
                {
                    if (graphic is not Text { Value.Length: 0 } && graphic.UiRect.WorldRect is { Width: > 0f, Height: > 0f } drawn)
                        Kept.Add(drawn);
                }
            }
        }

        // The tip that the tutorial lays on the floor of its rooms.
        if (GameLogic.Hold.Exists() && GameLogic.Hold.Guide.currentobj is { } tip && tip.Exists() && tip.ActiveInHierarchy)
        {
            FloorTexts.Clear();
            tip.GetComponentsInChildren(false, FloorTexts);
            foreach (var floor in FloorTexts)
            {
                if (floor.Value.Length > 0 && floor.WorldBounds is { } box)
                    Kept.Add(OnScreen(box));
            }
        }
    }

    /// <summary>The box on the screen round a box in the world.</summary>
    private static Rect OnScreen(Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var at = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var screen = Kf.Util.Utils.World2Screen(at);
            (min, max) = (Vector2.Min(min, new Vector2(screen.X, screen.Y)), Vector2.Max(max, new Vector2(screen.X, screen.Y)));
        }

        return new Rect(min, max - min);
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private void Dress(Text label, HitData hit)
    {
        // A pooled number may have been a crit last time: every kind starts from the base size.
        label.FontSize = FontSize;
        string amount = hit.real_hit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ElementColours.TryGetValue(hit.element, out var colour))
        {
            (label.Value, label.Color) = (amount, colour);
            return;
        }

        switch (hit.type)
        {
            case HitType.Crit:
                (label.Value, label.Color, label.FontSize) = (Kf.Util.Utils.FormatString("{0}!", hit.real_hit), Rgb(255, 0, 0), (int)(FontSize * CritFontScale));
                break;
            case HitType.HeadShot:
                (label.Value, label.Color, label.FontSize) = (DataTableMgr.Instance.GetCommonTextById(1700056), Rgb(255, 0, 0), (int)(FontSize * HeadShotFontScale));
                break;
            case HitType.Add:
                (label.Value, label.Color) = (Kf.Util.Utils.FormatString("+{0}", hit.real_hit), Rgb(0, 255, 0));
                break;
            case HitType.Block:
                (label.Value, label.Color) = (amount, new Color(0.5f, 0.5f, 0.5f, 1f));
                break;
            case HitType.Miss:
                (label.Value, label.Color) = ("Miss", new Color(1f, 0.921569f, 0.015686f, 1f));
                break;
            case HitType.HPMaxChange:
                bool loss = hit.real_hit < 0;
                label.Value = Kf.Util.Utils.FormatString(
                    "{0}{1}{2}", DataTableMgr.Instance.GetCommonTextById(1700057), loss ? "-" : "+", Math.Abs(hit.real_hit));
                label.Color = loss ? Rgb(255, 0, 0) : Rgb(0, 255, 0);
                break;
            default:
                (label.Value, label.Color) = (amount, Color.White);
                break;
        }
    }
}
