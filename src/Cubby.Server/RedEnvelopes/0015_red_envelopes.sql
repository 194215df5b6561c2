-- counters is the game's own, kept as it sent it.
CREATE TABLE red_envelopes (
    user_id INTEGER PRIMARY KEY REFERENCES users,
    opened INTEGER NOT NULL DEFAULT 0,
    counters TEXT NOT NULL DEFAULT ''
);

CREATE TABLE withdrawals (
    id INTEGER PRIMARY KEY,
    user_id INTEGER NOT NULL REFERENCES users,
    cents INTEGER NOT NULL,
    account_type TEXT NOT NULL,
    email TEXT NOT NULL,
    asked_at INTEGER NOT NULL,
    is_paid INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX withdrawals_by_user ON withdrawals (user_id);
