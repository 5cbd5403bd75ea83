namespace Quillop.Tests.Game;

/// <summary>Game classes keep their singletons in statics: their tests run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection;
