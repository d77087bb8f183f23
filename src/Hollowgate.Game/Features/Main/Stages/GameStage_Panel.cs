using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The stage list: one card per chapter on a carousel that snaps to the middle, and a last card for the chapters to come.
/// Choosing the card in the middle asks the server for that chapter and closes the list.
/// </summary>
public sealed class GameStage_Panel : MediatorCtrlBase
{
    private const float CarouselSpeed = 2;
    private const float MiddleScale = 1.75f;

    /// <summary>"This chapter is not open yet.", the text the server's refusal of such a chapter reads as.</summary>
    private const int ChapterNotOpenText = (int)E_SVR_RET.E_SVR_RET_STAGE_NOT_FOUND;

    public UiRect window = null!;
    public SceneObject titleparent = null!;
    public SceneObject? titleani;
    public Text Text_Title = null!;
    public SceneObject title_normal = null!;
    public SceneObject title_hero = null!;
    public ButtonEvent Button_Close = null!;
    public ButtonEvent Button_Change = null!;
    public Text Text_Change = null!;
    public ScrollSections_Control mScrollInt = null!;
    public Transform mScrollChild = null!;
    public SceneObject copyStage = null!;
    public SceneObject lockparent = null!;
    public Text Text_Lock = null!;
    public SceneObject? comingSoonEff;

    public int mCurrentStage;
    public int mCurrentMaxStage;
    public int MaxStage;

    /// <summary>Set on opening; nothing reads it.</summary>
    public bool m_bHeroModeUnlock;

    static GameStage_Panel() => RunState.WhenReset(() => ShowStage = null);

    /// <summary>The chapter to centre on at the next opening; cleared when the list closes.</summary>
    public static int? ShowStage { get; set; }

    private static GameBattleData BattleData => GameLogic.Hold.BattleData;

    private static Cfg_Stage_Layer_stageCpter_Mgr Chapters => Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter;

    public override void OnLanguageChange() =>
        Text_Change.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_1700110);

    /// <summary>Moves the coming-soon effect onto a card and shows that card's coming-soon look.</summary>
    public void PlayeEffect(GameStageOneCtrl card)
    {
        if (!comingSoonEff.Exists())
            return;

        comingSoonEff!.Transform.SetParent(card.commingparent.Transform);
        comingSoonEff.Transform.Position = card.commingparent.Transform.Position;
        card.commingparent.SetActive(true);
        card.commonparent.SetActive(false);
    }

    protected override void OnInit()
    {
        window.AnchoredPosition = new Vector2(0, PlatformInfo.GetFringeHeight());
        Button_Close.onClick = Close_Window;
        copyStage.SetActive(false);
        mScrollInt.Speed = CarouselSpeed;
        mScrollInt.SetScale(1, MiddleScale);
        mScrollInt.copyItem = copyStage;
        mScrollInt.mScrollChild = mScrollChild;
        mScrollInt.OnUpdateOne = UpdateOne;
        mScrollInt.OnUpdateSize = (front, _) =>
        {
            foreach (var record in mScrollInt.GetSrollDatas())
                record.one?.ShowWords(record.index == front);
        };
        mScrollInt.OnBeginDragEvent = () => { };
        mScrollInt.OnScrollEnd = OnScrollEnd;
        Button_Change.onClick = () =>
        {
            BattleData.Level_CurrentStage = mCurrentStage;
            Close_Window();
        };
    }

    protected override void OnOpen()
    {
        int highest = LocalSave.Instance.Stage_GetStage();
        m_bHeroModeUnlock = BattleData.IsHeroMode(highest);
        mCurrentMaxStage = highest;
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);
        MaxStage = GameStageOneCtrl.LastChapter;
        mScrollInt.Init(MaxStage + 1);
        // A chapter past the cards (a hard chapter's soldier) centres the last card, so that the choice is the one shown.
        mCurrentStage = Math.Clamp(ShowStage ?? BattleData.Level_CurrentStage, 1, MaxStage + 1);
        mScrollInt.GotoInt(mCurrentStage - 1, false);
        OnLanguageChange();
    }

    protected override void OnClose()
    {
        App_Panel.CloseCurrency();
        mScrollInt.DeInit();
        ShowStage = null;
    }

    private static void Close_Window() => App_Panel.CloseWindow(PanelType.WindowID_StageList);

    // A chapter whose rooms are not in the game yet keeps the locked look even once it is reached.
    private void UpdateOne(int index, GameStageOneCtrl? card) => card?.Init(index + 1, IsOpen(index + 1));

    private bool IsOpen(int chapter) => mCurrentMaxStage >= chapter && Chapters.HasRooms(chapter);

    private void OnScrollEnd(int index, GameStageOneCtrl? card)
    {
        mCurrentStage = index + 1;
        bool hero = BattleData.IsHeroMode(mCurrentStage);
        title_hero.SetActive(hero);
        title_normal.SetActive(!hero);
        var texts = DataTableMgr.Instance;
        if (mCurrentStage > MaxStage)
        {
            Button_Change.SceneObject.SetActive(false);
            lockparent.SetActive(false);
            Text_Title.Value = texts.GetCommonTextById(ECommonText.eText_1700109);
            return;
        }

        bool locked = !IsOpen(mCurrentStage);
        Button_Change.SceneObject.SetActive(!locked);
        lockparent.SetActive(locked);
        if (!Chapters.HasRooms(mCurrentStage))
        {
            // Reached or not, it cannot be played: say so rather than promise it for a win.
            Text_Lock.Value = texts.GetCommonTextById(ChapterNotOpenText);
        }
        else if (locked)
        {
            Text_Lock.Value = texts.GetCommonTextById(ECommonText.eText_1700108)
                .Replace("%s1", (mCurrentStage - 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        Text_Title.Value = Chapters.GetChapterFullName(mCurrentStage);
    }
}
