/*
 * Opening the window takes the choice from the module's data, pauses the battle, fills the reels
 * with skills and keeps cantclickObj active until an ActionEnd notification. A SkillChoose
 * notification that carries an id empties the stored choice, adds the skill and closes the window.
 * Closing gives back the pause and the joystick, and after a level-up choice also informs the hero
 * and the room. A non-null mTransfer marks an opening that took its pause, so closing does nothing
 * without it.
 */
namespace Hollowgate.Game;

/// <summary>The skill choice: three reels spin through nine skills and stop on the three that are offered.</summary>
public sealed partial class SkillSelectPanel : MediatorCtrlBase
{
    public const string ActionEnd = "BATTLE_CHOOSESKILL_ACTION_END";
    public const string SkillChoose = "BATTLE_CHOOSESKILL_SKILL_CHOOSE";
    public const string ToBattleClose = "BATTLE_CHOOSESKILL_TO_BATTLE_CLOSE";

    /// <summary>The level that the title shows; the HUD sets it before each level-up choice.</summary>
    public static int CurrentShowLevel = 1;

    public SceneObject? cantclickObj;
    public List<Text> skillnameList = [];
    public Text? Text_Level;
    public Text? Text_Content;
    public Text? Text_Content2;
    public ClipPlayer? Ani_bg;
    public ClipPlayer? Ani_skill;
    public ClipPlayer? Ani_level;
    public ClipPlayer? Ani_content;
    public List<ButtonEvent> skillbutton = [];
    public List<SkillSelectButtonPanel> chooseskillbutton = [];
    public List<SkillSelectOnePanel> chooseones = [];
    public List<SkillSelectColumnPanel> columns = [];

    /// <summary>
    /// Read once by InitUI, so OnClose reports the level at opening even if the hero's level has
    /// moved since.
    /// </summary>
    private int level;
    private SkillSelect_Module.Transfer? mTransfer;

    /// <summary>
    /// The shown level is static and outlives each window, so it is registered to return to 1 with
    /// the run state.
    /// </summary>
    static SkillSelectPanel() => RunState.WhenReset(() => CurrentShowLevel = 1);

    public SkillSelect_Module.Transfer? Transfer => mTransfer;

    /// <summary>The hero's battle level when the window opened.</summary>
    public int Level => level;

    /// <summary>The nine skills of the reels: the hero's level-up draw, or its first-skill draw.</summary>
    public static List<int> GetSkill9(SkillSelect_Module.Transfer transfer) => (GameLogic.Self as EntityHero, (SkillSelect_Module.ChooseSkillType)transfer.type) switch
    {
        ({ } hero, SkillSelect_Module.ChooseSkillType.eLevel) => hero.GetSkill9(),
        ({ } hero, SkillSelect_Module.ChooseSkillType.eFirst) => hero.GetFirstSkill9(),
        _ => [],
    };

    public override void OnLanguageChange()
    {
        if (mTransfer is null)
            return;

        var texts = DataTableMgr.Instance;
        // A first-skill choice and a shown level below 2 share a title without a number and leave
        // both content lines empty. From level 2 on the title is formatted with the level, unless
        // the hero is at the maximum.
        if (mTransfer.type == (int)SkillSelect_Module.ChooseSkillType.eFirst || CurrentShowLevel < 2)
        {
            Text_Level?.Value = texts.GetCommonTextById(300021);
            Text_Content?.Value = "";
            Text_Content2?.Value = "";
        }
        else
        {
            Text_Level?.Value = GameLogic.Self?.m_EntityData?.IsMaxLevel() == true
                ? texts.GetCommonTextById(1700055)
                : Kf.Util.Utils.FormatString(texts.GetCommonTextById(300013), CurrentShowLevel);
            Text_Content?.Value = texts.GetCommonTextById(300024);
            Text_Content2?.Value = texts.GetCommonTextById(1700007);
        }

        foreach (var button in skillbutton)
        {
            if (button.Transform.Child("fg/Text")?.GetComponent<Text>() is { } caption)
                caption.Value = texts.GetCommonTextById(300022);
        }
    }

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case ActionEnd:
                cantclickObj?.SetActive(false);
                break;
            // A body that is not an int matches no case, so the window stays open.
            case SkillChoose when notification.Body is int id:
                // Replaces the choice that InitUI stored with an empty one, since it is now
                // settled.
                LocalSave.Instance.BattleIn_UpdateLevelUpSkills(0, []);
                // The pick has learnt it already; a choice replayed without the pick still gets it.
                GameLogic.Self.OrNull()?.AddSkill(id);
                FloatTipsManager.Instance.ShowSkill(id);
                App_Panel.CloseWindow(PanelType.WindowID_ChooseSkill);
                break;
        }
    }

    protected override void OnInit()
    {
        // Buttons and handlers are paired by index, and the shorter list sets the limit.
        for (int i = 0; i < skillbutton.Count && i < chooseskillbutton.Count; i++)
            skillbutton[i].onClick = chooseskillbutton[i].OnClick;
    }

    protected override void OnOpen()
    {
        if (Facade.Instance.RetrieveProxy(SkillSelect_Module.NAME) is not { } module)
            return;

        // Only an opening with its argument holds a pause: the closing gives one back only then.
        mTransfer = module.Data as SkillSelect_Module.Transfer;
        if (mTransfer is null)
        {
            Diagnostic.Error("SkillSelectPanel: the module ChooseSkillProxy holds no choice");
            return;
        }

        GameLogic.SetPause(true);
        InitUI();
    }

    protected override void OnClose()
    {
        if (mTransfer is null)
            return;

        GameLogic.SetPause(false);
        SetAnimators(false);
        GameLogic.Release.OrNull()?.Game.JoyEnable(true);
        Facade.Instance.SendNotification(ToBattleClose);
        // A first-skill choice raises neither the level-up event nor the room's close event.
        if (mTransfer.type == (int)SkillSelect_Module.ChooseSkillType.eLevel)
        {
            GameLogic.Self?.OnLevelUp?.Invoke(level);
            GameLogic.Release.OrNull()?.Mode.RoomGenerate?.EventClose(new CreateRoomBase.EventCloseTransfer
            {
                windowid = (int)PanelType.WindowID_ChooseSkill,
            });
        }

        // Cleared last because the type is still read above. A second close then returns early and
        // does not release the pause twice.
        mTransfer = null;
    }

    private void SetAnimators(bool on)
    {
        foreach (var player in new[] { Ani_bg, Ani_skill, Ani_level, Ani_content })
            player?.Enabled = on;
    }

    private void InitUI()
    {
        // The pause is already held here; without a hero nothing is filled or stored, and OnClose
        // still gives the pause back.
        if (GameLogic.Self is null || mTransfer is null)
            return;

        SetAnimators(true);
        level = GameLogic.Self.m_EntityData?.GetLevel() ?? 1;
        GameLogic.Release.Game.JoyEnable(false);
        // Skills carried by the transfer are reused as they are; only a null list causes a draw.
        var skills = mTransfer.skills ?? GetSkill9(mTransfer);
        // Stored as soon as they are known, so that a choice left open can be offered again with
        // the same skills.
        LocalSave.Instance.BattleIn_UpdateLevelUpSkills(mTransfer.type, skills);
        for (int c = 0; c < columns.Count; c++)
        {
            var label = c < skillnameList.Count ? skillnameList[c] : null;
            for (int i = 0; i < 3; i++)
            {
                // Skills run down each column in threes: column 2, row 1 is place 7. A place
                // beyond the drawn skills is given id 0.
                int place = (c * 3) + i;
                if (place < chooseones.Count)
                    chooseones[place].Init(place < skills.Count ? skills[place] : 0, label);
            }

            // Columns 0, 1 and 2 receive 10, 15 and 20, so the value grows with the column.
            columns[c].Init(10 + (5 * c), label);
        }

        // Blanked after the Init calls, which were handed these same labels, so any text set there
        // does not remain.
        foreach (var label in skillnameList)
            label.Value = "";
        cantclickObj?.SetActive(true);
    }
}
