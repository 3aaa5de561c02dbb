/*
 * Holds the SQLite scripts that build the server's tables and indexes, as data only: nothing here
 * opens a database or executes a script. A table's present shape is the sum of the scripts that
 * touch it, so battles is its CREATE TABLE plus the summary, kind and views columns that a later
 * script adds. Tables made of just uid and state have the shape PlayerDocuments reads and writes,
 * one JSON text per player. Its upsert names uid as the conflict target, which SQLite accepts only
 * because uid is the primary key there.
 */
namespace Tornaby.Server.Storage;

/// <summary>
/// The database's shape as numbered steps; a database runs the steps it has not seen yet, in order, and
/// remembers the last in its user version. New features append steps; old steps never change.
/// </summary>
internal static class Schema
{
    /// <summary>
    /// An entry's place in the array is its number, so inserting, removing or reordering entries
    /// would renumber the later ones for databases that already ran them. Order matters to the SQL
    /// too: the ninth entry alters battles, which the third creates, and a new database creates the
    /// battle_pass_gifts tables in the fourteenth only to drop them in the eighteenth, claims first
    /// because they reference gifts. SQLite adds a NOT NULL column only with a non-null default,
    /// which existing rows then show: reward_documents already stored read announced as 1. The
    /// secret column may be null, so it needs none.
    /// </summary>
    public static readonly string[] Steps =
    [
        """
        CREATE TABLE accounts (
            uid TEXT PRIMARY KEY,
            hid TEXT NOT NULL UNIQUE,
            did TEXT NOT NULL,
            name TEXT NOT NULL,
            tutorial INTEGER NOT NULL,
            store TEXT NOT NULL,
            language TEXT NOT NULL,
            version TEXT NOT NULL,
            created INTEGER NOT NULL,
            last_login INTEGER NOT NULL,
            profile TEXT NOT NULL
        );
        CREATE INDEX accounts_by_device ON accounts (did, last_login);
        """,
        """
        CREATE TABLE profiles (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            state TEXT NOT NULL
        );
        CREATE TABLE shops (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            state TEXT NOT NULL
        );
        """,
        """
        CREATE TABLE battles (
            id TEXT PRIMARY KEY,
            arena INTEGER NOT NULL,
            master TEXT NOT NULL,
            other TEXT NOT NULL,
            master_win INTEGER NOT NULL,
            ending TEXT NOT NULL,
            turns INTEGER NOT NULL,
            finished INTEGER NOT NULL,
            log TEXT NOT NULL
        );
        CREATE TABLE battle_players (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            chest_cycle INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE menu_visits (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            main_loads INTEGER NOT NULL DEFAULT 0,
            last_main INTEGER NOT NULL DEFAULT 0,
            shop_visits INTEGER NOT NULL DEFAULT 0,
            last_shop INTEGER NOT NULL DEFAULT 0,
            rate_paid INTEGER NOT NULL DEFAULT 0
        );
        """,
        """
        CREATE TABLE page_players (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            referral_code TEXT NOT NULL UNIQUE,
            referred_by TEXT,
            referral_state INTEGER NOT NULL,
            name_changes INTEGER NOT NULL,
            claimed_awards TEXT NOT NULL
        );
        CREATE INDEX page_players_by_inviter ON page_players (referred_by);
        CREATE TABLE player_stats (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            state TEXT NOT NULL
        );
        CREATE TABLE redeemed_codes (
            uid TEXT NOT NULL REFERENCES accounts (uid),
            code TEXT NOT NULL,
            at INTEGER NOT NULL,
            PRIMARY KEY (uid, code)
        );
        CREATE TABLE reports (
            id INTEGER PRIMARY KEY,
            reporter TEXT NOT NULL,
            kind INTEGER NOT NULL,
            message TEXT NOT NULL,
            details TEXT NOT NULL,
            at INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE platform_players (
            uid TEXT PRIMARY KEY,
            video_day INTEGER NOT NULL DEFAULT 0,
            video_views INTEGER NOT NULL DEFAULT 0,
            video_gold INTEGER NOT NULL DEFAULT 0,
            attribution TEXT,
            metrica_id TEXT,
            link_paid INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE platform_links (
            identity TEXT PRIMARY KEY,
            kind INTEGER NOT NULL,
            uid TEXT NOT NULL
        );
        CREATE INDEX platform_links_uid ON platform_links (uid);
        """,
        """
        CREATE TABLE quest_players (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            state TEXT NOT NULL
        );
        CREATE TABLE daily_gems (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            state TEXT NOT NULL
        );
        """,
        """
        CREATE TABLE reward_documents (
            uid TEXT NOT NULL REFERENCES accounts (uid),
            reward_id TEXT NOT NULL,
            document TEXT NOT NULL,
            finished INTEGER NOT NULL DEFAULT 0,
            granted INTEGER NOT NULL,
            PRIMARY KEY (uid, reward_id)
        );
        CREATE TABLE achievements (
            uid TEXT NOT NULL REFERENCES accounts (uid),
            achievement TEXT NOT NULL,
            at INTEGER NOT NULL,
            PRIMARY KEY (uid, achievement)
        );
        """,
        """
        ALTER TABLE battles ADD COLUMN summary TEXT NOT NULL DEFAULT '{}';
        ALTER TABLE battles ADD COLUMN kind TEXT NOT NULL DEFAULT 'normal';
        ALTER TABLE battles ADD COLUMN views INTEGER NOT NULL DEFAULT 0;
        CREATE INDEX battles_by_arena ON battles (kind, arena, finished);
        """,
        """
        ALTER TABLE reward_documents ADD COLUMN announced INTEGER NOT NULL DEFAULT 1;
        """,
        """
        ALTER TABLE platform_links ADD COLUMN secret TEXT;
        """,
        """
        CREATE INDEX reports_by_reporter ON reports (reporter, at);
        """,
        """
        CREATE TABLE league_entries (
            season TEXT NOT NULL,
            uid TEXT NOT NULL REFERENCES accounts (uid),
            point INTEGER NOT NULL,
            PRIMARY KEY (season, uid)
        );
        CREATE TABLE league_seasons (
            season TEXT PRIMARY KEY,
            finished INTEGER NOT NULL
        );
        CREATE TABLE league_results (
            season TEXT NOT NULL,
            uid TEXT NOT NULL REFERENCES accounts (uid),
            rank INTEGER NOT NULL,
            point INTEGER NOT NULL,
            paid INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (season, uid)
        );
        """,
        """
        CREATE TABLE battle_pass_players (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            state TEXT NOT NULL
        );
        CREATE TABLE battle_pass_gifts (
            msg_id TEXT PRIMARY KEY,
            clan TEXT NOT NULL,
            buyer TEXT NOT NULL,
            buyer_name TEXT NOT NULL,
            gold INTEGER NOT NULL,
            posted INTEGER NOT NULL
        );
        CREATE TABLE battle_pass_gift_claims (
            msg_id TEXT NOT NULL REFERENCES battle_pass_gifts (msg_id),
            uid TEXT NOT NULL,
            PRIMARY KEY (msg_id, uid)
        );
        """,
        """
        CREATE TABLE clans (
            id TEXT PRIMARY KEY,
            hid TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL,
            description TEXT NOT NULL,
            badge INTEGER NOT NULL,
            location TEXT NOT NULL,
            join_type INTEGER NOT NULL,
            min_trophy INTEGER NOT NULL,
            max_members INTEGER NOT NULL,
            trophy INTEGER NOT NULL DEFAULT 0,
            war_trophy INTEGER NOT NULL DEFAULT 0,
            war_activation INTEGER NOT NULL DEFAULT 0,
            resident INTEGER NOT NULL DEFAULT 0,
            created INTEGER NOT NULL
        );
        CREATE TABLE clan_members (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            clan TEXT NOT NULL REFERENCES clans (id),
            role INTEGER NOT NULL,
            joined INTEGER NOT NULL,
            weekly_donations INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX clan_members_by_clan ON clan_members (clan, joined);
        CREATE TABLE clan_join_requests (
            uid TEXT NOT NULL REFERENCES accounts (uid),
            clan TEXT NOT NULL REFERENCES clans (id),
            at INTEGER NOT NULL,
            PRIMARY KEY (uid, clan)
        );
        CREATE INDEX clan_join_requests_by_clan ON clan_join_requests (clan, at);
        CREATE TABLE residents (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            key INTEGER NOT NULL UNIQUE
        );
        """,
        """
        CREATE TABLE clan_messages (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            id TEXT NOT NULL UNIQUE,
            clan TEXT NOT NULL,
            kind TEXT NOT NULL,
            sender TEXT NOT NULL,
            about TEXT,
            at INTEGER NOT NULL,
            body TEXT NOT NULL
        );
        CREATE INDEX clan_messages_by_clan ON clan_messages (clan, seq);
        CREATE INDEX clan_messages_by_sender ON clan_messages (sender, at);
        """,
        """
        CREATE TABLE store_orders (
            order_id TEXT PRIMARY KEY,
            uid TEXT NOT NULL REFERENCES accounts (uid),
            item_type INTEGER NOT NULL,
            item_index INTEGER NOT NULL,
            offer_id TEXT NOT NULL,
            product TEXT NOT NULL,
            price INTEGER NOT NULL,
            store TEXT NOT NULL,
            state TEXT NOT NULL,
            issued INTEGER NOT NULL,
            settled INTEGER
        );
        CREATE INDEX store_orders_by_player ON store_orders (uid, issued);
        CREATE TABLE pre_shop_logs (
            uid TEXT NOT NULL REFERENCES accounts (uid),
            item_type INTEGER NOT NULL,
            item_index INTEGER NOT NULL,
            offer_id TEXT NOT NULL,
            store TEXT NOT NULL,
            added INTEGER NOT NULL,
            removed INTEGER
        );
        CREATE INDEX pre_shop_logs_by_player ON pre_shop_logs (uid, added);
        ALTER TABLE platform_players ADD COLUMN video_credit INTEGER NOT NULL DEFAULT 0;
        """,
        """
        DROP TABLE battle_pass_gift_claims;
        DROP TABLE battle_pass_gifts;
        """,
        """
        CREATE TABLE tournament_runs (
            uid TEXT NOT NULL REFERENCES accounts (uid),
            tournament_id TEXT NOT NULL,
            entries INTEGER NOT NULL DEFAULT 0,
            continues INTEGER NOT NULL DEFAULT 0,
            wins INTEGER NOT NULL DEFAULT 0,
            saved_wins INTEGER NOT NULL DEFAULT 0,
            losses INTEGER NOT NULL DEFAULT 0,
            completions INTEGER NOT NULL DEFAULT 0,
            active INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (uid, tournament_id)
        );
        CREATE INDEX tournament_runs_active ON tournament_runs (uid, active);
        """,
        """
        CREATE TABLE donation_players (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            day INTEGER NOT NULL,
            daily_basic INTEGER NOT NULL DEFAULT 0,
            daily_special INTEGER NOT NULL DEFAULT 0,
            week INTEGER NOT NULL,
            weekly INTEGER NOT NULL DEFAULT 0,
            request TEXT
        );
        CREATE TABLE donation_requests (
            msg_id TEXT PRIMARY KEY,
            clan TEXT NOT NULL,
            uid TEXT NOT NULL REFERENCES accounts (uid),
            hero INTEGER NOT NULL,
            card_type INTEGER NOT NULL,
            total INTEGER NOT NULL,
            received INTEGER NOT NULL DEFAULT 0,
            created INTEGER NOT NULL,
            expires INTEGER NOT NULL,
            closed INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX donation_requests_open ON donation_requests (clan, closed, expires);
        CREATE TABLE donations (
            id TEXT PRIMARY KEY,
            msg_id TEXT NOT NULL,
            donor TEXT NOT NULL REFERENCES accounts (uid),
            count INTEGER NOT NULL,
            at INTEGER NOT NULL
        );
        CREATE INDEX donations_by_request ON donations (msg_id, donor);
        CREATE TABLE clan_leader_messages (
            clan TEXT NOT NULL,
            sender TEXT NOT NULL,
            sender_name TEXT NOT NULL,
            content TEXT NOT NULL,
            at INTEGER NOT NULL
        );
        CREATE INDEX clan_leader_messages_by_clan ON clan_leader_messages (clan, at);
        """,
        """
        CREATE TABLE rentals (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            state TEXT NOT NULL
        );
        """,
        """
        CREATE TABLE leaderboard_seasons (
            season INTEGER PRIMARY KEY,
            closed INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE leaderboard_results (
            season INTEGER NOT NULL,
            uid TEXT NOT NULL REFERENCES accounts (uid),
            position INTEGER NOT NULL,
            score INTEGER NOT NULL,
            PRIMARY KEY (season, uid)
        );
        CREATE INDEX leaderboard_results_by_player ON leaderboard_results (uid, season);
        """,
        """
        CREATE TABLE hero_offers (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            state TEXT NOT NULL
        );
        """,
        """
        CREATE TABLE clan_wars (
            id TEXT PRIMARY KEY,
            clan TEXT NOT NULL,
            started INTEGER NOT NULL,
            open INTEGER NOT NULL,
            state TEXT NOT NULL
        );
        CREATE INDEX clan_wars_by_clan ON clan_wars (clan, started);
        CREATE INDEX clan_wars_open ON clan_wars (open);
        CREATE TABLE clan_war_bindings (
            uid TEXT PRIMARY KEY REFERENCES accounts (uid),
            war TEXT NOT NULL
        );
        """,
        """
        ALTER TABLE clan_members ADD COLUMN donations_week INTEGER NOT NULL DEFAULT 0;
        """,
        """
        ALTER TABLE tournament_runs ADD COLUMN dead TEXT NOT NULL DEFAULT '';
        """,
    ];
}
