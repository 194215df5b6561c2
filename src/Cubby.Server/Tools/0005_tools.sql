CREATE TABLE reviews (
  id INTEGER PRIMARY KEY,
  user_id INTEGER NOT NULL REFERENCES users,
  content TEXT NOT NULL,
  created_at INTEGER NOT NULL
);
CREATE INDEX reviews_by_user ON reviews (user_id, created_at);

CREATE TABLE ad_counts (
  user_id INTEGER NOT NULL REFERENCES users,
  type TEXT NOT NULL,
  count INTEGER NOT NULL,
  PRIMARY KEY (user_id, type)
);

-- The ad that a user's game loaded last.
CREATE TABLE ad_loads (
  user_id INTEGER PRIMARY KEY REFERENCES users,
  type TEXT NOT NULL,
  provider TEXT NOT NULL,
  slot_id TEXT NOT NULL,
  price TEXT NOT NULL
);
