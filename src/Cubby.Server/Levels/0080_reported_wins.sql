-- Wins that the game has reported and the server has yet to believe. Main levels have the track '', a master match's
-- stages the run's own. Each is taken in order, no faster than a person can play, and then deleted.
CREATE TABLE reported_wins (
  user_id INTEGER NOT NULL REFERENCES users,
  track TEXT NOT NULL,
  level INTEGER NOT NULL,
  stars INTEGER NOT NULL,
  score REAL NOT NULL,
  attempts INTEGER NOT NULL,
  crown INTEGER NOT NULL,
  PRIMARY KEY (user_id, track, level)
);

-- claimed_level is the furthest that the game's record has claimed; paced_at, the time by which the levels and stages
-- believed so far could have been played.
ALTER TABLE users ADD COLUMN claimed_level INTEGER NOT NULL DEFAULT 1;
ALTER TABLE users ADD COLUMN paced_at INTEGER NOT NULL DEFAULT 0;
