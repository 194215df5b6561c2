-- The prizes of timed events that have been taken.
CREATE TABLE event_claims (
  user_id INTEGER NOT NULL REFERENCES users,
  type TEXT NOT NULL,
  sn TEXT NOT NULL,
  prize TEXT NOT NULL,
  claimed_at INTEGER NOT NULL,
  PRIMARY KEY (user_id, type, sn, prize)
);

-- How often the side level of a month activity's day was won and lost.
CREATE TABLE month_days (
  user_id INTEGER NOT NULL REFERENCES users,
  sn TEXT NOT NULL,
  day INTEGER NOT NULL,
  wins INTEGER NOT NULL,
  losses INTEGER NOT NULL,
  PRIMARY KEY (user_id, sn, day)
);
