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

    /// <summary>The numbers on the screen: a new one keeps clear of the numbers of its own entity.</summary>
    private static readonly List<ChangeHp_Panel> Shown = [];

    private static readonly List<Graphic> HudGraphics = [];
    private static BattleUIPanel? hud;
    private static int hudFrame = -1;
    private static float hudFloor;
    private static float? tallestRise;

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
        // under its start where it stays clear of every number of its entity for its whole life.
        // Numbers that went with their scene, never given back, are forgotten.
        Shown.RemoveAll(number => number == this || !number.Exists());
        Lift = FreePlace(text);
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

            // An actor by the wall would lift its numbers into the HUD's top row or off the screen: all of its numbers
            // run lower by as much, so that they keep their spacing.
            float over = screens.Y + TallestRise() + ((FontSize * CritFontScale * 1.1f) / 2f) + Gap - HudFloor();
            if (over > 0f)
                screens.Y -= over;
            screens.Y += curve_pos.Evaluate(percent);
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

    /// <summary>The highest any number rises over its start: the tallest end of the kinds' rises, and the drift.</summary>
    private static float TallestRise()
    {
        if (tallestRise is { } known)
            return known;

        float tallest = 0f;
        foreach (var type in mTimes.Keys)
        {
            if (GameLogic.GetHPChangerAnimation(type, 0) is { } rise)
                tallest = Math.Max(tallest, rise.Evaluate(1f));
        }

        return (tallestRise = tallest + 30f).Value;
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

    /// <summary>Whether this number, from now to its end, stays clear of every other number of its entity.</summary>
    private bool ClearOfOthers()
    {
        float life = LifeTime(mHitType);
        for (float ahead = 0f; ahead < life; ahead += 1f / 30f)
        {
            if (Placed(ahead) is not { } mine)
                break;
            foreach (var other in Shown)
            {
                if (other != this && other.running && other.m_Entity == m_Entity && other.Placed(ahead) is { } theirs && mine.Overlaps(theirs))
                    return false;
            }
        }

        return true;
    }

    /// <summary>Where the number's lettering stands, a time ahead, over its entity's place; none once it has ended.</summary>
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
        float y = (MovePer.Y * frames) + curve_pos.Evaluate(percent);
        return new Rect(new Vector2(x, y) + Lift - (size / 2f), size);
    }

    private Vector2 FreePlace(Text label)
    {
        var step = new Vector2(label.PreferredWidth + Gap, label.FontSize + Gap);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column <= 2 * Columns; column++)
            {
                // The middle first, then one side and the other, farther out.
                int side = (column + 1) / 2 * (column % 2 == 0 ? 1 : -1);
                Lift = new Vector2(side * step.X, -row * step.Y);
                if (ClearOfOthers())
                    return Lift;
            }
        }

        return Vector2.Zero;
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
