CREATE TABLE accounts (
    id            INTEGER PRIMARY KEY,
    secret_hash   BLOB NOT NULL,
    device_model  TEXT NOT NULL,
    display_name  TEXT,
    contact_email TEXT
) STRICT;

-- A run of the game counts its weekly wins on from the value that it got at login, and knows nothing of resets.
-- The last three columns say which week it last reported in, what it reported, and how much of that is older.
CREATE TABLE sessions (
    account_id    INTEGER NOT NULL,
    serial        INTEGER NOT NULL,
    token_hash    BLOB NOT NULL,
    week          INTEGER NOT NULL,
    wins_reported INTEGER NOT NULL,
    wins_expired  INTEGER NOT NULL,
    PRIMARY KEY (account_id, serial)
) STRICT, WITHOUT ROWID;

CREATE TABLE user_data (
    account_id INTEGER NOT NULL,
    key        TEXT NOT NULL,
    value      TEXT NOT NULL,
    updated_at INTEGER NOT NULL,
    is_public  INTEGER NOT NULL,
    PRIMARY KEY (account_id, key)
) STRICT, WITHOUT ROWID;

CREATE TABLE title_data (
    key   TEXT PRIMARY KEY,
    value TEXT NOT NULL
) STRICT, WITHOUT ROWID;

INSERT INTO title_data VALUES ('BannerPriority', 'Primary');

CREATE TABLE friends (
    account_id INTEGER NOT NULL,
    friend_id  INTEGER NOT NULL,
    UNIQUE (account_id, friend_id)
) STRICT;

-- A ranked statistic names its board. Its ticket is its number in the queue of those who reached that value.
CREATE TABLE statistics (
    account_id INTEGER NOT NULL,
    name       TEXT NOT NULL,
    value      INTEGER NOT NULL,
    board      TEXT,
    ticket     INTEGER,
    PRIMARY KEY (account_id, name)
) STRICT, WITHOUT ROWID;

CREATE UNIQUE INDEX board_order ON statistics (board, value DESC, ticket) WHERE board IS NOT NULL;

-- How many players hold each run of 1,024 tickets. A place on a board is a sum over these few rows, where counting
-- the players ahead one by one would take time in proportion to their number.
CREATE TABLE board_blocks (
    board        TEXT NOT NULL,
    value        INTEGER NOT NULL,
    first_ticket INTEGER NOT NULL,
    players      INTEGER NOT NULL,
    PRIMARY KEY (board, value, first_ticket)
) STRICT, WITHOUT ROWID;

-- A statistic is changed by deleting and inserting it, so these two keep the blocks true.
CREATE TRIGGER board_joined AFTER INSERT ON statistics WHEN new.board IS NOT NULL
BEGIN
    INSERT INTO board_blocks VALUES (new.board, new.value, new.ticket & ~1023, 1)
    ON CONFLICT DO UPDATE SET players = players + 1;
END;

CREATE TRIGGER board_left AFTER DELETE ON statistics WHEN old.board IS NOT NULL
BEGIN
    UPDATE board_blocks SET players = players - 1
    WHERE board = old.board AND value = old.value AND first_ticket = old.ticket & ~1023;
    DELETE FROM board_blocks
    WHERE board = old.board AND value = old.value AND first_ticket = old.ticket & ~1023 AND players = 0;
END;

PRAGMA user_version = 1;
