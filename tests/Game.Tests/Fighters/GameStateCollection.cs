// Tests that start games share the game state's single instance, so they run one at a time, apart from the rest.
namespace Limbclash.Game.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
