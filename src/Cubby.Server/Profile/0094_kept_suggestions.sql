-- Only a user's latest suggestions are kept, so the time of each is known.
ALTER TABLE room_suggestions ADD COLUMN saved_at INTEGER NOT NULL DEFAULT 0;
