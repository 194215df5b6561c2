-- A user is who plays; an account is a way to log in as one. Times are seconds since 1970.
CREATE TABLE users (
  id INTEGER PRIMARY KEY,
  name TEXT NOT NULL,
  avatar_index INTEGER NOT NULL DEFAULT 0,
  avatar_frame_index INTEGER NOT NULL DEFAULT 0,
  level INTEGER NOT NULL DEFAULT 1,
  name_changes INTEGER NOT NULL DEFAULT 0,
  segment TEXT,
  ab_sn TEXT,
  session_hash TEXT,
  client_version TEXT NOT NULL DEFAULT '',
  created_at INTEGER NOT NULL,
  seen_at INTEGER NOT NULL
);

-- A guest has a device_hash; a named account has a name and a password_hash.
CREATE TABLE accounts (
  id INTEGER PRIMARY KEY,
  user_id INTEGER UNIQUE REFERENCES users,
  device_hash TEXT UNIQUE,
  name TEXT,
  name_key TEXT UNIQUE,
  password_hash TEXT,
  created_at INTEGER NOT NULL
);

CREATE TABLE credentials (
  hash TEXT PRIMARY KEY,
  kind TEXT NOT NULL,
  account_id INTEGER NOT NULL REFERENCES accounts,
  expires_at INTEGER NOT NULL
);
CREATE INDEX credentials_by_account ON credentials (account_id);
