namespace Hollowgate.Server.Storage;

/// <summary>The layout of the database, one step for each version. A database from a newer server is left alone.</summary>
internal static class Schema
{
    public const int Version = 8;

    private static readonly string[][] Steps =
    [
        [
            """
            CREATE TABLE account (
                uin INTEGER PRIMARY KEY AUTOINCREMENT,
                open_id TEXT NOT NULL UNIQUE,
                user_name TEXT NOT NULL UNIQUE,
                pass_hash BLOB NOT NULL,
                pass_salt BLOB NOT NULL,
                pass_iterations INTEGER NOT NULL,
                login_type INTEGER NOT NULL,
                phone TEXT UNIQUE,
                area_code INTEGER NOT NULL DEFAULT 0,
                last_zone INTEGER NOT NULL DEFAULT 0,
                created INTEGER NOT NULL)
            """,
            "CREATE TABLE token (digest TEXT PRIMARY KEY, uin INTEGER NOT NULL REFERENCES account, expires INTEGER NOT NULL)",
            """
            CREATE TABLE player (
                uin INTEGER PRIMARY KEY REFERENCES account,
                zone INTEGER NOT NULL,
                name TEXT NOT NULL,
                level INTEGER NOT NULL,
                exp INTEGER NOT NULL,
                coins INTEGER NOT NULL,
                diamonds INTEGER NOT NULL,
                vit INTEGER NOT NULL,
                vit_time INTEGER NOT NULL,
                ad_revive_left INTEGER NOT NULL,
                spins INTEGER NOT NULL,
                max_chapter INTEGER NOT NULL,
                max_layer INTEGER NOT NULL,
                stage_chapter INTEGER NOT NULL,
                cur_hero INTEGER NOT NULL,
                day INTEGER NOT NULL,
                last_login INTEGER NOT NULL,
                offline_drawn INTEGER NOT NULL,
                created INTEGER NOT NULL)
            """,
            "CREATE TABLE guide_step (uin INTEGER NOT NULL REFERENCES player, step INTEGER NOT NULL, PRIMARY KEY (uin, step))",
            "CREATE TABLE item (uin INTEGER NOT NULL REFERENCES player, item_id INTEGER NOT NULL, count INTEGER NOT NULL, PRIMARY KEY (uin, item_id))",
            "CREATE TABLE hero (uin INTEGER NOT NULL REFERENCES player, role_id INTEGER NOT NULL, level INTEGER NOT NULL, exp INTEGER NOT NULL, PRIMARY KEY (uin, role_id))",
            """
            CREATE TABLE equipment (
                row_id INTEGER PRIMARY KEY AUTOINCREMENT,
                uin INTEGER NOT NULL REFERENCES player,
                equip_id INTEGER NOT NULL,
                level INTEGER NOT NULL,
                role_id INTEGER NOT NULL DEFAULT 0,
                pos INTEGER NOT NULL DEFAULT 0)
            """,
            "CREATE TABLE natural (uin INTEGER NOT NULL REFERENCES player, id INTEGER NOT NULL, level INTEGER NOT NULL, PRIMARY KEY (uin, id))",
            "CREATE TABLE natural_draw (uin INTEGER NOT NULL REFERENCES player, draw_type INTEGER NOT NULL, rounds INTEGER NOT NULL, times INTEGER NOT NULL, total INTEGER NOT NULL, PRIMARY KEY (uin, draw_type))",
            "CREATE TABLE soldier (uin INTEGER NOT NULL REFERENCES player, id INTEGER NOT NULL, caught INTEGER NOT NULL, PRIMARY KEY (uin, id))",
            "CREATE TABLE box (uin INTEGER NOT NULL REFERENCES player, box_id INTEGER NOT NULL, next_free INTEGER NOT NULL, PRIMARY KEY (uin, box_id))",
            """
            CREATE TABLE mail (
                mail_id INTEGER PRIMARY KEY AUTOINCREMENT,
                uin INTEGER NOT NULL REFERENCES player,
                mail_type INTEGER NOT NULL,
                status INTEGER NOT NULL,
                title TEXT NOT NULL,
                content TEXT NOT NULL,
                shown INTEGER NOT NULL,
                expires INTEGER NOT NULL)
            """,
        ],
        [
            // The player's battle: the one open now, or the last one, kept until the next begins.
            """
            CREATE TABLE battle (
                uin INTEGER PRIMARY KEY REFERENCES player,
                chapter INTEGER NOT NULL,
                tutorial INTEGER NOT NULL,
                phase INTEGER NOT NULL,
                result INTEGER NOT NULL,
                room INTEGER NOT NULL,
                layer INTEGER NOT NULL,
                map_id TEXT NOT NULL,
                hero_level INTEGER NOT NULL,
                hero_exp INTEGER NOT NULL,
                hero_hp INTEGER NOT NULL,
                hero_max_hp INTEGER NOT NULL,
                skills TEXT NOT NULL,
                revives INTEGER NOT NULL,
                settled_awards TEXT NOT NULL,
                settled_chapter INTEGER NOT NULL,
                started INTEGER NOT NULL)
            """,
            "CREATE TABLE battle_death (uin INTEGER NOT NULL REFERENCES player, room INTEGER NOT NULL, idx INTEGER NOT NULL, PRIMARY KEY (uin, room, idx))",
            """
            CREATE TABLE battle_loot (
                row_id INTEGER PRIMARY KEY AUTOINCREMENT,
                uin INTEGER NOT NULL REFERENCES player,
                room INTEGER NOT NULL,
                idx INTEGER NOT NULL,
                kind INTEGER NOT NULL,
                item_id INTEGER NOT NULL,
                count INTEGER NOT NULL)
            """,
            "CREATE INDEX battle_loot_by_death ON battle_loot (uin, room, idx)",
            """
            CREATE TABLE battle_event (
                uin INTEGER NOT NULL REFERENCES player,
                room_key INTEGER NOT NULL,
                event_type INTEGER NOT NULL,
                event_id INTEGER NOT NULL,
                option INTEGER NOT NULL,
                choices INTEGER NOT NULL,
                PRIMARY KEY (uin, room_key, event_type))
            """,
            "CREATE TABLE chapter_box (uin INTEGER NOT NULL REFERENCES player, box_id INTEGER NOT NULL, state INTEGER NOT NULL, PRIMARY KEY (uin, box_id))",
        ],
        [
            // The advert turntable's next pool, and the chapter that a player has gone into: players from before start
            // at the first pool, and have seen the chapter that they are best in.
            "ALTER TABLE player ADD COLUMN ad_pool INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE player ADD COLUMN chapter_seen INTEGER NOT NULL DEFAULT 0",
            "UPDATE player SET chapter_seen = max_chapter",
        ],
        [
            // The allowances of a day that are counted as they are used: key packs, key videos, diamond exchanges.
            "CREATE TABLE daily_use (uin INTEGER NOT NULL REFERENCES player, kind TEXT NOT NULL, day INTEGER NOT NULL, used INTEGER NOT NULL, PRIMARY KEY (uin, kind))",
        ],
        [
            // Each login trims its account's tokens to the newest few.
            "CREATE INDEX token_by_account ON token (uin)",
            // The steps of the soldier collection whose award the player has claimed.
            "CREATE TABLE collect_claim (uin INTEGER NOT NULL REFERENCES player, progress INTEGER NOT NULL, claimed INTEGER NOT NULL, PRIMARY KEY (uin, progress))",
            // What a piece of equipment keeps besides its level: its appraisal, the properties that the appraisal drew
            // and those that upgrades gave ("name|oper|value" lines), its name prefix and its "new" mark. Pieces from
            // before were never shown as new.
            "ALTER TABLE equipment ADD COLUMN appraised INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE equipment ADD COLUMN props TEXT NOT NULL DEFAULT ''",
            "ALTER TABLE equipment ADD COLUMN up_props TEXT NOT NULL DEFAULT ''",
            "ALTER TABLE equipment ADD COLUMN prefix TEXT NOT NULL DEFAULT ''",
            "ALTER TABLE equipment ADD COLUMN is_new INTEGER NOT NULL DEFAULT 0",
        ],
        [
            // The shop's offers that an account has bought at least once: the first-purchase bag and the diamond packs'
            // first bonus.
            "CREATE TABLE sale_first (uin INTEGER NOT NULL REFERENCES player, sale_id INTEGER NOT NULL, PRIMARY KEY (uin, sale_id))",
            // Pay orders of a development server: an order is credited once, within its lifetime.
            """
            CREATE TABLE pay_order (
                order_id TEXT PRIMARY KEY,
                uin INTEGER NOT NULL REFERENCES player,
                sale_id INTEGER NOT NULL,
                created INTEGER NOT NULL,
                expires INTEGER NOT NULL,
                credited INTEGER NOT NULL DEFAULT 0)
            """,
        ],
        [
            // The row of the mail table that a mail was sent from: its texts and attachments. A row is sent to an account
            // once, so a deleted mail keeps its place with the deleted status. Mail from before names no row.
            "ALTER TABLE mail ADD COLUMN row_id INTEGER NOT NULL DEFAULT 0",
            "CREATE UNIQUE INDEX mail_by_row ON mail (uin, row_id) WHERE row_id > 0",
        ],
        [
            // An account's one paid tutorial, once settled: a later guided battle pays nothing. Players from before who
            // have come past it (the guide's last step, a level or a chapter beyond the first, a tutorial settled) have
            // had theirs.
            "ALTER TABLE player ADD COLUMN tutorial_settled INTEGER NOT NULL DEFAULT 0",
            "UPDATE player SET tutorial_settled = 1 WHERE level > 1 OR max_chapter > 1 " +
            "OR uin IN (SELECT uin FROM guide_step WHERE step = 3) " +
            "OR uin IN (SELECT uin FROM battle WHERE tutorial = 1 AND phase = 0 AND result <> 0)",
        ],
    ];

    public static void Upgrade(Database database)
    {
        var version = database.InTransactionNow(session => (int)(session.Long("PRAGMA user_version") ?? 0));
        if (version > Version)
            throw new InvalidDataException($"The database was written by a newer server (layout {version}; this one knows {Version}).");

        for (; version < Version; version++)
        {
            var step = Steps[version];
            var next = version + 1;
            database.InTransactionNow(session =>
            {
                foreach (var statement in step)
                    session.Execute(statement);

                // PRAGMA takes no parameters; the number is our own constant.
                session.Execute($"PRAGMA user_version = {next}");
                return 0;
            });
        }
    }
}
