namespace Hollowgate.Game;

/// <summary>
/// The HP bar that follows an entity: an HP fill, a trailing fill that catches up after damage, a flash line at the new
/// edge and a shield fill.
/// </summary>
public partial class BloodSlipUI : Component
{
    public const string HPLinePath = "Resource/OperationUI/hp_slip";
    private const int FlashFrames = 9;

    public Transform mTransform = null!;
    public SceneObject? child;
    public Text? Text_HP;
    public Transform Image_Fg = null!;
    public Transform Image_Fg_Reduce = null!;
    public Transform Image_Fg_Blue = null!;
    public Image? Line;
    public Transform? LineParent;
    public float minReduceScale = 0.008f;
    public Color LineColor = new(1f, 1f, 1f, 0f);
    public ShellGroove? mBulletSlots;
    public PowerProgress_Panel? mEnergyBar;

    private readonly Queue<Image> mHPLineCacheList = [];
    private EntityBase? entity;
    private bool bReducingHP;
    private float reducesHP;
    private bool bUpdateLine;
    private float bReducingHP_PosX;
    private int LineIndex;

    /// <summary>Show requests less hide requests; the bar shows while it is above 0.</summary>
    public int ShowHPCount { get; private set; } = 1;

    public bool Reducing => bReducingHP;

    /// <summary>The actor whose bar this is, while it shows one.</summary>
    public EntityBase? Owner => entity;

    public bool Flashing => bUpdateLine;

    /// <summary>
    /// The box round all that an object of the HP layer draws, such as a bar with its number and marks or a label, on
    /// the screen; none when it draws nothing. The list is scratch space.
    /// </summary>
    public static Rect? DrawnBox(SceneObject drawer, List<Graphic> graphics)
    {
        graphics.Clear();
        drawer.GetComponentsInChildren(false, graphics);
        Rect? box = null;
        foreach (var graphic in graphics)
        {
            if (graphic is not Text { Value.Length: 0 } && graphic.UiRect.WorldRect is { Width: > 0f, Height: > 0f } drawn)
                box = box is { } so ? Rect.FromCorners(Vector2.Min(so.Min, drawn.Min), Vector2.Max(so.Max, drawn.Max)) : drawn;
        }

        return box;
    }

    public void Init(EntityBase owner)
    {
        entity = owner;
        // Only the hero's template shows the slots and the energy bar.
        if (mBulletSlots is { SceneObject.ActiveSelf: true })
        {
            mBulletSlots.Init(owner);
            mEnergyBar?.Init(owner);
        }
        if (owner.IsSelf)
        {
            owner.OnMaxHpUpdate -= OnMaxHPUpdate;
            owner.OnMaxHpUpdate += OnMaxHPUpdate;
        }

        UpdateHP();
    }

    public void DeInit()
    {
        mBulletSlots?.DeInit();
        mEnergyBar?.DeInit();
        if (entity is not null)
            entity.OnMaxHpUpdate -= OnMaxHPUpdate;
        entity = null;
        Scene.Destroy(SceneObject);
    }

    public void UpdateHP()
    {
        if (entity?.m_EntityData is not { } data)
            return;

        float p = data.GetHPPercent();
        if (Image_Fg.LocalScale.X > p)
        {
            bReducingHP = true;
            LineAnimationStart(p);
        }

        Image_Fg.LocalScale = Image_Fg.LocalScale with { X = p };
        Text_HP?.Value = data.CurrentHP.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Image_Fg_Blue.LocalScale = Image_Fg_Blue.LocalScale with { X = data.MaxHP == 0 ? 0f : (float)data.Shield_CurrentHitValue / data.MaxHP };
    }

    public void ShowHP(bool show)
    {
        ShowHPCount += show ? 1 : -1;
        child?.SetActive(ShowHPCount > 0);
    }

    public void OnMaxHPUpdate(long before, long after)
    {
        GameLogic.ShowHPMaxChange(after - before);
        UpdateHP();
    }

    public void OnMaxHPUpdateInternal() => UpdateHP();

    public Image? GetHPLine()
    {
        if (mHPLineCacheList.TryDequeue(out var cached))
        {
            cached.SceneObject.SetActive(true);
            return cached;
        }

        if (ResourceManager.Load<SceneObject>(HPLinePath) is not { } template)
            return null;

        var line = Scene.Instantiate(template, LineParent ?? Transform);
        if (line.GetComponent<Image>() is not { } image)
        {
            // A fault of the content: nobody could hand the copy back, so every call would leave one more on the bar.
            Diagnostic.Error("BloodSlipUI GetHPLine: " + HPLinePath + " has no Image");
            Scene.Destroy(line);
            return null;
        }

        line.Transform.LocalScale = Vector3.One;
        line.Transform.LocalRotation = Quaternion.Identity;
        return image;
    }

    public void CacheHPLine(Image image)
    {
        mHPLineCacheList.Enqueue(image);
        image.SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        mTransform = Transform;
        child ??= Transform.Child("HPSlider")?.SceneObject;
    }

    protected override void OnFrame()
    {
        if (bReducingHP)
        {
            float r = Image_Fg_Reduce.LocalScale.X, f = Image_Fg.LocalScale.X;
            reducesHP = Math.Max((r - f) / 70f, minReduceScale);
            if (f > r - reducesHP)
            {
                Image_Fg_Reduce.LocalScale = Image_Fg.LocalScale;
                (bUpdateLine, bReducingHP) = (true, false);
                return;
            }

            Image_Fg_Reduce.LocalScale = new Vector3(r - reducesHP, 1f, 1f);
        }

        if (!bUpdateLine || Line is null)
            return;

        Line.Transform.LocalScale += new Vector3(0f, 2f, 0f);
        Line.Color = new Color(1f, 1f, 1f, (float)LineIndex / FlashFrames);
        LineIndex--;
        if (LineIndex < 0)
        {
            bUpdateLine = false;
            Line.Color = LineColor;
            Line.Transform.LocalScale = Vector3.One;
        }
    }

    protected override void OnAfterFrame()
    {
        if (!entity.Exists() || entity.GetIsDead())
            return;

        var screen = Kf.Util.Utils.World2Screen(entity.position);
        float lift = entity.m_Body?.HPMask?.Transform.LocalPosition.Y ?? 0f;
        mTransform.Position = new Vector3(screen.X, screen.Y + (23f * lift), 0f);
    }

    private void LineAnimationStart(float p)
    {
        if (Line is null)
            return;

        bReducingHP_PosX = (p * 90f) - 45f;
        Line.Transform.LocalPosition = new Vector3(bReducingHP_PosX, 0f, 0f);
        Line.Color = Color.White;
        Line.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        LineIndex = FlashFrames;
    }
}
