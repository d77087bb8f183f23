namespace Hollowgate.Game;

// Taking up a battle saved as in progress: the hero gets back what the device's record kept of it, or else what the
// server kept at the last door it confirmed.
public sealed partial class GameBattleData
{
    private const int GoldItemId = 1;

    /// <summary>The room in which a battle taken up restarts: the last one whose door the server confirmed.</summary>
    public static int ResumedRoom => (Login_Module.Account?.GetCurLevel() ?? 0) % 100;

    /// <summary>The room and its map in which a battle taken up restarts: that of the device's record, else the server's.</summary>
    public static (int Room, string Map) ResumedRoomAndMap() =>
        LocalSave.Instance.BattleIn_Held() is { } record
            ? (record.RoomID, record.TmxID!)
            : (ResumedRoom, RoleModuleProxy.CurRole()?.Data?.sRoomId ?? "");

    /// <summary>Right after the hero is created. An id that no table knows is logged and skipped.</summary>
    public void InitDataFromBattleTemp()
    {
        if (!LocalSave.Instance.BattleIn_GetIn() || RoleModuleProxy.CurRole()?.Data is not { } hero)
            return;

        TakenUp = true;
        // The rooms up to that one are passed, as they were before the game was closed: their gold counts again, and a
        // fall before the next door reports them. The layer's own bookkeeping ran when their doors were passed.
        if (!RunningGame.NeedsGuide)
            layer = ResumedRoom;

        var save = LocalSave.Instance;
        save.BattleIn_Restoring = true;
        try
        {
            if (save.BattleIn_Held() is { } record)
                Restore(record);
            else
                Restore(hero);
        }
        finally
        {
            save.BattleIn_Restoring = false;
        }
    }

    // What the device kept up to the moment the game was left: skills in the order learnt, the loot, the gold and the hero.
    private void Restore(BattleInBase record)
    {
        TakenUpRoomCleared = record.roomcleared;
        TakenUpLayout = record.layout;
        (mTakenUpDropsRoom, mTakenUpDrops) = (record.RoomID, [.. record.droppeddeaths]);
        (mTakenUpFloorGoods, mTakenUpWaves) = ([.. record.floorgoods], [.. record.wavelayers]);
        (TakenUpDown, mTakenUpRevives) = (record.hp <= 0, record.reborn_ui_count);
        TakenUpEvent = record.openevent;
        (mTakenUpBosses, mTakenUpCatchLimit, mTakenUpCatchRunning) = ([.. record.bosshealth], record.catchlimit, record.catchlimit != null);
        // A record that keeps the room's creatures by place has them made again as they stood, each with its health, none
        // killed: the kinds' floor goods and the bosses' health by kind, which an older record keeps, are then not wanted.
        TakeUpCreatures(record);
        if (record.creatures != null)
            (mTakenUpFloorGoods, mTakenUpBosses) = ([], []);
        // Bosses that the room set up before the record was read have their health now; those made later, as they are.
        if (GameLogic.Release.HasEntity)
        {
            foreach (var boss in GameLogic.Release.Entity.m_EntityList.Where(entity => KeepsHealth(entity) && !entity.GetIsDead()).ToList())
                GiveTakenUpHealth(boss);
        }

        RestoreSkills(record.skillids, record.learnskills);

        foreach (var reward in record.eventeffects)
            EventEffectData.GiveAgain(reward);

        foreach (var item in record.items)
            AddResumedItem(item.data.iItemId, item.data.iItemCount);
        foreach (var equip in record.equips)
            AddResumedEquip((int)(equip.Data?.nEquipID ?? 0));

        AddGold(record.gold, false);
        SetResumedHero(record.exp, record.level, record.hp);
        mTakenUpUntaken = [.. record.untakengoods];
    }

    // What the server kept at the last door it confirmed.
    private void Restore(THeroInfo hero)
    {
        RestoreSkills(hero.reptLevelUpSkill, hero.reptLearnSkill);

        foreach (var item in hero.reptItemInfo)
        {
            if (item.iItemId == GoldItemId)
                AddGold(item.iItemCount, false);
            AddResumedItem(item.iItemId, item.iItemCount);
        }

        foreach (var id in hero.reptTmpEquipment)
            AddResumedEquip(id);

        SetResumedHero(hero.iExp, hero.iLvl, hero.iHP);
    }

    // The hero's skills in the order it had them, then those it learnt by its choices, to count them as such again.
    private static void RestoreSkills(List<int> installed, List<int> learnt)
    {
        foreach (var id in installed)
        {
            GameLogic.Self?.BattleInInitSkill(id);
            Diagnostic.Log("【恢复战斗数据】升级技能：" + id);
        }

        foreach (var id in learnt)
        {
            (GameLogic.Self as EntityHero)?.LearnSkill(id);
            Diagnostic.Log("【恢复战斗数据】学习的技能：" + id);
        }
    }

    private void AddResumedItem(int id, int count)
    {
        GameLogic.Self?.BattleInGetGoods(id);
        Diagnostic.Log("【恢复战斗数据】物品：" + id + " / 数量: " + count);
        if (BagItemModuleProxy.GenerateItem(id, count) is { Bean: not null } made)
            DropItemsServer.Add(made);
        else
            Diagnostic.Log("【恢复战斗数据】unknown item " + id + " skipped");
    }

    private void AddResumedEquip(int id)
    {
        var equip = EquipModuleProxy.GenerateEquip(id);
        if (equip.Bean == null)
        {
            Diagnostic.Log("【恢复战斗数据】unknown equipment " + id + " skipped");
            return;
        }

        DropEquipsServer.Add(equip);
        Diagnostic.Log("【恢复战斗数据】装备：" + equip.Bean.Id);
    }

    /// <summary>
    /// Once the room of a battle taken up stands: a hero that was down when the battle was left falls again where he
    /// stood, and his fall goes the way of any other, to the revive window while the run allows one.
    /// </summary>
    public void DownTakenUpHero()
    {
        if (!TakenUpDown || GameLogic.Self is not { m_EntityData: { } data } self || self.GetIsDead())
            return;

        // Which it is, the server's count of the run's revives tells, once its answer to the take-up has come.
        if (GameBattle_Module.GetProxy()?.GetTransfer()?._rebornState is not { } state)
            return;

        TakenUpDown = false;

        // A revive paid as the battle was left, whose answer the game never saw: the server counts it and the record does
        // not. The hero stands, revived with all his health, as its answer would have had him.
        if (state.iReviveCnt > mTakenUpRevives)
        {
            Diagnostic.Log("【恢复战斗数据】the hero was down and his revive paid: he stands");
            LocalSave.Instance.BattleIn_AddRebornUI();
            return;
        }

        Diagnostic.Log("【恢复战斗数据】the hero was down: he falls again");
        // The fall was met before: no last-moment save spares him now.
        data.mDeadRecover = 0;
        self.ChangeHPMust(null, -data.CurrentHP);
    }

    /// <summary>
    /// Once the hero of a battle taken up has landed in its room: the experience and gold that lay on the floor or flew to
    /// him when the battle was left lie on the floor again, around him, and the health where the creature that left it
    /// fell; all still kept as untaken until he takes them.
    /// </summary>
    public void LayTakenUpFloorGoods()
    {
        var goods = mTakenUpUntaken.Select(UntakenFloorGoods.Laid).OfType<(BattleDropObject Good, Vector3? From)>().ToList();
        mTakenUpUntaken = [];
        if (GameLogic.Self is not { } hero || !GameLogic.Release.HasMode)
            return;

        LayTakenUpGoodsOwed(hero);
        if (goods.Count == 0)
            return;

        Diagnostic.Log("【恢复战斗数据】floor goods left untaken: " + goods.Count);
        var at = hero.position;
        var mode = GameLogic.Release.Mode;
        if (goods.Where(good => good.From == null).Select(good => good.Good).ToList() is { Count: > 0 } nearHero)
            mode.CreateGoods(at.X, at.Y, at.Z, nearHero, 1);
        foreach (var (good, from) in goods.Where(good => good.From != null))
            mode.CreateGoods(from!.Value.X, at.Y, from.Value.Z, [good], 1);
    }

    // The deaths whose floor goods had not come when the battle was left: nothing was laid or seen of them, so they are
    // decided now, laid where each creature fell and kept as they would have been when they came.
    private void LayTakenUpGoodsOwed(EntityBase hero)
    {
        var owed = RunningGame.Room == mTakenUpDropsRoom ? mTakenUpOwed.ToList() : [];
        mTakenUpOwed.Clear();
        var mode = GameLogic.Release.Mode;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        foreach (var entry in owed)
        {
            var parts = entry.Split('|');
            if (parts.Length != 8 || !int.TryParse(parts[3], invariant, out var kind)
                || Cfg_Local_MgrManager.Instance.Soldier_soldier.GetBeanById(kind) is not { } row
                || !float.TryParse(parts[4], System.Globalization.NumberStyles.Float, invariant, out var x) || !float.IsFinite(x)
                || !float.TryParse(parts[5], System.Globalization.NumberStyles.Float, invariant, out var z) || !float.IsFinite(z)
                || !int.TryParse(parts[6], invariant, out var exp) || exp < 0
                || !float.TryParse(parts[7], System.Globalization.NumberStyles.Float, invariant, out var bonus) || !float.IsFinite(bonus))
            {
                Diagnostic.Log("【恢复战斗数据】floor goods owed by a death that is none are skipped: " + entry);
                continue;
            }

            var from = new Vector3(x, hero.position.Y, z);
            var goods = EntityMonsterBase.DecideGoods(row, exp, bonus);
            foreach (var good in goods)
                good.Untaken = UntakenFloorGoods.Of(good, from);
            Diagnostic.Log("【恢复战斗数据】floor goods owed by a " + kind + " laid: " + goods.Count);
            if (goods.Count == 0)
            {
                LocalSave.Instance.BattleIn_KeepGoodsCame();
                continue;
            }

            LocalSave.Instance.BattleIn_KeepFloorGoods(kind, goods.Select(good => good.Untaken).OfType<string>());
            mode.CreateGoods(from.X, from.Y, from.Z, [.. goods], row.DropRadius);
        }
    }

    /// <summary>
    /// A creature of the kind given dies in the room of this battle taken up, made again there: true, and counted off, while
    /// as many of its kind as left their floor goods before the battle was left have not yet died again.
    /// </summary>
    public bool FloorGoodsCameBefore(int kind) => RunningGame.Room == mTakenUpDropsRoom && mTakenUpFloorGoods.Remove(kind);

    /// <summary>A boss whose health the battle record keeps: not one split off another, nor one called up by another.</summary>
    public static bool KeepsHealth(EntityBase entity) => entity is { m_Type: EntityType.Boss, bDivide: false, bCall: false };

    /// <summary>
    /// A boss has been set up: in the room of this battle taken up, made again, it has the health that the record kept for
    /// one of its kind, as many as were kept.
    /// </summary>
    public void GiveTakenUpHealth(EntityBase boss)
    {
        if (!KeepsHealth(boss) || RunningGame.Room != mTakenUpDropsRoom || boss.m_EntityData is not { } data)
            return;

        var prefix = Utils.FormatString("{0}|", boss.m_Data.CharID);
        if (mTakenUpBosses.Find(kept => kept.StartsWith(prefix, StringComparison.Ordinal)) is not { } entry)
            return;

        mTakenUpBosses.Remove(entry);
        if (!long.TryParse(entry.AsSpan(prefix.Length), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var hp))
        {
            Diagnostic.Log("【恢复战斗数据】a kept boss health that is none is skipped: " + entry);
            return;
        }

        Diagnostic.Log("【恢复战斗数据】boss " + boss.m_Data.CharID + " health: " + hp);
        if (hp >= 1 && hp < data.CurrentHP)
            boss.ChangeHPMust(null, hp - data.CurrentHP);
    }

    /// <summary>
    /// The capture time limit of the room of this battle taken up, as the record kept it left, once; none elsewhere, or when
    /// none was kept.
    /// </summary>
    public int? TakeUpCatchLimit()
    {
        if (RunningGame.Room != mTakenUpDropsRoom)
            return null;

        var left = mTakenUpCatchLimit;
        mTakenUpCatchLimit = null;
        return left;
    }

    /// <summary>
    /// Once the hero of a battle taken up has landed in its room: a boss fight goes on without its opening words, which
    /// were seen before. The boss bar shows the health the bosses have; a capture time limit that was running shows with
    /// the seconds it had left and counts on, and the fight clock starts again.
    /// </summary>
    public void GoOnTakenUpBossFight()
    {
        if (BossMaxHP > 0)
            Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_UI_BOSSHP_UPDATE, GetBossHPPercent());
        if (!mTakenUpCatchRunning)
            return;

        mTakenUpCatchRunning = false;
        var judge = SoldierCatchMgr.Instance;
        if (judge.currentBoss is null)
            judge.CheckBossCanCatch();
        if (judge is not { currentBossCanCatch: true, catchCondType: ECatchCondType.eKillInLimitTime })
            return;

        // The limit is taken up where the boss's condition is read; a room read before the record was, takes it now.
        if (TakeUpCatchLimit() is { } left)
            judge.lastLimitTime = Math.Clamp(left, -1, judge.totalLimitTime);
        Diagnostic.Log("【恢复战斗数据】the boss fight goes on, its capture limit at " + judge.lastLimitTime);
        judge.startFightTime = TimeUtil.GetLocationTimeStamp();
        Facade.Instance.SendNotification(NotifyStrings.Mode_OfflineAward.ShowCatchCondition, BattleUIPanel.CatchGoOn);
    }

    /// <summary>
    /// What the battle record keeps of the room's bosses: the health of each alive ("kind|health"), put into the list given in
    /// place of what it held, and the capture time limit left while one runs for the boss there. In the room of this battle
    /// taken up, the bosses not made again yet and a limit not yet taken up are kept as the record had them, until they
    /// are. An entry that reads as the list held it already is kept as it is.
    /// </summary>
    public int? BossesToKeep(List<string> bosses)
    {
        var here = RunningGame.Room == mTakenUpDropsRoom;
        var at = 0;
        if (here)
        {
            foreach (var waiting in mTakenUpBosses)
                KeepEntry(bosses, ref at, waiting);
        }

        if (GameLogic.Release.HasEntity)
        {
            Span<char> text = stackalloc char[KeptEntryLength];
            foreach (var entity in GameLogic.Release.Entity.m_EntityList)
            {
                if (!KeepsHealth(entity) || entity.GetIsDead())
                    continue;

                var written = 0;
                if (Append(text, ref written, entity.m_Data.CharID, false) && Append(text, ref written, entity.m_EntityData.CurrentHP, true))
                    KeepEntry(bosses, ref at, text[..written]);
                else
                    KeepEntry(bosses, ref at, Utils.FormatString("{0}|{1}", entity.m_Data.CharID, entity.m_EntityData.CurrentHP));
            }
        }

        bosses.RemoveRange(at, bosses.Count - at);
        var judge = SoldierCatchMgr.Instance;
        return judge is { currentBossCanCatch: true, catchCondType: ECatchCondType.eKillInLimitTime, currentBoss: { } boss }
               && !boss.GetIsDead() ? judge.lastLimitTime : here ? mTakenUpCatchLimit : null;
    }

    /// <summary>The layer that the room of this battle taken up had drawn for its wave of the index given (from 0); none past them.</summary>
    public int? TakenUpWaveLayer(int wave) =>
        RunningGame.Room == mTakenUpDropsRoom && wave >= 0 && wave < mTakenUpWaves.Count ? mTakenUpWaves[wave] : null;

    private static void SetResumedHero(float exp, int level, long hp)
    {
        if (GameLogic.Self is { m_EntityData: { } data } self)
        {
            data.SetCurrentExpLevel(exp, level);
            data.AddExp(0);
            if (hp >= 1 && hp < data.MaxHP)
                self.ChangeHPMust(null, hp - data.MaxHP);
        }

        Diagnostic.Log("【恢复战斗数据】经验：" + exp);
        Diagnostic.Log("【恢复战斗数据】等级：" + level);
        Diagnostic.Log("【恢复战斗数据】血量：" + hp);
    }
}
