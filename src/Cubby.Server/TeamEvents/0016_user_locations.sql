-- The country that a user's device names, for the rankings of their location. Empty while unknown.
ALTER TABLE users ADD COLUMN location TEXT NOT NULL DEFAULT '';
