namespace Hollowgate.Game;

/// <summary>Counts the skill-card draws, which price the next one; the count is also the talent level.</summary>
public sealed class FakeCardCost : LocalSaveBase
{
    public int count;

    /// <summary>The cost record of the next draw.</summary>
    public int fakerid = 1;

    /// <summary>The gold price of the next draw.</summary>
    public int GetCost() => Record()?.CoinCost ?? 0;

    /// <summary>The player level that the next draw needs.</summary>
    public int GetNeedLevel() => Record()?.NeedLevel ?? 0;

    public void AddCount()
    {
        count++;
        if (Record() is { } record && count >= record.LowerLimit)
            fakerid++;

        Refresh();
    }

    public void InitCount(int count)
    {
        this.count = count;
        fakerid = count + 1;
        Refresh();
        LocalSave.Notify("MainUI_CardRedCountUpdate");
    }

    protected override void OnRefresh() => FileUtils.WriteXml(FileUtils.File_FakerCardDrop, this);

    private Cfg_Skill_Slotoutcost? Record()
    {
        var record = Cfg_Local_MgrManager.Instance.Skill_slotoutcost.GetBeanById(fakerid);
        if (record == null)
            Diagnostic.Error("Skill_slotoutcost has no record {0}.", fakerid);

        return record;
    }
}
