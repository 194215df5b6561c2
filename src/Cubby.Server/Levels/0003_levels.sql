-- The best of a user's wins at a level, and how often it was won and lost.
CREATE TABLE level_results (
  user_id INTEGER NOT NULL REFERENCES users,
  level INTEGER NOT NULL,
  stars INTEGER NOT NULL DEFAULT 0,
  score REAL NOT NULL DEFAULT 0,
  wins INTEGER NOT NULL DEFAULT 0,
  losses INTEGER NOT NULL DEFAULT 0,
  times_out_of_moves INTEGER NOT NULL DEFAULT 0,
  PRIMARY KEY (user_id, level)
);
