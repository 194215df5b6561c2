-- The lists of teams are read from indexes. A team that has lost its last member keeps its row, for the stars won in
-- it, but is in no list, and its chat is deleted.
ALTER TABLE teams ADD COLUMN member_number INTEGER NOT NULL DEFAULT 0;
UPDATE teams SET member_number = (SELECT COUNT(*) FROM team_members WHERE team_id = teams.id);

CREATE TRIGGER team_member_number_on_join AFTER INSERT ON team_members BEGIN
  UPDATE teams SET member_number = member_number + 1 WHERE id = NEW.team_id;
END;

CREATE TRIGGER team_member_number_on_leave AFTER DELETE ON team_members BEGIN
  UPDATE teams SET member_number = member_number - 1 WHERE id = OLD.team_id;
END;

-- The name in the form that tells names apart, which the server writes; older teams have it in lower case.
ALTER TABLE teams ADD COLUMN name_key TEXT NOT NULL DEFAULT '';
UPDATE teams SET name_key = lower(trim(name));
CREATE INDEX teams_by_name_key ON teams (name_key) WHERE member_number > 0;

CREATE INDEX team_stars_by_team ON team_stars (team_id);
CREATE INDEX teams_listed ON teams (id) WHERE member_number > 0;
CREATE INDEX team_bans_by_user ON team_bans (user_id, ends_at);
