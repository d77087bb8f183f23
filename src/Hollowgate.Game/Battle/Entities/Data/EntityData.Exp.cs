namespace Hollowgate.Game;

// The hero's battle level and experience.
public partial class EntityData
{
    public int MaxLevel;
    public int Level = 1;
    public float Exp;
    public readonly Dictionary<int, float> explist = [];
    private ProgressAnimationControl? exp_data;

    public ProgressAnimationControl ExpEngine => exp_data ??= new(() => MaxLevel);

    public void InitExp()
    {
        Exp = 0f;
        explist.Clear();
        foreach (var row in Cfg_Local_MgrManager.Instance.Exp_exp.GetAllBeans())
            explist[row.LevelID] = row.Exp;

        UpdateExp();
    }

    public void UpdateExp()
    {
        ExpEngine.Init(Level, Exp, explist);
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_EXP_UP, ExpEngine);
    }

    /// <summary>Nothing at the cap; a large gain climbs several levels at once and stops at the cap.</summary>
    public void AddExp(float exp)
    {
        if (IsMaxLevel())
            return;

        ExpEngine.Play(exp);
        Level = Math.Min(ExpEngine.currentlevel, MaxLevel);
        // The whole gain: the engine's own current value lags at the start of its last level until the bar has risen.
        Exp = ExpEngine.endvalue;
        if (m_Entity == GameLogic.Self)
            LocalSave.Instance.BattleIn_Keep();
    }

    public float GetCurrentExp() => Exp;

    public int GetLevel() => Level;

    public bool IsMaxLevel() => Level >= MaxLevel;

    public void SetCurrentExpLevel(float exp, int level)
    {
        Level = level;
        Exp = exp;
        UpdateExp();
    }

    public void DeinitExp() => exp_data?.Deinit();
}
