// What a running game starts with: seed, settings, log, audio, gravity, scenes, sounds.
using System.Numerics;

namespace Limbclash.Engine;

public sealed record RuntimeOptions
{
    public int Seed { get; init; } = 1;
    public ISettingsStore? Settings { get; init; }
    public Log? Log { get; init; }
    public IAudioDevice? Audio { get; init; }
    /// Units: world units per second². Twice Earth suits the fighters' scale.
    public Vector2 Gravity { get; init; } = new(0, -19.62f);
    /// The game's scenes in build order.
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = Array.Empty<SceneDefinition>();
    /// Rethrow exceptions from component callbacks (tests); otherwise they are logged and the game goes on.
    public bool ThrowOnCallbackError { get; init; }
    /// Sounds rendered and loaded when the runtime starts, so that the first play of each does not render it in
    /// the middle of a fight.
    public IReadOnlyList<SoundRecipe> Sounds { get; init; } = Array.Empty<SoundRecipe>();
}
