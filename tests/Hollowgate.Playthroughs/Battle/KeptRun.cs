using System.Globalization;
using System.Text.Json;

namespace Hollowgate.Playthroughs;

/// <summary>
/// A run as the device's battle record keeps it, or as a battle taken up from that record shows it, in one form, so
/// that the two compare line for line: the hero's level, experience and health, its skills in the order learnt, the
/// level-up choice left open, the loot with its counts, the gold, the revives used and the room with its map. A battle
/// in play shows more, which a record holds only by what it restores: the level and experience bar as drawn, what the
/// angels' and demons' gifts made of the hero, and the battle window left open with what it says.
/// </summary>
internal sealed record KeptRun(
    string Hero, string Skills, string Learnt, string Choice, string Loot, string Gold, int Revives, string Room, string Shown = "")
{
    private static readonly CultureInfo Plain = CultureInfo.InvariantCulture;

    public override string ToString() =>
        $"hero {Hero}\nskills {Skills}\nlearnt {Learnt}\nchoice {Choice}\nloot {Loot}\ngold {Gold}\nrevives {Revives}\nroom {Room}" +
        (Shown.Length > 0 ? "\n" + Shown : "");

    /// <summary>What the record's file holds; null while it cannot be read whole.</summary>
    public static KeptRun? OfFile(string path)
    {
        try
        {
            return OfText(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>What the record of this process holds, in the form that its file would be written in.</summary>
    public static KeptRun OfRecord() => OfText(SaveJson.Write(LocalSave.Instance.BattleIn)!);

    private static KeptRun OfText(string text)
    {
        using var document = JsonDocument.Parse(text);
        var record = document.RootElement;
        var choice = record.TryGetProperty("levelupskills", out var open) && open.ValueKind == JsonValueKind.Array && open.GetArrayLength() > 0
            ? $"{record.GetProperty("leveluptype").GetInt32()}: {Ids(open)}"
            : "none";
        var items = record.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("data"))
            .Select(item => $"{Int(item, "iItemId")}x{Int(item, "iItemCount")}");
        var equips = record.GetProperty("equips").EnumerateArray()
            .Select(equip => equip.TryGetProperty("Data", out var data) && data.ValueKind == JsonValueKind.Object ? Int(data, "nEquipID") : 0);
        var cleared = record.TryGetProperty("roomcleared", out var done) && done.GetBoolean();
        var layout = record.TryGetProperty("layout", out var laid) && laid.ValueKind == JsonValueKind.Number ? laid.GetInt32() : -1;
        return new KeptRun(
            HeroLine(record.GetProperty("level").GetInt32(), record.GetProperty("exp").GetSingle(), record.GetProperty("hp").GetInt64()),
            Ids(record.GetProperty("skillids")),
            Ids(record.GetProperty("learnskills")),
            choice,
            LootLine(items, equips),
            Money(record.GetProperty("gold").GetSingle()),
            record.GetProperty("reborn_ui_count").GetInt32(),
            RoomLine(record.GetProperty("RoomID").GetInt32(), record.GetProperty("TmxID").GetString() ?? "", layout, cleared),
            $"deaths dropped [{(record.TryGetProperty("droppeddeaths", out var deaths) ? Ids(deaths) : "")}], open event " +
            (record.TryGetProperty("openevent", out var openEvent) && openEvent.ValueKind == JsonValueKind.String ? openEvent.GetString()!.Replace("|", " ", StringComparison.Ordinal) : "none"));
    }

    /// <summary>What the battle in play shows: the hero, the open choice, the pause window's loot, the HUD's room.</summary>
    public static KeptRun OfBattle()
    {
        var hero = (EntityHero)GameLogic.Self!;
        var data = hero.m_EntityData;
        var battle = GameLogic.Hold.BattleData;
        var rooms = GameLogic.Release.Mode.RoomGenerate!;
        var choice = App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill)
            && Facade.Instance.RetrieveProxy(SkillSelect_Module.NAME)?.Data is SkillSelect_Module.Transfer open
            ? $"{open.type}: {string.Join(',', Scene.FindAll<SkillSelectPanel>().Single().chooseones.Select(cell => cell.skillid))}"
            : "none";
        return new KeptRun(
            HeroLine(data.GetLevel(), data.GetCurrentExp(), data.CurrentHP),
            string.Join(',', hero.GetSkillList()),
            string.Join(',', hero.ExtraLearnSkills.Concat(hero.LearnSkills)),
            choice,
            LootLine(battle.DropItemsServer.Select(item => $"{item.data.iItemId}x{item.data.iItemCount}"),
                battle.DropEquipsServer.Select(equip => equip.Bean?.Id ?? 0)),
            Money(battle.GetGold()),
            RunningGame.RevivesUsed,
            RoomLine(RunningGame.Room ?? 0, rooms.GetCurrentRoomTmxId(), GameLogic.Release.MapCreatorCtrl.LayoutIndex, rooms.IsDoorOpen()),
            $"bar {Bar()}\nhero's sheet {Sheet(data)}\nwindow {Window()}\nboss {Boss()}\ncreatures {Creatures()}");
    }

    /// <summary>
    /// Every creature of the room alive, by kind, with its health of its most, an elite or a piece split off one marked,
    /// in one order. Summons are left out: the one that called them calls them again as it fights.
    /// </summary>
    public static string Creatures()
    {
        var alive = GameLogic.Release.Entity.m_EntityList.Where(entity => !entity.IsSelf && !entity.bCall && !entity.GetIsDead() && entity.m_EntityData != null)
            .Select(entity => $"{entity.m_Data.CharID}{(entity.IsElite ? " elite" : "")}{(entity.bDivide ? " piece" : "")} {entity.m_EntityData.CurrentHP}/{entity.m_EntityData.MaxHP}")
            .Order(StringComparer.Ordinal);
        return $"[{string.Join(", ", alive)}]";
    }

    /// <summary>
    /// The creatures alive as the record of this process keeps them, in the form of <see cref="Creatures"/> but for the
    /// pieces' mark, which a record shows only by its map.
    /// </summary>
    public static string KeptCreatures()
    {
        using var record = JsonDocument.Parse(SaveJson.Write(LocalSave.Instance.BattleIn)!);
        var kept = record.RootElement.TryGetProperty("creatures", out var list) && list.ValueKind == JsonValueKind.Array
            ? list.EnumerateArray().Select(entry => entry.GetString() ?? "").ToList()
            : [];
        var alive = kept.Select(entry => entry.Split('|'))
            .Where(entry => entry.Length == 8 && entry[4] != "0")
            .Select(entry => $"{entry[3]}{(entry[6] == "1" ? " elite" : "")} {entry[4]}/{entry[5]}")
            .Order(StringComparer.Ordinal);
        return $"[{string.Join(", ", alive)}]";
    }

    /// <summary>
    /// The experience bar as drawn: its level label and how much of its width is filled, in whole hundredths. A bar held
    /// in the middle of its rise, under a window that pauses the battle, reads where the rise goes.
    /// </summary>
    public static string Bar()
    {
        var bar = Scene.FindAll<BattleUIPanel>().Single().mExpCtrl!;
        if (!BarSettled() && GameLogic.Self?.m_EntityData is { } data && data.explist.TryGetValue(data.Level, out var max))
            return $"Lv.{data.Level} {MathF.Round(data.Exp / max).ToString(Plain)}%";
        var filled = bar.ExpWidth == 0 ? 0 : bar.Exp_FG.SizeDelta.X * bar.Exp_FG.LocalScale.X / bar.ExpWidth;
        return $"{bar.Text_Level?.Value} {MathF.Round(filled * 100).ToString(Plain)}%";
    }

    /// <summary>The experience bar has ended its rise, or stands full at the cap.</summary>
    public static bool BarSettled() =>
        GameLogic.Self?.m_EntityData.ExpEngine.Transfer is { isend: true } or { islevelup: false, percent: >= 1f }
        && Scene.FindAll<BattleUIPanel>().SingleOrDefault()?.mExpCtrl is { Exp_FG.LocalScale.X: > 0f };

    /// <summary>
    /// The boss as the head-up display shows it: its health bar's fill in whole thousandths of its width (the boss's health
    /// beside it) and the capture time limit's label while it is shown; none without a boss bar.
    /// </summary>
    public static string Boss()
    {
        var battle = GameLogic.Hold.BattleData;
        var hud = Scene.FindAll<BattleUIPanel>().Single();
        var label = hud.catchCondition is { ActiveInHierarchy: true } ? hud.txtCatchCondition?.Value ?? "" : "no limit shown";
        if (Scene.FindAll<BattleBossHP_Panel>().SingleOrDefault() is not { BossHPWidth: > 0 } bar || !bar.IsShow())
            return $"none, {label}";
        var filled = bar.BossHP_FG.SizeDelta.X / bar.BossHPWidth;
        return $"bar {MathF.Round(filled * 1000).ToString(Plain)}/1000 ({battle.BossCurrentHP}/{battle.BossMaxHP}), {label}";
    }

    // What the gifts change: the hero's health and attack.
    private static string Sheet(EntityData data) => $"max hp {data.MaxHP}, attack {data.GetAttackBase()}";

    // The battle window open over the room, with the texts it shows; none while the battle runs.
    private static string Window()
    {
        if (App_Panel.IsWindowOpened(PanelType.WindowID_BattleReborn) && Scene.FindAll<BattleReborn_Panel>().SingleOrDefault() is { } revive)
            return $"revive: {revive.Text_Count?.Value}, {(revive.AdParent is { ActiveSelf: true } ? revive.Text_AdLast?.Value : "no advert")}";
        foreach (var (id, name) in (ReadOnlySpan<(PanelType, string)>)[
            (PanelType.WindowID_ChooseSkill, "level-up choice"), (PanelType.WindowID_EventAngel, "angel"),
            (PanelType.WindowID_EventDemon, "demon"), (PanelType.WindowID_GameTurnTable, "wheel")])
        {
            if (App_Panel.IsWindowOpened(id))
                return name;
        }

        return "none";
    }

    private static string HeroLine(int level, float exp, long hp) => $"Lv.{level}, exp {exp.ToString(Plain)}, hp {hp}";

    private static string LootLine(IEnumerable<string> items, IEnumerable<int> equips) =>
        $"[{string.Join(' ', items)}] equipment [{string.Join(' ', equips)}]";

    private static string Money(float gold) => gold.ToString(Plain);

    private static string RoomLine(int room, string map, int layout, bool cleared) => $"{room} {map} layout {layout}{(cleared ? ", cleared" : "")}";

    private static string Ids(JsonElement list) =>
        list.ValueKind == JsonValueKind.Array ? string.Join(',', list.EnumerateArray().Select(id => id.GetInt32())) : "";

    private static int Int(JsonElement owner, string name) => owner.TryGetProperty(name, out var value) ? value.GetInt32() : 0;
}
