-- A team that has lost its last member stays in the table, but can't be found.
CREATE TABLE teams (
    id INTEGER PRIMARY KEY,
    name TEXT NOT NULL,
    badge TEXT NOT NULL,
    summary TEXT NOT NULL,
    join_type TEXT NOT NULL,
    level_limit INTEGER NOT NULL,
    leader_id INTEGER NOT NULL REFERENCES users
);

CREATE TABLE team_members (
    user_id INTEGER PRIMARY KEY REFERENCES users,
    team_id INTEGER NOT NULL REFERENCES teams,
    joined_at INTEGER NOT NULL,
    is_computer INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX team_members_by_team ON team_members (team_id);

-- A row for everyone who has ever joined a team. The game pays for the first join when it is told of it.
CREATE TABLE first_joins (
    user_id INTEGER PRIMARY KEY REFERENCES users,
    is_told INTEGER NOT NULL DEFAULT 0
);

-- code is that of the refusal which the user gets meanwhile.
CREATE TABLE team_bans (
    team_id INTEGER NOT NULL REFERENCES teams,
    user_id INTEGER NOT NULL REFERENCES users,
    code INTEGER NOT NULL,
    ends_at INTEGER NOT NULL,
    PRIMARY KEY (team_id, user_id)
);

-- Texts, requests for lives and requests to join. A closed one is no longer shown.
CREATE TABLE team_messages (
    id INTEGER PRIMARY KEY,
    team_id INTEGER NOT NULL REFERENCES teams,
    user_id INTEGER NOT NULL REFERENCES users,
    type TEXT NOT NULL,
    content TEXT NOT NULL,
    added_at INTEGER NOT NULL,
    is_closed INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX team_messages_by_team ON team_messages (team_id, type, is_closed);
CREATE INDEX team_messages_by_user ON team_messages (user_id, type);

CREATE TABLE team_helps (
    message_id INTEGER NOT NULL REFERENCES team_messages,
    user_id INTEGER NOT NULL REFERENCES users,
    given_at INTEGER NOT NULL,
    PRIMARY KEY (message_id, user_id)
);
CREATE INDEX team_helps_by_user ON team_helps (user_id, given_at);
