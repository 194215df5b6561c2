-- What each user has won in one run of a team event. Stars stay with the team for which they were won.
CREATE TABLE team_stars (
    type TEXT NOT NULL,
    sn TEXT NOT NULL,
    team_id INTEGER NOT NULL REFERENCES teams,
    user_id INTEGER NOT NULL REFERENCES users,
    stars INTEGER NOT NULL,
    PRIMARY KEY (type, sn, team_id, user_id)
);
