-- What each claim was answered with, so that a claim made again, after its answer was lost, gets the same answer.
ALTER TABLE event_claims ADD COLUMN reply TEXT;
