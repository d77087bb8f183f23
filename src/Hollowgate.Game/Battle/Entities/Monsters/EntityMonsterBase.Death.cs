using System.Globalization;

namespace Hollowgate.Game;

// Death: the kill is counted, the door may open, goods drop and the server hears of it. A monster that splits
// leaves all that to its pieces.
public partial class EntityMonsterBase
{
    private const float DeadGoodsDelay = 0.2f;

    /// <summary>One recorded death; the server's drop reply is matched to it by its index.</summary>
    public sealed class DieMonster
    {
        public int index;
        public Vector3 diePosition;
        public int dropRadius;
    }

    public sealed class DropData
    {
        public int GoodID;
        public int Weight;
    }

    /// <summary>A weighted goods table of texts "goods id,weight".</summary>
    public sealed class DropRandomData
    {
        public int DropWeight;
        public readonly List<DropData> mDropList = [];

        public void InitDrop(IEnumerable<string> texts)
        {
            foreach (var text in texts)
            {
                var parts = text.Split(',');
                if (parts.Length < 2
                    || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                    || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var weight))
                {
                    Diagnostic.Error("[EntityMonsterBase] DropRandomData bad entry [{0}]", text);
                    continue;
                }

                mDropList.Add(new DropData { GoodID = id, Weight = weight });
                DropWeight += weight;
            }
        }

        /// <summary>A goods id drawn by weight; 0 for none.</summary>
        public int GetRandom()
        {
            var r = GameLogic.Random(0, DropWeight);
            foreach (var drop in mDropList)
            {
                if (r < drop.Weight)
                    return drop.GoodID < 1 ? 0 : drop.GoodID;

                r -= drop.Weight;
            }

            return 0;
        }
    }

    protected override void DeadCallBack()
    {
        if (m_Data.Divide == 0)
        {
            base.DeadCallBack();
            return;
        }

        m_AniCtrl?.DeadDown();
        DeInit();
    }

    protected override void OnChangeHP(EntityBase? entity, long HP)
    {
        base.OnChangeHP(entity, HP);
        if (mDrop.GetHittedList(HP) is { Count: > 0 } released)
            CreateDeadGoods(released);

        if (GetIsDead())
            OnDead();

        if (mCheckHpDrop)
            CheckHpDropEff();
    }

    private void OnDead()
    {
        var battle = GameLogic.Hold.BattleData;
        if (Type == EntityType.Boss)
            battle.AddKillBoss(m_Data.CharID);
        else
            battle.AddKillMonsters(m_Data.CharID);

        isinTrigger = false;
        if (GameLogic.Release.HasMode)
            GameLogic.Release.Mode.RoomGenerate?.CheckOpenDoor();

        if (DivideID.Length > 0)
            GameLogic.Release.Entity.RemoveDivide(DivideID);

        if (m_Data.Divide == 0)
        {
            battle.OweFloorGoods(this);
            // Not owned by the monster: the goods drop at its last position even once it is gone.
            var drop = BattleTweens.Sequence();
            drop.AppendInterval(DeadGoodsDelay).AppendCallback(CreateGoods);
            if (!RunningGame.NeedsGuide && GameLogic.Release.HasMode)
            {
                var dead = new DieMonster { diePosition = position, dropRadius = m_SoldierData?.DropRadius ?? 0 };
                GameLogic.Release.Mode.RecordDieMonster(dead);
                GameBattle_Module.GetProxy()?.SendMonsterDieReq(dead.index, RunningGame.Chapter, GameLogic.Release.Mode.GetCurrentRoomID());
            }
        }

        RemoveMove();
    }

    /// <summary>The goods of a dead monster, at once.</summary>
    public void CreateGoods()
    {
        OnCreateDeadGoods();
        GameLogic.Hold.BattleData.FloorGoodsCame(this);
        var goods = OnGetGoodList();
        if (goods.Count == 0)
        {
            LocalSave.Instance.BattleIn_KeepGoodsCame();
            return;
        }

        // The creatures of a room taken up are made again: those of a kind whose floor goods came before the battle was
        // left leave none again, as many as came.
        if (GameLogic.Hold.BattleData.FloorGoodsCameBefore(m_Data.CharID))
        {
            Diagnostic.Log("【战场掉落】floor goods of a " + m_Data.CharID + " came before the battle was taken up, skipped");
            LocalSave.Instance.BattleIn_KeepGoodsCame();
            return;
        }

        foreach (var good in goods)
            good.Untaken = UntakenFloorGoods.Of(good, position);
        LocalSave.Instance.BattleIn_KeepFloorGoods(m_Data.CharID, goods.Select(good => good.Untaken).OfType<string>());
        CreateDeadGoods(goods);
    }

    public void CreateDeadGoods(List<BattleDropObject> list)
    {
        if (list.Count == 0)
            return;

        if (GameLogic.Release.HasMode)
            GameLogic.Release.Mode.CreateGoods(position.X, position.Y, position.Z, [.. list], m_SoldierData?.DropRadius ?? 0);
    }

    /// <summary>The goods a dead monster leaves; subclasses may answer others.</summary>
    public override List<BattleDropObject> OnGetGoodList() => goodsList;

    public List<BattleDropObject> goodsList
    {
        get
        {
            var list = new List<BattleDropObject>();
            if (GameLogic.Release.Game.RoomState != CreateRoomState.Runing || bCall)
                return list;

            if (m_SoldierData is not { } row)
                return list;

            return DecideGoods(row, DeadExp(row), 1f + m_EntityData.attribute.Monster_HPDrop.Value);
        }
    }

    // The experience that this creature's death leaves.
    private int DeadExp(Cfg_Soldier row) => (int)((1f + m_EntityData.attribute.Monster_ExpPercent.Value) * row.Exp);

    /// <summary>
    /// The floor goods of a death of the kind given, decided now: its experience, its gold and, each by its chance (times
    /// the bonus given), health.
    /// </summary>
    public static List<BattleDropObject> DecideGoods(Cfg_Soldier row, int exp, float healthBonus)
    {
        var list = new List<BattleDropObject>();
        if (!RunningGame.NeedsGuide)
        {
            list = GameLogic.GetExpList(exp);
            if (row.GoldDrop > 0)
                list.Add(new BattleDropObject(FoodType.eGold, DropManager.HeroGold(row.GoldDrop)));
        }

        foreach (var chance in (ReadOnlySpan<int>)[row.HPDrop1, row.HPDrop2, row.HPDrop3])
        {
            if (GameLogic.Random(0f, 100f) < healthBonus * chance)
                list.Add(new BattleDropObject(FoodType.eHP, FoodOneType.eHP0020, 0));
        }

        return list;
    }

    /// <summary>
    /// What the battle record keeps of this death while its floor goods have not come: "wave|x|y|kind|at x|at z|experience|
    /// health bonus", its place as the room's creatures are kept by (empty for a creature the map did not make), the point
    /// it fell at, and what its goods are decided from; none for a creature that leaves none.
    /// </summary>
    public string? GoodsOwed()
    {
        if (bCall || m_SoldierData is not { } row)
            return null;

        return string.Join('|', RoomPlace ?? "||", m_Data.CharID.ToString(CultureInfo.InvariantCulture), Round(position.X), Round(position.Z),
            DeadExp(row).ToString(CultureInfo.InvariantCulture), (1f + m_EntityData.attribute.Monster_HPDrop.Value).ToString(CultureInfo.InvariantCulture));

        static string Round(float value) => MathF.Round(value, 2).ToString(CultureInfo.InvariantCulture);
    }
}
