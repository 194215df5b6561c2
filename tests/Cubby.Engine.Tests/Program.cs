using Cubby.Engine.Tests;

// The test runner never comes here; the kill test starts this assembly as its victim.
if (args is [var folder])
    PreferenceStoreTests.WriteUntilKilled(folder);
