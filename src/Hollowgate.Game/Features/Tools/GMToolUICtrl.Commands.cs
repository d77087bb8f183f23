/*
 * Fills the GM window's command list and holds the handlers behind it. OnInit calls
 * RegisterCommands before it builds the entries, and OnSend later passes the picked handler the
 * field's text split at "|". Handlers flip a flag in the GMToolProxy data, act on the hero
 * directly or send a request through GMToolProxy. Input that cannot be read is dropped, taken as 0
 * or refused with a tip, depending on the command.
 */
using System.Globalization;

namespace Hollowgate.Game;

// The commands, in the order of the list, and how their parameters are read.
public sealed partial class GMToolUICtrl
{
    private const int AllEquipmentKinds = 6;

    /// <summary>
    /// Null while the proxy is not registered; the flag commands then do nothing.
    /// </summary>
    private static GMToolProxy.Transfer? Flags => GMToolProxy.GetProxy()?.GetTransfer();

    /// <summary>
    /// Each call gives the name in two languages, a key, a handler and the parameter names for the
    /// field's hint. Names and keys must be unique, since both index dictionaries where a later
    /// entry replaces an earlier one. Splitting gives at least one part even for an empty field, so
    /// handlers may read parts[0] unchecked, but must test the count before they read parts[1].
    /// </summary>
    private void RegisterCommands()
    {
        Register(("发送日志", "Send the logs"), "OnSendLocalLogFile", SendLocalLogFile);
        Register(("一击必杀", "One hit kills"), "HackAttack", _ => Flip(flags => flags.mHackAttack = !flags.mHackAttack));
        Register(("英雄免伤", "Hero takes no damage"), "HeroDamageReduct", _ => Flip(flags => flags.mHeroDamageReduct = !flags.mHeroDamageReduct));
        Register(("怪物免伤", "Monsters take no damage"), "MonsterDamageReduct",
            _ => Flip(flags => flags.mMonsterDamageReduct = !flags.mMonsterDamageReduct));
        Register(("新增buff", "Add a buff"), "AddBuff", parts =>
        {
            if (Whole(parts[0]) is { } buff && GameLogic.Self is { } hero)
                GameLogic.SendBuff(hero, hero, buff, []);
        });
        Register(("新增装备", "Add equipment"), "AddEquip", parts =>
        {
            // Both parts must be whole numbers, or nothing is sent: "1010101|5" is taken,
            // "1010101" and "1010101|x" are not. Further parts are ignored.
            if (parts.Count >= 2 && Whole(parts[0]) is { } id && Whole(parts[1]) is { } value)
                GMToolProxy.SendAddEquipReq(id, value);
        }, "equipID", "equipLevel");
        Register(("清空背包", "Empty the bag"), "ClearBag", _ => GMToolProxy.SendClearBagReq());
        Register(("隐藏/显示FPS", "Hide/show FPS"), "ShowFPS", _ =>
        {
            // The overlay sits on the view's root, whose child "offset" holds this controller.
            if (Transform.Parent?.GetComponent<ShowFPS>() is { } fps)
                fps.b_showIt = !fps.b_showIt;
        });
        Register(("捕捉怪物", "Catch soldiers"), "CatchSoldier", CatchSoldiers, "soldierId");
        Register(("通过关卡", "Open a chapter"), "MaxLevel", parts =>
        {
            if (Whole(parts[0]) is { } stage)
                GMToolProxy.SendUnlockStage(stage);
        });
        Register(("玩家不攻击", "Hero does not attack"), "HeroNoAttack", _ => Flip(flags => flags.mHeroNoAttack = !flags.mHeroNoAttack));
        Register(("屏蔽对话", "No boss dialogue"), "NoDialog", _ => Flip(flags => flags.mDiasbleDialog = !flags.mDiasbleDialog));
        Register(("增加技能", "Learn a skill"), "OnAddSkill", parts =>
        {
            // Exactly one part is taken: "12|3" does nothing.
            if (parts is [var part] && Whole(part) is { } skill)
                GameLogic.Self?.AddSkill(skill);
        });
        Register(("删除技能", "Forget a skill"), "OnRemoveSkill", parts =>
        {
            if (parts is [var part] && Whole(part) is { } skill)
                GameLogic.Self?.RemoveSkill(skill);
        });
        Register(("增加遗物", "Add a relic"), "OnAddNaturalSkill", parts =>
        {
            // Unlike equipment, a part that is no number does not stop the request; it goes out as
            // 0.
            if (parts.Count >= 2)
                GMToolProxy.SendAddNaturalSkillReq(NumberOrZero(parts[0]), NumberOrZero(parts[1]));
        });
        Register(("解锁全遗物", "Every relic"), "OnAddSkillAll", parts =>
        {
            var level = NumberOrZero(parts[0]);
            // Sends one request for each row of the table, all with the same level, which is 0 for
            // an empty field.
            foreach (var relic in Cfg_Local_MgrManager.Instance.Skill_slotout.GetAllBeans())
            {
                Diagnostic.Log("OnAddSkillAll " + relic.GroupID + " " + relic.Name);
                GMToolProxy.SendAddNaturalSkillReq(relic.GroupID, level);
            }
        });
        Register(("修改离线收益时间", "Offline time"), "OnAddOfflineTime", parts =>
        {
            if (parts is [var part])
                GMToolProxy.SendAddOfflineTimeReq(NumberOrZero(part));
        });
        Register(("游戏加速(倍数：5)", "Speed up (x5)"), "OnSpeedUp", SpeedUp);
        Register(("一键解锁(1~6)", "Preset (1 to 6)"), "OnOneKeyUnLock", parts =>
        {
            if (parts is [var part])
                GMToolProxy.OnOneKeyUnLock(NumberOrZero(part));
        });
        Register(("一键熔炼装备", "Melt all gear"), "OnOneKeyMelt", _ => GMToolProxy.OnOneKeyMelt());
        Register(("一键致富", "Riches"), "OnOneKey2Rich", _ => OneKeyRich());
    }

    /// <summary>
    /// Runs the change on the live flags object, so battle code finds the new value at its next
    /// read.
    /// </summary>
    private static void Flip(Action<GMToolProxy.Transfer> flip)
    {
        if (Flags is { } flags)
            flip(flags);
    }

    private static void CatchSoldiers(List<string> parts)
    {
        // A part that is no whole number becomes null, and one null cancels the whole command:
        // "101|x|103" sends nothing, and neither does an empty field.
        var ids = parts.ConvertAll(Whole);
        if (ids.Contains(null))
            return;

        // Checked here because SendGMCatchSoldierReq sends without looking at the login.
        if (!Login_Control.IsLogined)
        {
            FloatTipsManager.Instance.Show(Wording.Pick("请先登录账号", "Please log in first"), "");
            return;
        }

        GMToolProxy.SendGMCatchSoldierReq(ids.ConvertAll(id => id!.Value));
    }

    // A factor of 0, which an empty field or a word would give, would stop the game's clock at the next pause change
    // with no way to start it again: only a factor above 0 is taken, and anything else is refused with a tip.
    private static void SpeedUp(List<string> parts)
    {
        // More than one part counts as 0 and so ends in the tip as well.
        var factor = parts is [var part] ? DecimalOrZero(part) : 0f;
        if (factor <= 0f)
        {
            FloatTipsManager.Instance.Show(Wording.Pick("游戏加速需要一个大于 0 的倍数，例如 5", "The speed-up needs a factor above 0, such as 5"), "");
            return;
        }

        Flags?.mSpeedUp = factor;
    }

    // Every kind of piece from the first quality, then plenty of gold, diamonds, experience and material.
    private static void OneKeyRich()
    {
        for (var i = 0; i < AllEquipmentKinds; i++)
        {
            // The index is added to the family's first id: 1010101 gives 1010101 to 1010106. Five
            // families of six make 30 requests, each for level 1.
            foreach (var family in (int[])[1010101, 1020101, 1030101, 1040101, 1050101])
                GMToolProxy.SendAddEquipReq(family + i, 1);
        }

        foreach (var currency in (int[])[1, 2, 5])
            GMToolProxy.SendAddEquipReq(currency, 999999999);
        // Both ends of the range are included.
        for (var material = Cfg_Equip__Mgr.FirstEquipExp; material <= Cfg_Equip__Mgr.LastEquipExp; material++)
            GMToolProxy.SendAddEquipReq(material, 99999);
    }

    /// <summary>A decimal integer, or none.</summary>
    private static int? Whole(string part) =>
        int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// Gives 0 for whatever Whole rejects: an empty part, a word, a number with spaces around it,
    /// or one too large for an int such as 99999999999. "-3" stays -3.
    /// </summary>
    private static int NumberOrZero(string part) => Whole(part) ?? 0;

    // The number parser also takes the words for no number and for infinity, which are no decimal fraction.
    private static float DecimalOrZero(string part) =>
        float.TryParse(part, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value)
            && float.IsFinite(value) ? value : 0f;
}
