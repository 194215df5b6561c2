-- levels_won counts the levels won live, which alone earn envelopes. Those who played before start from their level.
ALTER TABLE red_envelopes ADD COLUMN levels_won INTEGER NOT NULL DEFAULT 0;
INSERT INTO red_envelopes (user_id, levels_won) SELECT id, level - 1 FROM users WHERE level > 1
  ON CONFLICT (user_id) DO UPDATE SET levels_won = excluded.levels_won;
