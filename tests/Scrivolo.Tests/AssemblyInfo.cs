// Test classes run in parallel; those that share the game's static state are kept to one collection (GameStateCollection).
[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerClass)]
