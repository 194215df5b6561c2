-- How many users each location has at each level, and the world's under '*', so that a rank is a sum of few rows.
CREATE TABLE level_counts (
  location TEXT NOT NULL,
  level INTEGER NOT NULL,
  users INTEGER NOT NULL,
  PRIMARY KEY (location, level)
);
INSERT INTO level_counts SELECT '*', level, COUNT(*) FROM users GROUP BY level;
INSERT INTO level_counts SELECT location, level, COUNT(*) FROM users GROUP BY location, level;

CREATE TRIGGER level_counts_on_new AFTER INSERT ON users BEGIN
  INSERT INTO level_counts VALUES ('*', NEW.level, 1), (NEW.location, NEW.level, 1)
  ON CONFLICT DO UPDATE SET users = users + 1;
END;

CREATE TRIGGER level_counts_on_change AFTER UPDATE OF level, location ON users
WHEN NEW.level <> OLD.level OR NEW.location <> OLD.location BEGIN
  UPDATE level_counts SET users = users - 1
  WHERE location IN ('*', OLD.location) AND level = OLD.level;
  INSERT INTO level_counts VALUES ('*', NEW.level, 1), (NEW.location, NEW.level, 1)
  ON CONFLICT DO UPDATE SET users = users + 1;
END;

-- A team is of its leader's location.
ALTER TABLE teams ADD COLUMN location TEXT NOT NULL DEFAULT '';
UPDATE teams SET location = (SELECT location FROM users WHERE id = teams.leader_id);
CREATE INDEX teams_by_location ON teams (location, score DESC, id);

CREATE TRIGGER team_location_on_found AFTER INSERT ON teams BEGIN
  UPDATE teams SET location = (SELECT location FROM users WHERE id = NEW.leader_id) WHERE id = NEW.id;
END;

CREATE TRIGGER team_location_on_leader AFTER UPDATE OF leader_id ON teams WHEN NEW.leader_id <> OLD.leader_id BEGIN
  UPDATE teams SET location = (SELECT location FROM users WHERE id = NEW.leader_id) WHERE id = NEW.id;
END;

CREATE TRIGGER team_location_on_move AFTER UPDATE OF location ON users WHEN NEW.location <> OLD.location BEGIN
  UPDATE teams SET location = NEW.location WHERE leader_id = NEW.id;
END;
