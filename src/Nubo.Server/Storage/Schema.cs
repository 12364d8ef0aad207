/*
 * Brings a database file of any earlier schema up to the one this server expects, before other
 * work is done on it. The constructor of Database passes Migrate to OpenWriter, so it runs on the
 * writer's connection, after write-ahead logging is switched on and before the thread that commits
 * writes is started. Migrate reads how far the file has come, runs the remaining scripts in array
 * order, and has TitleStore fill in the first content if the file had no schema. All of it shares
 * one transaction, so a start that fails midway leaves the file at the version it had.
 */
using Nubo.Server.Title;

namespace Nubo.Server.Storage;

/// <summary>The tables. To change them, add a migration at the end; <c>user_version</c> counts those already applied.</summary>
static class Schema
{
    /// <summary>
    /// An entry's index is the version it upgrades from, so order and position are fixed once a
    /// file has used them. An edited entry reaches new files alone, and their tables would then
    /// differ from upgraded ones. With an entry inserted at index 3, a file at version 9 would skip
    /// it and run the old last entry again, failing on the duplicate column departure. Later
    /// scripts build on earlier ones: the second needs counters, the fifth empties kid_passwords
    /// into kid_secrets in rowid order, so that the latest password replaces earlier ones. Each
    /// must also work on empty tables, since a new file passes through all.
    /// </summary>
    static readonly string[] Migrations =
    [
        """
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            email TEXT,
            email_key TEXT UNIQUE,
            username TEXT,
            username_key TEXT UNIQUE,
            password_hash TEXT,
            display_name TEXT NOT NULL DEFAULT '',
            stars INTEGER NOT NULL DEFAULT 0,
            is_operator INTEGER NOT NULL DEFAULT 0,
            maker_id TEXT REFERENCES players,
            created INTEGER NOT NULL,
            last_login INTEGER
        ) STRICT, WITHOUT ROWID;

        CREATE TABLE identities (
            issuer TEXT,
            subject TEXT,
            player_id TEXT NOT NULL REFERENCES players,
            PRIMARY KEY (issuer, subject)
        ) STRICT, WITHOUT ROWID;

        CREATE TABLE sessions (token_hash BLOB NOT NULL UNIQUE, player_id TEXT NOT NULL REFERENCES players) STRICT;
        CREATE INDEX sessions_by_player ON sessions (player_id);

        CREATE TABLE contact_emails (
            player_id TEXT PRIMARY KEY REFERENCES players,
            address TEXT NOT NULL,
            confirmed INTEGER NOT NULL DEFAULT 0,
            link_hash BLOB UNIQUE,
            link_expires INTEGER
        ) STRICT;

        CREATE TABLE recoveries (
            ticket_hash BLOB PRIMARY KEY,
            link_hash BLOB UNIQUE,
            player_id TEXT NOT NULL REFERENCES players,
            approved INTEGER NOT NULL DEFAULT 0,
            expires INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE user_data (
            player_id TEXT NOT NULL REFERENCES players,
            key TEXT NOT NULL,
            is_public INTEGER NOT NULL,
            value TEXT NOT NULL,
            UNIQUE (player_id, key)
        ) STRICT;

        CREATE TABLE referrals (
            player_id TEXT NOT NULL UNIQUE REFERENCES players,
            friend_id TEXT NOT NULL REFERENCES players,
            listed INTEGER NOT NULL DEFAULT 0
        ) STRICT;
        CREATE INDEX referrals_by_friend ON referrals (friend_id);

        -- A row is replaced when its value changes, so among equal values the lower rowid got there first.
        CREATE TABLE statistics (
            player_id TEXT NOT NULL REFERENCES players,
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            reached INTEGER PRIMARY KEY,
            UNIQUE (player_id, name)
        ) STRICT;
        CREATE INDEX statistics_by_rank ON statistics (name, value DESC);

        CREATE TABLE families (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            name_key TEXT NOT NULL UNIQUE,
            creator_id TEXT NOT NULL REFERENCES players,
            created INTEGER NOT NULL,
            data_version INTEGER NOT NULL DEFAULT 0
        ) STRICT;

        CREATE TABLE roles (
            family_id TEXT NOT NULL REFERENCES families ON DELETE CASCADE,
            id TEXT NOT NULL,
            name TEXT NOT NULL,
            UNIQUE (family_id, id)
        ) STRICT;

        CREATE TABLE members (
            player_id TEXT NOT NULL UNIQUE REFERENCES players,
            family_id TEXT NOT NULL REFERENCES families ON DELETE CASCADE,
            role TEXT NOT NULL
        ) STRICT;
        CREATE INDEX members_by_family ON members (family_id);

        -- Outlives the family: the requests that follow a removal or a deletion are judged by it.
        CREATE TABLE former_members (
            player_id TEXT NOT NULL REFERENCES players,
            family_id TEXT NOT NULL,
            family_name_key TEXT NOT NULL,
            role TEXT NOT NULL,
            deleted_it INTEGER NOT NULL,
            PRIMARY KEY (player_id, family_id)
        ) STRICT, WITHOUT ROWID;

        CREATE TABLE applications (
            player_id TEXT NOT NULL REFERENCES players,
            family_id TEXT NOT NULL REFERENCES families ON DELETE CASCADE,
            UNIQUE (player_id, family_id)
        ) STRICT;
        CREATE INDEX applications_by_family ON applications (family_id);

        CREATE TABLE shared_data (
            family_id TEXT NOT NULL REFERENCES families ON DELETE CASCADE,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            UNIQUE (family_id, key)
        ) STRICT;

        CREATE TABLE kid_passwords (
            family_id TEXT NOT NULL REFERENCES families ON DELETE CASCADE,
            player_id TEXT NOT NULL REFERENCES players,
            encrypted BLOB NOT NULL,
            PRIMARY KEY (family_id, player_id)
        ) STRICT;

        -- The test channel has no family.
        CREATE TABLE chat_messages (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            family_id TEXT REFERENCES families ON DELETE CASCADE,
            payload TEXT NOT NULL
        ) STRICT;
        CREATE INDEX chat_messages_by_family ON chat_messages (family_id);

        CREATE TABLE title_data (key TEXT PRIMARY KEY, value TEXT NOT NULL) STRICT;
        CREATE TABLE news (title TEXT NOT NULL, body TEXT NOT NULL, published INTEGER NOT NULL) STRICT;
        CREATE TABLE counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL) STRICT, WITHOUT ROWID;
        """,
        """
        -- Tells the ranks kept in memory that the statistics have changed, whoever changed them.
        INSERT INTO counters (name, value) VALUES ('statistics_version', 0);
        CREATE TRIGGER statistics_inserted AFTER INSERT ON statistics
            BEGIN UPDATE counters SET value = value + 1 WHERE name = 'statistics_version'; END;
        CREATE TRIGGER statistics_updated AFTER UPDATE ON statistics
            BEGIN UPDATE counters SET value = value + 1 WHERE name = 'statistics_version'; END;
        CREATE TRIGGER statistics_deleted AFTER DELETE ON statistics
            BEGIN UPDATE counters SET value = value + 1 WHERE name = 'statistics_version'; END;
        """,
        """
        -- Sessions end once they go unused for a while. Those from before had no end: they go, and their devices sign in again.
        DELETE FROM sessions;
        ALTER TABLE sessions ADD COLUMN expires INTEGER NOT NULL DEFAULT 0;
        """,
        """
        -- Outlives a removed key, so that a write made before the removal is still seen to be stale.
        CREATE TABLE record_versions (
            player_id TEXT NOT NULL REFERENCES players,
            key TEXT NOT NULL,
            version INTEGER NOT NULL,
            PRIMARY KEY (player_id, key)
        ) STRICT, WITHOUT ROWID;

        -- The first answer to each write that a client may send again.
        CREATE TABLE applied_requests (
            player_id TEXT NOT NULL REFERENCES players,
            request_id TEXT NOT NULL,
            applied INTEGER NOT NULL,
            reply TEXT NOT NULL,
            PRIMARY KEY (player_id, request_id)
        ) STRICT, WITHOUT ROWID;
        CREATE INDEX applied_requests_by_time ON applied_requests (applied);
        """,
        """
        -- A kid's password belongs to the kid, so that a removal or the family's deletion doesn't lose it. family_id and set_by tell
        -- which family it was given to, and who chose it.
        CREATE TABLE kid_secrets (
            player_id TEXT PRIMARY KEY REFERENCES players,
            family_id TEXT NOT NULL,
            set_by TEXT NOT NULL REFERENCES players,
            encrypted BLOB NOT NULL
        ) STRICT;
        INSERT OR REPLACE INTO kid_secrets (player_id, family_id, set_by, encrypted)
            SELECT kid.player_id, kid.family_id, player.maker_id, kid.encrypted
            FROM kid_passwords AS kid JOIN players AS player ON player.id = kid.player_id
            WHERE player.maker_id IS NOT NULL ORDER BY kid.rowid;
        DROP TABLE kid_passwords;
        """,
        """
        -- The addresses from which each account signed in lately, so that its owner is told from strangers after a restart too.
        CREATE TABLE known_addresses (
            player_id TEXT NOT NULL REFERENCES players,
            address TEXT NOT NULL,
            last_seen INTEGER NOT NULL,
            PRIMARY KEY (player_id, address)
        ) STRICT, WITHOUT ROWID;

        -- Finds the kid accounts that a parent made and that no family has taken in yet.
        CREATE INDEX players_by_maker ON players (maker_id);
        """,
        """
        -- The versions of removed keys are kept up to a bound, the oldest removal going first (removed counts a player's removals; null
        -- while the key is held). The highest version forgotten stays, so that a key written again moves on from any a device knew.
        ALTER TABLE record_versions ADD COLUMN removed INTEGER;
        UPDATE record_versions SET removed = 0 WHERE NOT EXISTS
            (SELECT 1 FROM user_data d WHERE d.player_id = record_versions.player_id AND d.key = record_versions.key);
        CREATE TABLE forgotten_versions (player_id TEXT PRIMARY KEY REFERENCES players, version INTEGER NOT NULL) STRICT, WITHOUT ROWID;

        -- Versions that clients chose before a version had to be one the server gave. No write can have counted that far.
        UPDATE record_versions SET version = 1 WHERE version > 1099511627776;

        -- Applied requests in the order they were applied, so that each player keeps the latest, with a hash of the request, so that
        -- an id sent again with another request is told apart. Those from before have none and keep the ids as they were.
        CREATE TABLE applied_requests_in_order (
            player_id TEXT NOT NULL REFERENCES players,
            request_id TEXT NOT NULL,
            request_hash TEXT,
            applied INTEGER NOT NULL,
            reply TEXT NOT NULL,
            UNIQUE (player_id, request_id)
        ) STRICT;
        INSERT INTO applied_requests_in_order (player_id, request_id, applied, reply)
            SELECT player_id, request_id, applied, reply FROM applied_requests ORDER BY applied;
        DROP TABLE applied_requests;
        ALTER TABLE applied_requests_in_order RENAME TO applied_requests;
        CREATE INDEX applied_requests_by_time ON applied_requests (applied);
        CREATE INDEX applied_requests_by_player ON applied_requests (player_id);
        """,
        """
        -- What was paid or charged for a reason that the app names, such as a task on a day or an allowance day, so that a second
        -- computer of the same player, deciding on its own copy, has it paid once.
        CREATE TABLE paid_reasons (
            player_id TEXT NOT NULL REFERENCES players,
            reason TEXT NOT NULL,
            paid INTEGER NOT NULL,
            PRIMARY KEY (player_id, reason)
        ) STRICT, WITHOUT ROWID;
        CREATE INDEX paid_reasons_by_time ON paid_reasons (paid);
        """,
        """
        -- Counts each player's departures from families, so that they keep the latest few (null for those from before, the oldest).
        ALTER TABLE former_members ADD COLUMN departure INTEGER;
        """,
    ];

    /// <summary>
    /// Needs a connection with no transaction open, since SQLite doesn't nest BEGIN. An exception
    /// leaves the transaction open: nothing here rolls back, so the caller has to dispose of the
    /// connection, as OpenWriter does, and closing it discards the changes. Foreign keys are
    /// enforced on this connection and can't be switched off inside a transaction. A migration that
    /// drops a table others refer to would therefore delete its rows first, and dropping families
    /// would cascade to members and roles.
    /// </summary>
    public static void Migrate(Sql db, DateTimeOffset now)
    {
        // Takes the write lock before the version is read, so that no other connection can migrate
        // the file between the reading and the scripts. A plain BEGIN would take that lock at the
        // first write, when the version read might be out of date.
        db.Run($"BEGIN IMMEDIATE");
        // SQLite keeps this number in the file's header and reports 0 for an empty file, such as
        // the one that Database has just created. No table is needed to hold it, so it can be
        // asked for before the first migration has run.
        var applied = (int)db.Number($"PRAGMA user_version");
        // Equal is fine and means there is nothing to do; with nine migrations, a file at 10 is
        // refused. Going on would let this server write to tables whose meaning a later migration
        // may have changed. Nothing has been written at this point, so the refusal leaves the file
        // as it was.
        if (applied > Migrations.Length)
            throw new InvalidOperationException("The database was written by a newer version of the server.");
        for (var next = applied; next < Migrations.Length; next++)
            db.Script($"{Migrations[next]}\nPRAGMA user_version = {next + 1}");
        // Tests the version read before the loop, so a file upgraded from version 3 isn't seeded
        // again and keeps what the operators have changed or removed since. Seeding comes after
        // the loop because it writes to title_data and news, which the first migration creates; it
        // therefore has to suit the newest form of both tables. If it fails, the version falls
        // back to 0 as well, and the next start seeds anew.
        if (applied == 0)
            TitleStore.Seed(db, now);
        // Needed even when no migration ran, to release the write lock and leave the connection
        // free: the writer's first batch opens its own transaction on it, which would fail inside
        // this one.
        db.Run($"COMMIT");
    }
}
