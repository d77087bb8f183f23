namespace Hollowgate.Game;

// The start button: the entry condition, the key check, and the road into a chapter battle.
public sealed partial class MainFightSection_Penal
{
    private static readonly HashSet<(Login_Module.Transfer Account, int Chapter)> s_firstInHandled = [];

    static MainFightSection_Penal() => RunState.WhenReset(s_firstInHandled.Clear);

    /// <summary>
    /// Whether the current chapter may be started; a chapter without an entry limit may, one whose rooms are not in the
    /// game yet may not.
    /// </summary>
    public void UpdateButtonStart()
    {
        int chapter = BattleData.Level_CurrentStage;
        if (!Chapters.HasRooms(chapter))
        {
            ShowRefusal(Wording.Pick("敬请期待", "Coming soon"));
            return;
        }

        var limit = Chapters.GetBeanByChapter(chapter)?.Entrancelimit;
        var condi = LevelCondiMgr.ParseCondi(limit);
        if (condi is null || condi.CondiJudge())
        {
            Text_Start.SceneObject.SetActive(true);
            mKeyCtrl.SceneObject.SetActive(true);
            Text_BattleEntryLimit.SceneObject.SetActive(false);
            Button_Start.onClick = OnClickPlay;
            return;
        }

        ShowRefusal(condi.GetTipStr().Replace("\\n", "\n", StringComparison.Ordinal));
    }

    // The reason stands in for the label and the key cost, and a tap only repeats it.
    private void ShowRefusal(string tip)
    {
        Text_Start.SceneObject.SetActive(false);
        mKeyCtrl.SceneObject.SetActive(false);
        Text_BattleEntryLimit.SceneObject.SetActive(true);
        Text_BattleEntryLimit.Value = tip;
        Button_Start.onClick = () => FloatTipsManager.Instance.Show(tip, "");
    }

    public void OnClickPlay()
    {
        int vit = Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) is PlayerModuleProxy player ? player.nVit : 0;
        if (vit < mKeyCount)
        {
            BuyKit_Panel.SetSource(BuyVitType.EMAIN_BATTLE);
            Open(PanelType.WindowID_KeyBuy);
            return;
        }

        App_Panel.InteractableUI(false);
        if (Save.BattleIn_GetIn())
        {
            OnRecServerGameStart(null);
            return;
        }

        GameBattle_Module.GetProxy()?.SendBattleStartReq(BattleData.Level_CurrentStage, BattleData.GetLayer(), OnRecServerGameStart);
        Tweens.Sequence().Unscaled().AppendInterval(InputBackAfter).AppendCallback(() => App_Panel.InteractableUI(true));
    }

    private static void OnRecServerGameStart(TStartBattleRsp? reply)
    {
        Facade.Instance.SendNotification("UseCurrencyKey");
        App_Panel.ShowMask(true);
        Tweens.Sequence().Unscaled().AppendInterval(MaskTime).AppendCallback(() =>
        {
            App_Panel.ShowMask(false);
            GameLogic.PlayBattle_Main(false);
        });
    }

    /// <summary>
    /// The first entry into the highest chapter selects it and celebrates it, once a login for each chapter reported new.
    /// </summary>
    private void CheckUnlockStage()
    {
        if (!Save.Stage_GetFirstIn() || Login_Module.Account is not { } account)
            return;

        // A chapter opened before its rooms are in the game is neither moved to nor celebrated.
        int highest = Save.Stage_GetStage();
        if (!s_firstInHandled.Add((account, highest)) || !Chapters.HasRooms(highest))
            return;

        UpdateLayer();
        BattleData.Level_CurrentStage = highest;
        // The selection's reply comes later: the chapter celebrated is the one selected, not the one shown now.
        ReleaseStage_Module.Show(highest);
    }

    private void InitLayerRedNode()
    {
        if (GameBattle_Module.GetProxy()?.GetTransfer()?._awardsState is not { } states)
        {
            UpdateAwardEffect(false);
            return;
        }

        foreach (var state in states.Values)
        {
            if (state == 1)
            {
                UpdateAwardEffect(true);
                return;
            }

            UpdateAwardEffect(false);
        }
    }

    private void UpdateAwardEffect(bool on)
    {
        mLayerCtrl.RedNode.SetActive(on);
        mLayerCtrl.AwardEff.SetActive(on);
    }
}
