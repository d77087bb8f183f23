namespace Hollowgate.Game;

// Taking up a battle saved as in progress: the hero gets back what the server kept of it.
public sealed partial class GameBattleData
{
    private const int GoldItemId = 1;

    /// <summary>The room in which a battle taken up restarts: the last one whose door the server confirmed.</summary>
    public static int ResumedRoom => (Login_Module.Account?.GetCurLevel() ?? 0) % 100;

    /// <summary>Right after the hero is created. An id that no table knows is logged and skipped.</summary>
    public void InitDataFromBattleTemp()
    {
        if (!LocalSave.Instance.BattleIn_GetIn() || RoleModuleProxy.CurRole()?.Data is not { } hero)
            return;

        TakenUp = true;
        foreach (var id in hero.reptLevelUpSkill)
        {
            GameLogic.Self?.BattleInInitSkill(id);
            Diagnostic.Log("【恢复战斗数据】升级技能：" + id);
        }

        foreach (var id in hero.reptLearnSkill)
        {
            (GameLogic.Self as EntityHero)?.LearnSkill(id);
            Diagnostic.Log("【恢复战斗数据】学习的技能：" + id);
        }

        foreach (var item in hero.reptItemInfo)
        {
            GameLogic.Self?.BattleInGetGoods(item.iItemId);
            if (item.iItemId == GoldItemId)
                AddGold(item.iItemCount, false);
            Diagnostic.Log("【恢复战斗数据】物品：" + item.iItemId + " / 数量: " + item.iItemCount);
            if (BagItemModuleProxy.GenerateItem(item.iItemId, item.iItemCount) is { Bean: not null } made)
                DropItemsServer.Add(made);
            else
                Diagnostic.Log("【恢复战斗数据】unknown item " + item.iItemId + " skipped");
        }

        foreach (var id in hero.reptTmpEquipment)
        {
            var equip = EquipModuleProxy.GenerateEquip(id);
            if (equip.Bean == null)
            {
                Diagnostic.Log("【恢复战斗数据】unknown equipment " + id + " skipped");
                continue;
            }

            DropEquipsServer.Add(equip);
            Diagnostic.Log("【恢复战斗数据】装备：" + equip.Bean.Id);
        }

        // The rooms up to that one are passed, as they were before the game was closed: their gold counts again, and a
        // fall before the next door reports them. The layer's own bookkeeping ran when their doors were passed.
        if (!RunningGame.NeedsGuide)
            layer = ResumedRoom;

        if (GameLogic.Self is { m_EntityData: { } data } self)
        {
            data.SetCurrentExpLevel(hero.iExp, hero.iLvl);
            data.AddExp(0);
            if (hero.iHP >= 1 && hero.iHP < data.MaxHP)
                self.ChangeHPMust(null, hero.iHP - data.MaxHP);
        }

        Diagnostic.Log("【恢复战斗数据】经验：" + hero.iExp);
        Diagnostic.Log("【恢复战斗数据】等级：" + hero.iLvl);
        Diagnostic.Log("【恢复战斗数据】血量：" + hero.iHP);
    }
}
