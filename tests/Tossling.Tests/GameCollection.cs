namespace Tossling.Tests;

/// <summary>Tests that start the game harness share process statics, so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection { }
