-- An order names no product until the store reports its payment.
CREATE TABLE orders (
  sn TEXT PRIMARY KEY,
  user_id INTEGER NOT NULL REFERENCES users,
  type TEXT NOT NULL,
  product_id TEXT,
  charge REAL,
  created_at INTEGER NOT NULL,
  paid_at INTEGER,
  delivered_at INTEGER
);
CREATE INDEX orders_by_user ON orders (user_id);

-- When each sale that a user has been shown ends, or last ended.
CREATE TABLE sales (
  user_id INTEGER NOT NULL REFERENCES users,
  product_id TEXT NOT NULL,
  ends_at INTEGER NOT NULL,
  PRIMARY KEY (user_id, product_id)
);
