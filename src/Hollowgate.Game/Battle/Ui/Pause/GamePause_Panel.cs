/*
 * Keeps the battle paused while its window is open, and fills the window with the hero, the skills
 * and the loot. OnInit makes one pool with a cell cache for each kind of cell. OnOpen then shows
 * the hero's own skills at once and queues the learnt skills and the drops, which sequences from
 * seq add one cell at a time. The queued callbacks read the drop lists only when they run, so
 * those lists must not change while a sequence is alive. OnClose kills the sequences and lifts
 * both pauses.
 */
namespace Hollowgate.Game;

/// <summary>
/// The window that stops a battle: the hero, its skills, the loot so far, and sound, continue and leave.
/// </summary>
public sealed partial class GamePause_Panel : MediatorCtrlBase
{
    public const string SkillCellPath = "UIPanel/BattlePauseView/GetSkillItem";
    public const string EquipCellPath = "UIPanel/BattlePauseView/GetEquipItem";
    public const string ItemCellPath = "UIPanel/BattlePauseView/GetItemCell";
    public const int PerRow = 5;
    public const float Pitch = 110f;
    /// <summary>
    /// Seconds between two cells of a list: with seven cells the last appears about 0.6 seconds
    /// after the first.
    /// </summary>
    private const float CellInterval = 0.1f;
    private const int GoldItemId = 1;

    public static readonly Color COLOR_INIT_SKILL = new(124 / 255f, 222 / 255f, 198 / 255f, 1f);
    public static readonly Color COLOR_LEARNED_SKILL = new(125 / 255f, 166 / 255f, 222 / 255f, 1f);
    public static readonly Color COLOR_GOT_EQUIPS = new(196 / 255f, 124 / 255f, 234 / 255f, 1f);
    public static readonly Color COLOR_GOT_ITEMS = new(196 / 255f, 124 / 255f, 234 / 255f, 1f);
    public static readonly Vector2 ANCHOR_POS_CENTER = new(0.5f, 0.5f);

    /// <summary>
    /// The three buttons must be set before OnInit, which uses them without a null check; the other
    /// widgets may be missing, and what they would show is then skipped.
    /// </summary>
    public ButtonEvent Button_Sound = null!;
    public ButtonEvent Button_Continue = null!;
    public ButtonEvent Button_Home = null!;
    public Image? SoundIcon;
    public UiRect? mScrollContent;
    public Text? Text_Title;
    public Image? Image_HeroIcon;
    public Text? Text_HeroName;
    public Text? Text_Sound;
    public Text? Text_Home;
    public Text? Text_Continue;
    public UiRect? mScrollContentInit;
    public UiRect? mScrollContentItems;
    public Text? mLineText1;
    public Text? mLineText2;

    private readonly List<PauseEquipOneData> mEquipDataList = [];
    /// <summary>
    /// Drops summed by item id; mItemIDList keeps the order in which the ids were first met, which
    /// a dictionary does not promise.
    /// </summary>
    private readonly Dictionary<int, PauseItemOneData> mItemDataDic = [];
    private readonly List<int> mItemIDList = [];
    private readonly SequencePool seq = new();
    private SceneObjectPool mPool = null!;

    /// <summary>The height of a list of n cells, and the y of its first row.</summary>
    public static (float Height, float FirstRow) GridOf(int n)
    {
        // Rounds the rows up: 7 cells take (7 + 4) / 5 = 2 rows, so the height is 230 and the
        // first row lies at 115 - 65 = 50. An empty list still gets a height of 10.
        int height = (((n + PerRow - 1) / PerRow) * (int)Pitch) + 10;
        return (height, (height / 2) - 65);
    }

    /// <summary>
    /// Counts from the parent's middle, columns running from -220 to 220. With 7 cells, cell 6 is
    /// column 1 of row 1: x = -220 + 110 = -110, y = 50 - 110 = -60.
    /// </summary>
    public static Vector2 CellPosition(int i, float firstRow) =>
        new(-220 + (Pitch * (i % PerRow)), firstRow - (Pitch * (i / PerRow)));

    public void KillSequence() => seq.Clear();

    public override void OnLanguageChange()
    {
        var texts = DataTableMgr.Instance;
        Text_Title?.Value = texts.GetCommonTextById(300011);
        Text_Sound?.Value = texts.GetCommonTextById(1000012);
        Text_Continue?.Value = texts.GetCommonTextById(1000013);
        Text_Home?.Value = texts.GetCommonTextById(1000014);
        mLineText1?.Value = texts.GetCommonTextById(1000015);
        mLineText2?.Value = texts.GetCommonTextById(1000016);
    }

    protected override void OnInit()
    {
        mPool = SceneObjectPool.Create(SceneObject);
        MakeCache<GamePauseSkillIcon_Panel>(SkillCellPath);
        MakeCache<GamePauseEquipIcon_Panel>(EquipCellPath);
        MakeCache<GamePauseItemIcon_Panel>(ItemCellPath);
        Button_Sound.onClick = OnClickSound;
        Button_Continue.onClick = OnClickContinue;
        Button_Home.onClick = OnClickHome;
    }

    protected override void OnOpen()
    {
        GameLogic.SetPause(true);
        UpdateSoundIcon();
        // Collected here, once, because ShowHero and ShowLearnt both draw from the skill cache:
        // collecting again in ShowLearnt would take back the cells ShowHero had just placed. The
        // equip and item caches serve ShowDrops alone, which collects them itself.
        mPool.Collect<GamePauseSkillIcon_Panel>();
        if (GameLogic.Self is { } hero)
        {
            ShowHero(hero);
            // Must come before ShowDrops: it clears seq, and would drop the loot's sequence if
            // that were already queued.
            ShowLearnt(hero);
            ShowDrops();
        }

        SoldierCatchMgr.Instance.setFightPause(true);
    }

    protected override void OnClose()
    {
        // Cells still waiting in a sequence must not be added to a closed window.
        KillSequence();
        GameLogic.SetPause(false);
        SoldierCatchMgr.Instance.setFightPause(false);
    }

    /// <summary>
    /// Keeps an inactive copy of the template under the window as the model for cells of type T. If
    /// the template does not load, the error is logged, T gets no cache, and the remaining kinds
    /// are still made.
    /// </summary>
    private void MakeCache<T>(string path) where T : Component
    {
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
        {
            Diagnostic.Error("GamePause_Panel: no template " + path);
            return;
        }

        var copy = Scene.Instantiate(template, Transform);
        copy.SetParentNormal(Transform);
        copy.SetActive(false);
        mPool.CreateCache<T>(copy);
    }

    /// <summary>
    /// Without a sound manager the icon shows sound as on, since a missing answer counts as true.
    /// </summary>
    private void UpdateSoundIcon() => SoundIcon?.Sprite =
        SpriteManager.GetBattleInUI(GameLogic.Hold.Sound.OrNull()?.GetSound() ?? true ? "Setting_On1" : "Setting_Off1");

    private void ShowHero(EntityBase hero)
    {
        var row = hero.m_Data;
        if (Image_HeroIcon is not null)
        {
            Image_HeroIcon.Sprite = SpriteManager.GetHeroIconNew(row.Icon);
            // Hides the image when no icon is found, rather than showing it without a sprite.
            Image_HeroIcon.Enabled = Image_HeroIcon.Sprite is not null;
        }

        Text_HeroName?.Value = Kf.Util.Utils.FormatString("{0}-{1}", row.Title, row.Name);
        // Only the skill cells need this parent; the icon and name above are set without it.
        if (mScrollContentInit is null)
            return;

        foreach (int id in row.Skills)
        {
            var cell = mPool.DeQueue<GamePauseSkillIcon_Panel>();
            cell.SceneObject.SetActive(true);
            cell.Init(id);
            cell.SetBgColor(COLOR_INIT_SKILL);
            cell.SceneObject.SetParentNormal(mScrollContentInit);
        }
    }

    private void ShowLearnt(EntityBase hero)
    {
        KillSequence();
        // A copy, so that removing faulty skills below leaves the hero's own list as it is.
        var skills = new List<int>(hero.GetShowSkillList());
        // Runs backwards because RemoveAt shifts the later entries down; a forward loop would skip
        // the one after each removal.
        for (int i = skills.Count - 1; i >= 0; i--)
        {
            // Matches both a skill without a row and a row whose icon is 0. Removing them before
            // GridOf keeps the grid free of gaps.
            if (Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(skills[i]) is not { SkillIcon: not 0 })
            {
                Diagnostic.Error("PauseUICtrl: Player Skill Have a error SkillID:::{0}", skills[i]);
                skills.RemoveAt(i);
            }
        }

        if (mScrollContent is null)
            return;

        var (height, firstRow) = GridOf(skills.Count);
        mScrollContent.SizeDelta = mScrollContent.SizeDelta with { Y = height };
        // Unscaled time, so that the cells keep appearing while the battle is paused.
        var sequence = seq.Get().Unscaled();
        for (int i = 0; i < skills.Count; i++)
        {
            // Each callback needs its own copy: the loop variable is shared, and would equal
            // skills.Count by the time the callbacks run.
            int index = i;
            sequence.AppendCallback(() =>
            {
                var cell = mPool.DeQueue<GamePauseSkillIcon_Panel>();
                cell.Init(skills[index]);
                cell.SetBgColor(COLOR_LEARNED_SKILL);
                Place(cell, mScrollContent, index, firstRow);
            }).AppendInterval(CellInterval);
        }

        mScrollContent.LocalPosition = Vector3.Zero;
    }

    private void ShowDrops()
    {
        mPool.Collect<GamePauseEquipIcon_Panel>();
        mPool.Collect<GamePauseItemIcon_Panel>();
        var battle = GameLogic.Hold.BattleData;
        mEquipDataList.Clear();
        foreach (var equip in battle.DropEquipsServer)
        {
            // Equipment without a config row has nothing to show and gets no cell.
            if (equip.Bean is { } bean)
                mEquipDataList.Add(new PauseEquipOneData(bean));
        }

        mItemDataDic.Clear();
        mItemIDList.Clear();
        foreach (var item in battle.DropItemsServer)
        {
            int id = item.data.iItemId;
            // Gold gets no cell among the drops.
            if (id == GoldItemId)
                continue;
            // The first drop of an id opens its group with a count of 0, and each drop, the first
            // included, adds its own count. Two drops of one id with counts 2 and 3 become a
            // single cell showing 5.
            if (!mItemDataDic.TryGetValue(id, out var group))
            {
                mItemDataDic[id] = group = new PauseItemOneData(item);
                mItemIDList.Add(id);
            }

            group.mNum += item.data.iItemCount;
        }

        if (mScrollContentItems is null)
            return;

        int equips = mEquipDataList.Count;
        int n = equips + mItemIDList.Count;
        var (height, firstRow) = GridOf(n);
        mScrollContentItems.SizeDelta = mScrollContentItems.SizeDelta with { Y = height };
        var sequence = seq.Get().Unscaled();
        for (int i = 0; i < n; i++)
        {
            int index = i;
            sequence.AppendCallback(() => AddDrop(index, equips, firstRow)).AppendInterval(CellInterval);
        }

        mScrollContentItems.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Equipment fills the first cells and items follow in the same grid. With 3 pieces of
    /// equipment, cell 4 shows the item at 4 - 3 = 1 in mItemIDList.
    /// </summary>
    private void AddDrop(int i, int equips, float firstRow)
    {
        var position = Kf.Util.Utils.FormatString("，位置：（{0}，{1}）", i % PerRow, i / PerRow);
        if (i < equips)
        {
            var cell = mPool.DeQueue<GamePauseEquipIcon_Panel>();
            cell.Init(mEquipDataList[i]);
            cell.SetBgColor(COLOR_GOT_EQUIPS);
            Diagnostic.Log("【战场暂停】掉落装备名称" + i + position);
            Place(cell, mScrollContentItems!, i, firstRow);
        }
        else
        {
            var cell = mPool.DeQueue<GamePauseItemIcon_Panel>();
            cell.Init(mItemDataDic[mItemIDList[i - equips]], true);
            cell.SetBgColor(COLOR_GOT_ITEMS);
            Diagnostic.Log("【战场暂停】掉落物品名称" + i + position);
            Place(cell, mScrollContentItems!, i, firstRow);
        }
    }

    private static void Place(Component cell, UiRect parent, int i, float firstRow)
    {
        cell.SceneObject.SetActive(true);
        cell.SceneObject.SetParentNormal(parent);
        cell.SceneObject.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The anchors go to the parent's middle first, because AnchoredPosition is measured from
        // them and CellPosition counts from the middle.
        if (cell.Transform is UiRect rect)
        {
            (rect.AnchorMin, rect.AnchorMax) = (ANCHOR_POS_CENTER, ANCHOR_POS_CENTER);
            rect.AnchoredPosition = CellPosition(i, firstRow);
        }
    }
}
