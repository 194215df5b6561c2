-- json holds the members that the game reads for the type: "sn" or "config".
CREATE TABLE gifts (
  id INTEGER PRIMARY KEY,
  user_id INTEGER NOT NULL REFERENCES users,
  type TEXT NOT NULL,
  json TEXT NOT NULL,
  created_at INTEGER NOT NULL,
  claimed_at INTEGER
);
CREATE INDEX gifts_by_user ON gifts (user_id);

CREATE TABLE life_gifts (
  id INTEGER PRIMARY KEY,
  user_id INTEGER NOT NULL REFERENCES users,
  sender_id INTEGER NOT NULL REFERENCES users,
  type TEXT NOT NULL
);
CREATE INDEX life_gifts_by_user ON life_gifts (user_id);
