// Keeps the music source at the game state's volume divided by its own divisor, on every frame.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Platform;

public sealed class SoundMusic : Component
{
    public AudioSource? source;
    public GameManager? gManag;
    public GameObject? Manager;
    /// The divisor applied to `Volume` for this source; 0, negative or not a number is refused and read as 1.
    public float VolumexD = 1f;

    bool badDivisorLogged;

    protected override void Start()
    {
        gManag = GameManager.For(Runtime) ?? Find(ObjectNames.GameState)?.GetComponent<GameManager>();
        Manager = gManag?.gameObject;
    }

    protected override void Update()
    {
        if (source is null || gManag is null) return;
        source.volume = gManag.Volume / Divisor();
    }

    float Divisor()
    {
        if (float.IsFinite(VolumexD) && VolumexD > 0f) return VolumexD;
        if (!badDivisorLogged)
        {
            badDivisorLogged = true;
            Debug.Error($"{this}: VolumexD must be a positive number, got {VolumexD}; the music plays at the game volume");
        }
        return 1f;
    }
}
