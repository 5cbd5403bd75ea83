namespace Quillop.Tests.Game;

/// <summary>Game classes reach each other through static singletons, so game tests run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection;
