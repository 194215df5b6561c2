-- type is 1 for what the player wrote, and 2 for an answer.
CREATE TABLE support_messages (
    id INTEGER PRIMARY KEY,
    user_id INTEGER NOT NULL REFERENCES users,
    type INTEGER NOT NULL,
    content TEXT NOT NULL,
    added_at INTEGER NOT NULL,
    is_fetched INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX support_messages_by_user ON support_messages (user_id);
