namespace Trapline.Tests.Support;

/// <summary>
/// The game's managers are singletons by design, so every test that boots the game runs in this one collection,
/// one after another. Engine tests hold no static state and stay parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
