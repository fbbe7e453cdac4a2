// The fight's ad chance: one in survival, else a random draw; nothing reads it, as no ad library is part of the game.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Platform;

public sealed class AdsShowGame : Component
{
    public int chanceAds;
    public GameManager? gManag;
    public GameObject? Manager;

    protected override void Awake()
    {
        gManag = GameManager.For(Runtime) ?? Find(ObjectNames.GameState)?.GetComponent<GameManager>();
        Manager = gManag?.gameObject;
        chanceAds = gManag is { Survival: true } ? 1 : Random.Range(0, 4);
    }
}
