using System.Globalization;

namespace Hollowgate.Game;

// The creatures that the room's map made, each known by its place (the layout or wave that made it and its cell): what
// the battle record keeps of them, and what the room of a battle taken up makes again from it.
public sealed partial class GameBattleData
{
    // The creatures made by the map of the room being played, dead ones included, in the order made.
    private readonly List<EntityBase> mPlaced = [];
    private int? mPlacedRoom;

    // The creatures dead, with the room they died in, whose floor goods have not come yet.
    private readonly List<(EntityMonsterBase Dead, int? Room)> mGoodsOwed = [];

    // The deaths of the room of this battle taken up whose floor goods had not come when it was left, as the record kept
    // them, until they are laid.
    private readonly List<string> mTakenUpOwed = [];

    // The record of this battle taken up, by place: the creatures kept there, not yet made again; none in a record
    // written before creatures were kept, whose room is made again whole.
    private Dictionary<string, List<string>>? mTakenUpPlaces;

    // The creatures of the room of this battle taken up that had been killed at places made again, as the record kept them.
    private readonly List<string> mTakenUpGone = [];

    // The deaths that the room of this battle taken up had numbered.
    private int mTakenUpDeaths;

    // The boss bar's share of the bosses killed before this battle was taken up, not made again, waiting for a boss alive.
    private long mGoneBossShare;

    /// <summary>A creature that the record kept at a place of the room.</summary>
    /// <param name="Kind">Its character id.</param>
    /// <param name="Health">Its health; 0 for one killed.</param>
    /// <param name="Max">Its maximum health.</param>
    /// <param name="Elite">It came as an elite.</param>
    /// <param name="BarShare">What it counts for on the boss bar; 0 for a creature not on it.</param>
    internal readonly record struct KeptCreature(int Kind, long Health, long Max, bool Elite, long BarShare)
    {
        public static KeptCreature? Parse(string entry)
        {
            var parts = entry.Split('|');
            return parts.Length == 8 && Int(parts[3], out var kind) && Long(parts[4], out var health) && Long(parts[5], out var max)
                && Long(parts[7], out var share)
                ? new KeptCreature((int)kind, health, max, parts[6] == "1", share)
                : null;

            static bool Int(string text, out long value) => Long(text, out value) && value is > 0 and <= int.MaxValue;
        }

        private static bool Long(string text, out long value) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= 0;
    }

    /// <summary>Reads what the record of this battle taken up kept of its room's creatures; nothing for an older record.</summary>
    private void TakeUpCreatures(BattleInBase record)
    {
        (mTakenUpPlaces, mTakenUpDeaths, mGoneBossShare) = (null, 0, 0);
        mTakenUpGone.Clear();
        mTakenUpOwed.Clear();
        mTakenUpOwed.AddRange(record.owedgoods ?? []);
        if (record.creatures is not { } kept)
            return;

        mTakenUpPlaces = [];
        foreach (var entry in kept)
        {
            if (KeptCreature.Parse(entry) == null)
            {
                Diagnostic.Log("【恢复战斗数据】a kept creature that is none is skipped: " + entry);
                continue;
            }

            var place = string.Join('|', entry.Split('|')[..3]);
            if (!mTakenUpPlaces.TryGetValue(place, out var there))
                mTakenUpPlaces[place] = there = [];
            there.Add(entry);
        }

        mTakenUpDeaths = Math.Max(0, record.deaths ?? 0);
    }

    /// <summary>
    /// The map makes the creature of the kind given at the place given: in the room of this battle taken up, what the record
    /// kept there, taken off the record's waiting list, alive ones only, the laid-out one first; none to make when it
    /// was killed. Null where the record kept nothing of the place: it is made as new.
    /// </summary>
    internal List<KeptCreature>? TakeUpPlace(string place, int kind)
    {
        if (mTakenUpPlaces == null || RunningGame.Room != mTakenUpDropsRoom || !mTakenUpPlaces.Remove(place, out var entries))
            return null;

        var kept = entries.Select(KeptCreature.Parse).OfType<KeptCreature>().ToList();
        if (kept.FindIndex(one => one.Kind == kind) is not (>= 0 and var own))
        {
            Diagnostic.Log("【恢复战斗数据】the creatures kept at " + place + " are not of the map's kind " + kind + ": made as new");
            return null;
        }

        var laid = kept[own];
        kept.RemoveAt(own);
        kept.Insert(0, laid);
        if (laid.Health == 0 && laid.BarShare > 0)
            AddGoneBossShare(laid.BarShare);
        // Those killed are not made again, and stay in the record as killed: a battle left again and taken up once more
        // does not bring them back either.
        mTakenUpGone.AddRange(entries.Where(entry => KeptCreature.Parse(entry) is { Health: 0 }));
        Diagnostic.Log("【恢复战斗数据】creatures kept at " + place + ": " + string.Join(", ", entries));
        return [.. kept.Where(one => one.Health > 0)];
    }

    /// <summary>A creature made again in the room of this battle taken up stands with the health that the record kept.</summary>
    public static void GiveKeptHealth(EntityBase made, long health)
    {
        if (made.m_EntityData is { } data && health >= 1 && health < data.CurrentHP)
            made.ChangeHPMust(null, health - data.CurrentHP);
    }

    /// <summary>Every creature the map makes: one that it laid out, or a piece split off one, is counted as the room's.</summary>
    public void MadeInRoom(EntityBase entity)
    {
        if (entity.RoomPlace == null)
            return;

        if (mPlacedRoom != RunningGame.Room)
        {
            mPlaced.Clear();
            mPlacedRoom = RunningGame.Room;
        }

        mPlaced.Add(entity);
    }

    /// <summary>
    /// What the battle record keeps of the creatures of the room being played, each as "wave|x|y|kind|health|max|elite|boss
    /// bar share" (health 0 once killed), put into the list given in place of what it held, and the deaths the room has
    /// numbered. In the room of this battle taken up, the places not yet made again are kept as the record had them, until
    /// they are. An entry that reads as the list held it already is kept as it is, so that a keeping makes no text but those
    /// of creatures that changed.
    /// </summary>
    public int CreaturesToKeep(List<string> kept)
    {
        var at = 0;
        if (RunningGame.Room == mTakenUpDropsRoom && mTakenUpPlaces != null)
        {
            foreach (var entry in mTakenUpGone)
                KeepEntry(kept, ref at, entry);
            foreach (var entries in mTakenUpPlaces.Values)
            {
                foreach (var entry in entries)
                    KeepEntry(kept, ref at, entry);
            }
        }

        if (mPlacedRoom == RunningGame.Room)
        {
            Span<char> text = stackalloc char[KeptEntryLength];
            foreach (var entity in mPlaced)
            {
                var data = entity.m_EntityData;
                var health = entity.GetIsDead() ? 0 : Math.Max(0, data.CurrentHP);
                var share = KeepsHealth(entity) ? entity.GetBossHP() : 0;
                var written = 0;
                if (Append(text, ref written, entity.RoomPlace) && Append(text, ref written, entity.m_Data.CharID, true)
                    && Append(text, ref written, health, true) && Append(text, ref written, entity.MaxHP, true)
                    && Append(text, ref written, entity.IsElite ? 1 : 0, true) && Append(text, ref written, share, true))
                    KeepEntry(kept, ref at, text[..written]);
                else
                    KeepEntry(kept, ref at, Utils.FormatString("{0}|{1}|{2}|{3}|{4}|{5}", entity.RoomPlace, entity.m_Data.CharID, health,
                        entity.MaxHP, entity.IsElite ? 1 : 0, share));
            }
        }

        kept.RemoveRange(at, kept.Count - at);
        var deaths = GameLogic.Release.HasMode ? GameLogic.Release.Mode.DeathsRecorded : 0;
        return Math.Max(deaths, TakenUpDeathCount);
    }

    /// <summary><see cref="CreaturesToKeep(List{string})"/> into a list of its own.</summary>
    public (List<string> Creatures, int Deaths) CreaturesToKeep()
    {
        var creatures = new List<string>();
        var deaths = CreaturesToKeep(creatures);
        return (creatures, deaths);
    }

    // The longest entry of a creature or a boss that is written without a text of its own first.
    internal const int KeptEntryLength = 160;

    // The text given is put after the first so many characters, false when they have no room for it.
    internal static bool Append(Span<char> text, ref int length, ReadOnlySpan<char> part)
    {
        if (!part.TryCopyTo(text[length..]))
            return false;

        length += part.Length;
        return true;
    }

    // The number given, after a bar when asked, is put after the first so many characters: written as the formats of the
    // record write it, and without the formatting's general way, which a method run only a few times yet takes through
    // boxes.
    internal static bool Append(Span<char> text, ref int length, long number, bool afterBar)
    {
        if (afterBar && !Append(text, ref length, "|"))
            return false;

        if (!number.TryFormat(text[length..], out var written, default, CultureInfo.InvariantCulture))
            return false;

        length += written;
        return true;
    }

    // The entry at the index given is the one given.
    internal static void KeepEntry(List<string> kept, ref int at, string entry)
    {
        if (at < kept.Count)
            kept[at] = entry;
        else
            kept.Add(entry);
        at++;
    }

    // The entry at the index given reads as the text given: a string is made only when the one there reads otherwise.
    internal static void KeepEntry(List<string> kept, ref int at, ReadOnlySpan<char> text)
    {
        if (at < kept.Count && kept[at].AsSpan().SequenceEqual(text))
            at++;
        else
            KeepEntry(kept, ref at, new string(text));
    }

    /// <summary>The deaths that the room being played had numbered before this battle was taken up there; 0 elsewhere.</summary>
    public int TakenUpDeathCount => RunningGame.Room == mTakenUpDropsRoom ? mTakenUpDeaths : 0;

    /// <summary>
    /// The wave of the index given (from 0) of the room of this battle taken up had come before it was left, and the record
    /// kept its creatures: it comes again at once.
    /// </summary>
    public bool TakenUpWaveCame(int wave) => mTakenUpPlaces != null && TakenUpWaveLayer(wave) != null;

    // A boss killed before the battle was taken up still counts on the boss bar, as it did: the bar stands where it stood.
    private void AddGoneBossShare(long share)
    {
        if (BossMaxHP <= 0)
        {
            mGoneBossShare += share;
            return;
        }

        BossMaxHP += share;
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_UI_BOSSHP_UPDATE, GetBossHPPercent());
    }

    // The bar's share of the bosses of the room of this battle taken up gone before, once a boss alive stands on it.
    private long TakeGoneBossShare()
    {
        if (RunningGame.Room != mTakenUpDropsRoom)
            return 0;

        var share = mGoneBossShare;
        mGoneBossShare = 0;
        return share;
    }

    /// <summary>A creature has died, and its floor goods come a moment later.</summary>
    public void OweFloorGoods(EntityMonsterBase dead)
    {
        FloorGoodsCame(dead);
        mGoodsOwed.Add((dead, RunningGame.Room));
    }

    /// <summary>The floor goods of a dead creature have come, or it leaves none.</summary>
    public void FloorGoodsCame(EntityMonsterBase dead) => mGoodsOwed.RemoveAll(owed => owed.Dead == dead);

    /// <summary>
    /// What the battle record keeps of the deaths of the room being played whose floor goods have not come yet, each as
    /// <see cref="EntityMonsterBase.GoodsOwed"/> writes it, put into the list given in place of what it held: a battle taken
    /// up lays them. In the room of this battle taken up, those the record owed are kept until they are laid.
    /// </summary>
    public void GoodsOwedToKeep(List<string> owed)
    {
        owed.Clear();
        if (RunningGame.Room == mTakenUpDropsRoom)
            owed.AddRange(mTakenUpOwed);
        foreach (var (dead, room) in mGoodsOwed)
        {
            if (room == RunningGame.Room && dead.GoodsOwed() is { } entry)
                owed.Add(entry);
        }
    }

    private void ForgetRoomCreatures()
    {
        mPlaced.Clear();
        mGoodsOwed.Clear();
        mTakenUpOwed.Clear();
        mTakenUpGone.Clear();
        (mPlacedRoom, mTakenUpPlaces, mTakenUpDeaths, mGoneBossShare) = (null, null, 0, 0);
    }
}
