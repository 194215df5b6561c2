-- The rankings read their lists from these indexes. A team's score, the sum of its members' levels, is kept by triggers.
CREATE INDEX users_by_level ON users (level DESC, id);
CREATE INDEX users_by_location ON users (location, level DESC, id);

ALTER TABLE teams ADD COLUMN score INTEGER NOT NULL DEFAULT 0;
UPDATE teams SET score = (
  SELECT IFNULL(SUM(level), 0) FROM team_members JOIN users ON users.id = user_id WHERE team_id = teams.id
);
CREATE INDEX teams_by_score ON teams (score DESC, id);

CREATE TRIGGER team_score_on_level AFTER UPDATE OF level ON users WHEN NEW.level <> OLD.level BEGIN
  UPDATE teams SET score = score + NEW.level - OLD.level
  WHERE id = (SELECT team_id FROM team_members WHERE user_id = NEW.id);
END;

CREATE TRIGGER team_score_on_join AFTER INSERT ON team_members BEGIN
  UPDATE teams SET score = score + (SELECT level FROM users WHERE id = NEW.user_id) WHERE id = NEW.team_id;
END;

CREATE TRIGGER team_score_on_leave AFTER DELETE ON team_members BEGIN
  UPDATE teams SET score = score - (SELECT level FROM users WHERE id = OLD.user_id) WHERE id = OLD.team_id;
END;
