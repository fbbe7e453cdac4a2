// Keeps an audio source of the game at the game state's volume, on every frame: the sound toggle then reaches
// every effect that plays on it.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Platform;

public sealed class Sound : Component
{
    public AudioSource? source;
    public GameManager? gManag;
    public GameObject? Manager;

    protected override void Start()
    {
        // The surviving state first: a name lookup could find a scene's spare copy.
        gManag = GameManager.For(Runtime) ?? Find(ObjectNames.GameState)?.GetComponent<GameManager>();
        Manager = gManag?.gameObject;
    }

    protected override void Update()
    {
        if (source != null && gManag != null) source.volume = gManag.Volume;
    }
}
