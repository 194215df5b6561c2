-- The "server" part of the game's record, whole, as JSON.
CREATE TABLE records (
  user_id INTEGER PRIMARY KEY REFERENCES users,
  level INTEGER NOT NULL,
  json TEXT NOT NULL
);

CREATE TABLE avatar_locks (
  user_id INTEGER NOT NULL REFERENCES users,
  item TEXT NOT NULL,
  is_locked INTEGER NOT NULL,
  PRIMARY KEY (user_id, item)
);

CREATE TABLE devices (
  user_id INTEGER PRIMARY KEY REFERENCES users,
  device_id TEXT NOT NULL,
  advertising_id TEXT NOT NULL
);
