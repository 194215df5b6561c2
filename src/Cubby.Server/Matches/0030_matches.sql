-- Who takes part in which run of a match, in which group, and how far they have come.
CREATE TABLE match_entries (
    user_id INTEGER NOT NULL REFERENCES users,
    type TEXT NOT NULL,
    sn TEXT NOT NULL,
    grade INTEGER NOT NULL,
    group_id INTEGER NOT NULL,
    points INTEGER NOT NULL DEFAULT 0,
    joined_at INTEGER NOT NULL,
    scored_at INTEGER NOT NULL,
    PRIMARY KEY (user_id, type, sn)
);

CREATE INDEX match_entries_by_group ON match_entries (type, sn, grade, group_id);

CREATE TABLE ticket_wallets (
    user_id INTEGER PRIMARY KEY REFERENCES users,
    tickets INTEGER NOT NULL
);

-- Wishes to exchange tickets. They are records only: nothing is paid.
CREATE TABLE ticket_exchanges (
    user_id INTEGER NOT NULL REFERENCES users,
    tickets INTEGER NOT NULL,
    money TEXT NOT NULL,
    email TEXT NOT NULL,
    asked_at INTEGER NOT NULL
);
