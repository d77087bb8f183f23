namespace Hollowgate.Server.Storage;

/// <summary>One account's player in the zone: the profile that every reply and push is made from.</summary>
internal sealed class Player
{
    public long Uin;
    public int Zone;
    public string Name = "";
    public int Level;
    public long Exp;
    public long Coins;
    public long Diamonds;
    public int Vit;

    /// <summary>When the vitality that is still growing back began to grow, in Unix seconds.</summary>
    public long VitTime;

    public int AdRevivesLeft;
    public int Spins;
    public int MaxChapter;
    public int MaxLayer;
    public int StageChapter;
    public int CurHero;

    /// <summary>The advert turntable's pool for the next spin; 0 before the first spin.</summary>
    public int AdPool;

    /// <summary>The highest chapter that the player has gone into since it opened; below the best one, that is still new.</summary>
    public int ChapterSeen;

    /// <summary>The day, counted in the day zone, whose daily allowances the player holds.</summary>
    public long Day;

    /// <summary>The account's one paid tutorial battle has been settled: a later one pays nothing.</summary>
    public bool TutorialSettled;

    public long LastLogin;
    public long OfflineDrawn;
    public long Created;

    private const string Columns =
        "uin, zone, name, level, exp, coins, diamonds, vit, vit_time, ad_revive_left, spins, max_chapter, max_layer, " +
        "stage_chapter, cur_hero, day, last_login, offline_drawn, created, ad_pool, chapter_seen, tutorial_settled";

    public static Player? Load(Session session, long uin) => session.Row(
        $"SELECT {Columns} FROM player WHERE uin = $uin",
        row => new Player
        {
            Uin = row.GetInt64(0),
            Zone = row.GetInt32(1),
            Name = row.GetString(2),
            Level = row.GetInt32(3),
            Exp = row.GetInt64(4),
            Coins = row.GetInt64(5),
            Diamonds = row.GetInt64(6),
            Vit = row.GetInt32(7),
            VitTime = row.GetInt64(8),
            AdRevivesLeft = row.GetInt32(9),
            Spins = row.GetInt32(10),
            MaxChapter = row.GetInt32(11),
            MaxLayer = row.GetInt32(12),
            StageChapter = row.GetInt32(13),
            CurHero = row.GetInt32(14),
            Day = row.GetInt64(15),
            LastLogin = row.GetInt64(16),
            OfflineDrawn = row.GetInt64(17),
            Created = row.GetInt64(18),
            AdPool = row.GetInt32(19),
            ChapterSeen = row.GetInt32(20),
            TutorialSettled = row.GetInt32(21) != 0,
        },
        ("$uin", uin));

    public void Insert(Session session) => session.Execute(
        $"INSERT INTO player ({Columns}) VALUES ($uin, $zone, $name, $level, $exp, $coins, $diamonds, $vit, $vit_time, " +
        "$ad_revive_left, $spins, $max_chapter, $max_layer, $stage_chapter, $cur_hero, $day, $last_login, $offline_drawn, $created, " +
        "$ad_pool, $chapter_seen, $tutorial_settled)",
        Values());

    public void Save(Session session) => session.Execute(
        "UPDATE player SET zone = $zone, name = $name, level = $level, exp = $exp, coins = $coins, diamonds = $diamonds, " +
        "vit = $vit, vit_time = $vit_time, ad_revive_left = $ad_revive_left, spins = $spins, max_chapter = $max_chapter, " +
        "max_layer = $max_layer, stage_chapter = $stage_chapter, cur_hero = $cur_hero, day = $day, " +
        "last_login = $last_login, offline_drawn = $offline_drawn, created = $created, ad_pool = $ad_pool, " +
        "chapter_seen = $chapter_seen, tutorial_settled = $tutorial_settled WHERE uin = $uin",
        Values());

    private (string, object?)[] Values() =>
    [
        ("$uin", Uin), ("$zone", Zone), ("$name", Name), ("$level", Level), ("$exp", Exp), ("$coins", Coins),
        ("$diamonds", Diamonds), ("$vit", Vit), ("$vit_time", VitTime), ("$ad_revive_left", AdRevivesLeft),
        ("$spins", Spins), ("$max_chapter", MaxChapter), ("$max_layer", MaxLayer), ("$stage_chapter", StageChapter),
        ("$cur_hero", CurHero), ("$day", Day), ("$last_login", LastLogin), ("$offline_drawn", OfflineDrawn),
        ("$created", Created), ("$ad_pool", AdPool), ("$chapter_seen", ChapterSeen),
        ("$tutorial_settled", TutorialSettled ? 1 : 0),
    ];
}
