// The fight's ad chance, drawn as each fight scene opens: one in survival, else a random draw; nothing reads it, as
// no ad library is part of the game. It draws from the effects' source, so a seed gives the same fight with it.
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
        chanceAds = gManag is { Survival: true } ? 1 : Runtime.effectsRandom.Range(0, 4);
    }
}
