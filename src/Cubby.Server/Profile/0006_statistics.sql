-- What the game measures about how someone plays, for whoever designs the segments.
CREATE TABLE statistics (
  user_id INTEGER NOT NULL REFERENCES users,
  name TEXT NOT NULL,
  value INTEGER NOT NULL,
  PRIMARY KEY (user_id, name)
);

CREATE TABLE level_statistics (
  user_id INTEGER NOT NULL REFERENCES users,
  level INTEGER NOT NULL,
  json TEXT NOT NULL,
  PRIMARY KEY (user_id, level)
);

CREATE TABLE room_suggestions (
  user_id INTEGER NOT NULL REFERENCES users,
  room INTEGER NOT NULL,
  content TEXT NOT NULL,
  json TEXT NOT NULL,
  PRIMARY KEY (user_id, room)
);
