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

    /// <summary>The numbers on the screen: a new one keeps clear of them.</summary>
    private static readonly List<ChangeHp_Panel> Shown = [];

    /// <summary>The numbers whose course lies within reach of the places tried for the one being placed.</summary>
    private static readonly List<ChangeHp_Panel> ShownNear = [];

    /// <summary>Where the numbers within reach will stand at the frames of <see cref="PathFrames"/>, and the box round each.</summary>
    private static readonly List<Rect> Theirs = [];

    private static readonly List<Rect> TheirBoxes = [];

    /// <summary>A place of a number that has ended by then.</summary>
    private static readonly Rect Gone = new(float.NaN, float.NaN, 0f, 0f);

    /// <summary>
    /// Where the number being placed would stand at the place tried, every other frame of its life and at the last, and
    /// which of its frames each is.
    /// </summary>
    private static readonly List<Rect> Path = [];

    private static readonly List<int> PathFrames = [];

    /// <summary>Its course, frame by frame, at the share of the rise tried, over its entity's bar before its place.</summary>
    private static readonly List<(Vector2 Middle, Vector2 Size, float Half)> Shape = [];

    private static readonly List<Graphic> HudGraphics = [];
    private static BattleUIPanel? hud;
    private static int hudFrame = -1;
    private static float hudFloor;
    private static (float Start, float End)? rises;

    /// <summary>
    /// What the numbers keep off, on the screen: the HP layer's bars, labels and names, the floor's hint, and the room's
    /// number on the gate, whose white and ink a number beside it would read into.
    /// </summary>
    private static readonly List<Rect> Kept = [];

    private static readonly List<Rect> KeptNear = [];

    /// <summary>Whose bar each box of <see cref="Kept"/> is, or none for a label or the hint.</summary>
    private static readonly List<EntityBase?> KeptOwners = [];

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

    /// <summary>
    /// How far over its entity's bar the number may reach before it stands nearer the bar of another actor over it, in
    /// the layer's pixels; infinite with nobody there.
    /// </summary>
    private float ownReach = float.PositiveInfinity;

    /// <summary>The box round the whole course of this number as placed, from its entity's bar.</summary>
    private Rect course;

    /// <summary>This number's course as placed, frame by frame from its start, over its entity's bar.</summary>
    private readonly List<(Vector2 Middle, Vector2 Size, float Half)> plan = [];

    /// <summary>The lettering's width and height at scale 1, and the height its rise starts from.</summary>
    private Vector2 lettering;

    private float riseStart;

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
        lettering = new Vector2(text.PreferredWidth, text.FontSize);
        riseStart = curve_pos?.Evaluate(0f) ?? 0f;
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
            float half = ((lettering.X * mTransform.LocalScale.X) / 2f) + Gap;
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
        float over = 0f;
        // An actor over this one, as a creature that shoots the hero from a few rows away, leaves the number only the
        // height up to halfway to its bar: a number that climbed beside it would read as its own. The number rises less,
        // down to none, and then starts lower, as far as just over its own bar.
        if (float.IsFinite(ownReach))
        {
            if (end > start)
                share = Math.Min(share, Math.Clamp((ownReach - start - top) / (end - start), 0f, 1f));
            over = Math.Clamp(start + ((end - start) * share) + top - ownReach, 0f, Math.Max(0f, start - LeastStart));
        }

        return (share, Math.Max(over, bar + start + ((end - start) * share) + top - HudFloor()));
    }

    /// <summary>The least height over its bar at which a number lowered for an actor over it starts, in the layer's pixels.</summary>
    private const float LeastStart = 36f;

    /// <summary>How high over the entity's bar this number stands at a share of its life, before any lowering.</summary>
    private float RiseAt(float percent, float share) =>
        curve_pos is null ? 0f : riseStart + ((curve_pos.Evaluate(percent) - riseStart) * Rise * share);

    /// <summary>
    /// The highest that a number may reach on the screen, once a frame: the lowest of the HUD's top row, of the time
    /// limit's banner under it while it shows, and of the foot of the room's upper wall, over which stand the wall, the
    /// gate and its number; the screen's top without any of them.
    /// </summary>
    private static float HudFloor()
    {
        if (hudFrame == Clock.Frame)
            return hudFloor;

        if (!hud.Exists() && (hudFrame < 0 || Clock.Frame - hudFrame >= 30 || Clock.Frame < hudFrame))
            hud = Scene.FindFirst<BattleUIPanel>();
        hudFrame = Clock.Frame;
        hudFloor = GameScreen.Height;
        if (hud.Exists() && hud.SceneObject.ActiveInHierarchy)
        {
            if (hud.Transform.Find("Top") is { } top)
                LowestOf(top.SceneObject);
            if (hud.catchCondition is { } banner && banner.Exists() && banner.ActiveInHierarchy)
                LowestOf(banner);
        }

        if (GameLogic.Release.Exists() && GameLogic.Release.HasMode && GameLogic.Release.Mode.RoomGenerate?.RoomCtrl is { } room && room.Exists())
        {
            if (wallRoom != room)
                (wallRoom, wallUp) = (room, room.Transform.Find("WallUp"));
            if (wallUp is not null)
                hudFloor = Math.Min(hudFloor, Kf.Util.Utils.World2Screen(wallUp.Position).Y);
        }

        return hudFloor;
    }

    private static void LowestOf(SceneObject drawn)
    {
        HudGraphics.Clear();
        drawn.GetComponentsInChildren(false, HudGraphics);
        foreach (var graphic in HudGraphics)
        {
            if (graphic is not Text { Value.Length: 0 })
                hudFloor = Math.Min(hudFloor, graphic.UiRect.WorldRect.Y);
        }
    }

    /// <summary>The room whose upper wall <see cref="wallUp"/> is.</summary>
    private static CreateRoomControlBase? wallRoom;

    private static Transform? wallUp;

    /// <summary>
    /// Traces where this number stands, every other frame from now to the last, at the place tried, into
    /// <see cref="Path"/>; its entity, as the others', stands still for the reckoning. Gives the box round it all.
    /// </summary>
    private Rect Trace()
    {
        Path.Clear();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var frame in PathFrames)
        {
            var (middle, size, half) = Shape[frame];
            var at = Lettered(middle + Lift + barAt, size, half);
            Path.Add(at);
            (min, max) = (Vector2.Min(min, at.Min), Vector2.Max(max, at.Max));
        }

        return Path.Count == 0 ? default : new Rect(min, max - min);
    }

    /// <summary>Fills <see cref="Shape"/> for the share of the rise being tried.</summary>
    private void Outline()
    {
        Shape.Clear();
        float life = LifeTime(mHitType);
        int frames = (int)MathF.Ceiling(life * 60f);
        for (var frame = 0; frame <= frames; frame++)
        {
            if (Unplaced(Math.Min(frame / 60f, life - (1f / 240f))) is not { } at)
                break;
            Shape.Add(at);
        }

        // Every other frame, and the last, where a number stands highest.
        PathFrames.Clear();
        for (var step = 0; step < Shape.Count + 1; step += 2)
            PathFrames.Add(Math.Min(step, Shape.Count - 1));
    }

    /// <summary>Where the numbers within reach will stand at the frames of the course being placed, and the box round each.</summary>
    private static void Foresee()
    {
        Theirs.Clear();
        TheirBoxes.Clear();
        foreach (var other in ShownNear)
        {
            int since = (int)MathF.Round((Updater.AliveTime - other.starttime) * 60f);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var frame in PathFrames)
            {
                int theirs = since + frame;
                if (theirs >= other.plan.Count)
                {
                    Theirs.Add(Gone);
                    continue;
                }

                var (middle, size, half) = other.plan[theirs];
                var at = Lettered(middle + other.barAt, size, half);
                Theirs.Add(at);
                (min, max) = (Vector2.Min(min, at.Min), Vector2.Max(max, at.Max));
            }

            TheirBoxes.Add(min.X <= max.X ? new Rect(min, max - min) : Gone);
        }
    }

    /// <summary>Whether the traced course stays clear of every other number's, frame by frame.</summary>
    private static bool ClearOfNumbers(Rect box)
    {
        for (var other = 0; other < TheirBoxes.Count; other++)
        {
            if (!TheirBoxes[other].Overlaps(box))
                continue;
            for (var step = 0; step < Path.Count; step++)
            {
                if (Path[step].Overlaps(Theirs[(other * Path.Count) + step]))
                    return false;
            }
        }

        return true;
    }

    /// <summary>Whether the traced course stays clear of what the numbers keep off.</summary>
    private static bool ClearOfKept(Rect box)
    {
        foreach (var kept in KeptNear)
        {
            if (!kept.Overlaps(box))
                continue;
            foreach (var at in Path)
            {
                if (at.Overlaps(kept))
                    return false;
            }
        }

        return true;
    }

    /// <summary>The middle of the lettering a time ahead over its entity's bar, before its place; its size, and half its width.</summary>
    private (Vector2 Middle, Vector2 Size, float Half)? Unplaced(float ahead)
    {
        if (text is null || curve_pos is null)
            return null;

        float percent = (Updater.AliveTime + ahead - starttime) / LifeTime(mHitType);
        if (percent >= 1f)
            return null;

        percent = Maths.Clamp01(percent);
        int frames = Math.Min(MoveCount, MoveCount - CurrentMoveCount + (int)MathF.Round(ahead * 60f));
        float scale = curve_scale?.Evaluate(percent) ?? 1f;
        float x = (MovePer.X * frames) + (text.Transform is UiRect rect ? rect.AnchoredPosition.X : 0f);
        float y = (MovePer.Y * frames) + RiseAt(percent, roomShare);
        return (new Vector2(x, y), (lettering * scale) + new Vector2(Gap), (lettering.X * scale / 2f) + Gap);
    }

    // As drawn, a number by the side of the screen stays on it.
    private static Rect Lettered(Vector2 middle, Vector2 size, float half)
    {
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
        ownReach = ReachUnder(bar);
        (roomShare, float over) = Headroom(bar.Y);
        barAt = new Vector2(bar.X, bar.Y - over);
        var step = new Vector2(label.PreferredWidth + Gap, label.FontSize + Gap);
        // The course at the whole rise is outlined here first; its frames are the same at every share of the rise, and
        // so are the places of the numbers around at those frames, foreseen once.
        KeepNear(step);
        float outlined = Rise;
        Foresee();
        (Vector2, float)? fallback = null;
        foreach (var rise in RiseShares)
        {
            Rise = rise;
            if (outlined != rise)
            {
                Outline();
                outlined = rise;
            }

            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column <= 2 * Columns; column++)
                {
                    // The middle first, then one side and the other, farther out.
                    int side = (column + 1) / 2 * (column % 2 == 0 ? 1 : -1);
                    (Lift, Rise) = (new Vector2(side * step.X, -row * step.Y), rise);
                    // Once a place clear of the numbers is at hand, only one clear of both can do better.
                    var box = Trace();
                    bool kept = ClearOfKept(box);
                    if ((fallback is not null && !kept) || !ClearOfNumbers(box))
                        continue;
                    if (kept)
                        return Placing(box);
                    fallback ??= (Lift, Rise);
                }
            }

            // A crowd that leaves no place clear of the numbers at the whole rise ends the search there rather than trace
            // every shorter rise as well.
            if (fallback is null)
                break;
        }

        (Lift, Rise) = fallback ?? (Vector2.Zero, 1f);
        if (outlined != Rise)
            Outline();
        return Placing(Trace());
    }

    /// <summary>The place taken, keeping the box round its course for the numbers placed after it.</summary>
    private (Vector2 Lift, float Rise) Placing(Rect box)
    {
        course = new Rect(box.Min - barAt, box.Size);
        plan.Clear();
        foreach (var (middle, size, half) in Shape)
            plan.Add((middle + Lift, size, half));
        return (Lift, Rise);
    }

    /// <summary>
    /// Half the height between this number's bar and the lowest bar of another actor over it, within the sideways reach
    /// of its drift and its columns; infinite with none.
    /// </summary>
    private float ReachUnder(Vector3 bar)
    {
        if (keptFrame != Clock.Frame)
            GatherKept();

        float reach = float.PositiveInfinity;
        for (var i = 0; i < Kept.Count; i++)
        {
            var (box, owner) = (Kept[i], KeptOwners[i]);
            if (owner is null || owner == m_Entity || Math.Abs(box.Center.X - bar.X) > OverReach)
                continue;
            float above = box.Center.Y - bar.Y;
            if (above > 0f)
                reach = Math.Min(reach, above / 2f);
        }

        return reach;
    }

    /// <summary>How far to either side another actor's bar stands over a number's bar and still takes its room.</summary>
    private const float OverReach = 120f;

    /// <summary>The numbers, and what the numbers keep off (gathered once a frame), within reach of the places tried.</summary>
    private void KeepNear(Vector2 step)
    {
        if (keptFrame != Clock.Frame)
            GatherKept();

        // The whole rise, under or beside it by as many rows and columns as the places go.
        (Lift, Rise) = (Vector2.Zero, 1f);
        Outline();
        var whole = Trace();
        var reach = new Rect(
            whole.X - (Columns * step.X) - Gap, whole.Y - ((Rows - 1) * step.Y) - Gap,
            whole.Width + (2 * Columns * step.X) + (2 * Gap), whole.Height + ((Rows - 1) * step.Y) + (2 * Gap));
        ShownNear.Clear();
        foreach (var other in Shown)
        {
            if (other != this && other.running && new Rect(other.course.Min + other.barAt, other.course.Size).Overlaps(reach))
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
        KeptOwners.Clear();
        if (mTransform.Parent is { } layer)
        {
            foreach (var child in layer.Children)
            {
                if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<ChangeHp_Panel>() is not null)
                    continue;
                // A bar with its number and marks, or a label, as one box.
                if (BloodSlipUI.DrawnBox(child.SceneObject, KeptGraphics) is { } whole)
                {
                    Kept.Add(whole);
                    KeptOwners.Add(child.SceneObject.GetComponent<BloodSlipUI>()?.Owner);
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
                {
                    Kept.Add(OnScreen(box));
                    KeptOwners.Add(null);
                }
            }
        }

        if (GameLogic.Release.Mode.RoomGenerate?.RoomCtrl is { } room && room.Exists())
        {
            foreach (var number in room.LayerTexts)
            {
                if (number.Exists() && number.SceneObject.ActiveInHierarchy && number.Value.Length > 0 && number.WorldBounds is { } box)
                {
                    Kept.Add(OnScreen(box));
                    KeptOwners.Add(null);
                }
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
