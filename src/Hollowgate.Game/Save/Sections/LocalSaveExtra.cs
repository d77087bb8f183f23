namespace Hollowgate.Game;

/// <summary>Counters of the device: layer visits of one chapter, which steer the room maps, and the drop unlocks.</summary>
public sealed class LocalSaveExtra : LocalSaveBase
{
    /// <summary>The chapter whose layer visits <see cref="list"/> counts.</summary>
    public int stage = 1;

    /// <summary>Layer to visits, 0 or 1.</summary>
    public Dictionary<int, int> list = [];

    public int overopencount;

    /// <summary>The game mode of the resumable battle.</summary>
    public int battleinmode = 1001;

    /// <summary>Layers passed while the equipment guide waits.</summary>
    public int guideequipalllayer;

    public int guidebattleProcess;
    public long EquipDropRate;
    public uint mTransID;

    public void Init()
    {
    }

    public void AddLayerCount(int stage, int layer)
    {
        Prepare(stage, layer);
        if (list[layer] != 0)
            return;

        list[layer] = 1;
        Refresh();
    }

    /// <summary>0 for a first visit.</summary>
    public int GetLayerCount(int stage, int layer)
    {
        Prepare(stage, layer);
        return list[layer];
    }

    public void AddEquipAllLayer()
    {
        guideequipalllayer++;
        Refresh();
    }

    public bool Get_Equip_Drop()
    {
        var save = LocalSave.Instance;
        return save.Card_GetLevel() >= GameDataCfg.GetEquipUnlockTalentLevel() || EquipModuleProxy.GetWearCount() > 1
            || save.Stage_GetStage() > 1
            || guideequipalllayer >= GameDataCfg.GetEquipGuide_alllayer();
    }

    public bool Get_EquipExp_Drop() =>
        Get_Equip_Drop() && LocalSave.Instance.Card_GetLevel() >= GameDataCfg.GetEquipExpUnlockTalentLevel();

    public void SetEquipDropRate(long value)
    {
        EquipDropRate = value;
        Refresh();
    }

    public void SetGuideBattleProcess(int value)
    {
        guidebattleProcess = value;
        Refresh();
    }

    public void InitTransID(uint id)
    {
        if (mTransID >= id)
            return;

        mTransID = id;
        Refresh();
    }

    public uint GetTransID()
    {
        mTransID++;
        Refresh();
        return mTransID;
    }

    protected override void OnRefresh() => FileUtils.WriteXml(FileUtils.File_Extra, this);

    private void Prepare(int stage, int layer)
    {
        if (stage != this.stage)
        {
            list.Clear();
            this.stage = stage;
        }

        list.TryAdd(layer, 0);
    }
}
