namespace Hollowgate.Game;

/// <summary>
/// The deaths of the current room, each waiting for the server to say what it drops, and the scatters under way. The
/// server names a death by chapter, room and the index that it was recorded under.
/// </summary>
public sealed class DeadGoodMgr
{
    private const int ScatterSound = 5000009;

    private readonly Dictionary<int, Drop> _equips2Drop = [];
    private readonly List<Drop> _equipsPicked = [];
    private readonly List<DeadGoodCtrl> mList = [];
    private int _curDieMonsterIndex;
    private readonly Dictionary<int, EntityMonsterBase.DieMonster> _dieMonsters = [];

    /// <summary>
    /// The index of the room's next death: in the room of a battle taken up whose record kept the deaths numbered there,
    /// after them, so that no death made now is answered with the drops of one before.
    /// </summary>
    public int NextIndex => Math.Max(_curDieMonsterIndex, GameLogic.Hold.BattleData.TakenUpDeathCount);

    /// <summary>Scatters under way.</summary>
    public int ScatterCount => mList.Count;

    public void Init()
    {
    }

    /// <summary>The deaths of the current room whose answer has not come, by their index.</summary>
    public IEnumerable<int> Unanswered => _dieMonsters.Keys;

    /// <summary>Gives the death the room's next index.</summary>
    public void RecordDieMonster(EntityMonsterBase.DieMonster d)
    {
        _curDieMonsterIndex = NextIndex;
        d.index = _curDieMonsterIndex++;
        _dieMonsters[d.index] = d;
    }

    /// <summary>The server's drops for one death of the current room.</summary>
    public void StartDrop(TMonsterDieEventRsp rsp, Transform? goodsParent)
    {
        var (chapter, room) = (RunningGame.Chapter, RunningGame.Room ?? 0);
        if (rsp.reptDropInfo.Count == 0)
        {
            // Answered: a death that drops nothing is no longer asked for again after a lost connection.
            if (rsp.ichapter == chapter && rsp.iLevel == room)
                _dieMonsters.Remove(rsp.iIndex);
            return;
        }

        if (rsp.ichapter != chapter || rsp.iLevel != room)
        {
            Diagnostic.Log("【战场掉落】死亡怪物不在当前章节和层数，stage = " + rsp.ichapter + "，layer = " + rsp.iLevel);
            return;
        }

        if (!_dieMonsters.Remove(rsp.iIndex, out var die))
        {
            Diagnostic.Log("【战场掉落】死亡怪物不在记录中，index = " + rsp.iIndex);
            return;
        }

        // The room of a battle taken up makes its creatures again, numbered as before: the server answers a death it
        // knows with the drops it gave then, which the loot already holds.
        if (GameLogic.Hold.BattleData.TakenUpDrops.Contains(rsp.iIndex))
        {
            Diagnostic.Log("【战场掉落】drops of death " + rsp.iIndex + " were taken before the battle was taken up, skipped");
            return;
        }

        var goods = new List<BattleDropObject>();
        foreach (var item in rsp.reptDropInfo)
        {
            switch (item.iType)
            {
                case (int)PropType.eItem:
                    // An id that the tables do not know would put an empty entry among the battle's gains.
                    if (BagItemModuleProxy.GenerateItem(item.iID, item.iCount) is not { } bag)
                    {
                        Diagnostic.Error("【战场掉落】未知的物品：id = " + item.iID);
                        break;
                    }

                    goods.Add(new BattleDropObject(FoodType.eItem, bag));
                    Diagnostic.Log("【战场掉落】增加掉落物品：id = " + item.iID + "，count = " + item.iCount);
                    GameLogic.Hold.BattleData.DropItemsServer.Add(BagItemModuleProxy.GenerateItem(item.iID, item.iCount)!);
                    break;
                case (int)PropType.eEquip:
                    if (EquipModuleProxy.GenerateEquip(item.iID) is not { Bean: not null } equip)
                    {
                        Diagnostic.Error("【战场掉落】未知的装备：id = " + item.iID);
                        break;
                    }

                    goods.Add(new BattleDropObject(FoodType.eEquip, equip));
                    Diagnostic.Log("【战场掉落】增加掉落装备：id = " + item.iID + "，count = " + item.iCount);
                    GameLogic.Hold.BattleData.DropEquipsServer.Add(EquipModuleProxy.GenerateEquip(item.iID));
                    break;
                default:
                    Diagnostic.Error("【战场掉落】出现未处理的服务器掉落类型：type = " + item.iType);
                    break;
            }
        }

        LocalSave.Instance.BattleIn_KeepDrop(rsp.iIndex);
        if (goods.Count > 0)
            StartDrop(die.diePosition, goods, die.dropRadius, goodsParent);
    }

    /// <summary>Scatters pickups made on the device: a dying monster's experience, gold and HP.</summary>
    public void StartDrop(Vector3 pos, List<BattleDropObject> goods, int radius, Transform? mapGoodsDrop)
    {
        GameLogic.Hold.Sound.PlayBattleSpecial(ScatterSound, pos);
        var ctrl = new DeadGoodCtrl();
        ctrl.Init();
        ctrl.StartDrop(pos, goods, radius, mapGoodsDrop, () =>
        {
            ctrl.DeInit();
            mList.Remove(ctrl);
        });
        mList.Add(ctrl);
    }

    /// <summary>At the end of the battle and whenever the next room begins: indexes count per room.</summary>
    public void DeInit()
    {
        _curDieMonsterIndex = 0;
        _dieMonsters.Clear();
        foreach (var ctrl in mList)
            ctrl.DeInit();

        mList.Clear();
        _equips2Drop.Clear();
    }

    /// <summary>Equipment held back for a later confirmation. Nothing holds any back.</summary>
    public void OnDropEquipRsp(List<int> indexes)
    {
        foreach (var index in indexes)
            StartDropEquip(index);
    }

    public void StartDropEquip(int index)
    {
        if (!_equips2Drop.Remove(index, out var drop))
            return;

        _equipsPicked.Add(drop);
        StartDrop(drop.pos, [drop.good], drop.radius, drop.mapGoodsDrop);
    }

    public sealed class Drop
    {
        public BattleDropObject good = null!;
        public Vector3 pos;
        public int radius;
        public Transform? mapGoodsDrop;
    }
}
