// What a hit and a knock-out feel like on screen, scaled by the impact speed: the picture held for a few frames
// (hit-stop), a short screen shake, the struck part washed white, and the knock-out played in slow motion. All of
// it lives in drawn frames only: it changes the time scale of the real-time loop and the drawn view, never a step,
// a countdown or a body, and headless (sim, tests) it does nothing at all.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Feel;

public sealed class FightFeel : Component
{
    /// The shake's setting, read from the stored "shake" when created.
    public bool shakeOn = true;
    /// The camera whose drawn view shakes; the main camera when empty.
    public Camera? view;

    // Wall seconds of slow motion left; frames to hold the picture.
    float slowLeft;
    int holdFrames;
    // The shake under way: its size in pixels, its length and its age in seconds.
    float shakePixels, shakeSeconds, shakeAge;
    readonly SpriteRenderer?[] flashed = new SpriteRenderer?[FeelTuning.FlashSlots];
    readonly float[] flashLeft = new float[FeelTuning.FlashSlots];
    int nextFlash;

    public int HoldFramesLeft => holdFrames;
    public float SlowMotionLeft => slowLeft;
    /// The size of the shake now, in pixels at 720 lines.
    public float ShakeNow => shakeSeconds <= 0 ? 0 : shakePixels * MathF.Max(0, 1 - shakeAge / shakeSeconds);

    /// The fight's feel component, when the scene has one.
    public static FightFeel? In(GameRuntime runtime) => runtime.Find(ObjectNames.FightFeel)?.GetComponent<FightFeel>();

    /// Frames a hit holds the picture: none for a graze, two for a clash, three to five for a strong body hit.
    public static int HoldFrames(float impactSpeed, bool clash)
    {
        if (!(impactSpeed >= FeelTuning.GrazeSpeed)) return 0;   // a graze, or no number at all
        if (clash) return FeelTuning.ClashHold;
        if (impactSpeed < FeelTuning.StrongSpeed) return 0;
        float k = Math.Clamp((impactSpeed - FeelTuning.StrongSpeed) / (FeelTuning.FullSpeed - FeelTuning.StrongSpeed), 0, 1);
        return FeelTuning.StrongHoldMin + (int)MathF.Round(k * (FeelTuning.StrongHoldMax - FeelTuning.StrongHoldMin));
    }

    static float DamageShare(float damage) => Math.Clamp(damage / FeelTuning.ShakeFullDamage, 0, 1);

    /// The shake of a hit that took `damage` off a bar: none without damage, 6 to 18 pixels with it.
    public static float ShakePixels(float damage)
        => damage > 0 ? FeelTuning.ShakeMinPixels + DamageShare(damage) * (FeelTuning.ShakeMaxPixels - FeelTuning.ShakeMinPixels) : 0;

    /// How long that shake takes to die away: 150 to 250 ms. Units: seconds.
    public static float ShakeDuration(float damage)
        => FeelTuning.ShakeMinSeconds + DamageShare(damage) * (FeelTuning.ShakeMaxSeconds - FeelTuning.ShakeMinSeconds);

    /// Sparks of a hit: 20 for a graze, up to 40 at the full speed.
    public static int Sparks(float impactSpeed)
    {
        float k = float.IsFinite(impactSpeed) ? Math.Clamp((impactSpeed - FeelTuning.GrazeSpeed) / (FeelTuning.FullSpeed - FeelTuning.GrazeSpeed), 0, 1) : 0;
        return FeelTuning.SparksMin + (int)MathF.Round(k * (FeelTuning.SparksMax - FeelTuning.SparksMin));
    }

    protected override void Awake()
    {
        shakeOn = PlayerPrefs.GetInt(SettingsKeys.Shake, SettingsKeys.ShakeDefault) != 0;
    }

    /// A hit: `impactSpeed` the contact's relative speed, `damage` what it took off the bar, `struck` the sprite
    /// of the part it struck. A hit never stacks on one under way: the picture is held and the screen shaken
    /// as much as the stronger of the two asks, not for their sum.
    public void Hit(float impactSpeed, float damage, bool clash, SpriteRenderer? struck)
    {
        if (!Runtime.drawn) return;
        holdFrames = Math.Max(holdFrames, HoldFrames(impactSpeed, clash));
        if (shakeOn && !clash && impactSpeed >= FeelTuning.GrazeSpeed)
        {
            float pixels = ShakePixels(damage);
            if (pixels > ShakeNow)
            {
                shakePixels = pixels;
                shakeSeconds = ShakeDuration(damage);
                shakeAge = 0;
            }
        }
        if (struck != null && !clash) Flash(struck);
    }

    void Flash(SpriteRenderer sprite)
    {
        for (int i = 0; i < flashed.Length; i++)
            if (flashed[i] == sprite) { flashLeft[i] = FeelTuning.FlashSeconds; sprite.flash = 1; return; }
        if (flashed[nextFlash] is { } old) old.flash = 0;
        flashed[nextFlash] = sprite;
        flashLeft[nextFlash] = FeelTuning.FlashSeconds;
        sprite.flash = 1;
        nextFlash = (nextFlash + 1) % flashed.Length;
    }

    /// The winning blow of a knock-out: the window plays the next moment in slow motion.
    public void KnockOut()
    {
        if (!Runtime.drawn) return;
        slowLeft = FeelTuning.SlowMotionSeconds;
    }

    protected override void Update()
    {
        if (!Runtime.drawn) return;
        float dt = Time.deltaTime;
        if (!float.IsFinite(dt) || dt < 0) dt = 0;

        // The hold and the slow motion run on the effects' own factor of the loop's speed, so a pause (the
        // fight's panel, a question over it) is never lifted or shortened by them; while it lasts they wait.
        if (Time.timeScale != 0)
        {
            float want;
            if (holdFrames > 0) { want = 0; holdFrames--; }
            else if (slowLeft > 0) { want = FeelTuning.SlowMotionScale; slowLeft -= dt; }
            else want = 1;
            Time.effectTimeScale = want;
        }

        for (int i = 0; i < flashed.Length; i++)
        {
            if (flashed[i] is not { } sprite) continue;
            flashLeft[i] -= dt;
            if (flashLeft[i] > 0) continue;
            sprite.flash = 0;
            flashed[i] = null;
        }

        Shake(dt);
    }

    void Shake(float dt)
    {
        var cam = view ??= Camera.Main(Runtime);
        if (cam is null) return;
        if (shakeSeconds <= 0 || shakeAge >= shakeSeconds)
        {
            shakeSeconds = 0;
            cam.shake = Vector2.Zero;
            return;
        }
        shakeAge += dt;
        float pixels = ShakeNow;
        // Pixels at 720 lines to world units of this view.
        float unitsPerPixel = 2 * cam.orthographicSize / FeelTuning.ShakeReferenceHeight;
        float t = shakeAge;
        cam.shake = new Vector2(MathF.Sin(t * MathF.Tau * FeelTuning.ShakeFrequencyX), MathF.Cos(t * MathF.Tau * FeelTuning.ShakeFrequencyY)) * pixels * unitsPerPixel;
    }

    protected override void OnDisable()
    {
        // Never leave the next scene slowed or held.
        Time.effectTimeScale = 1;
        holdFrames = 0;
        slowLeft = 0;
        shakeSeconds = 0;
        if (view != null) view.shake = Vector2.Zero;
        for (int i = 0; i < flashed.Length; i++)
        {
            if (flashed[i] is { } sprite) sprite.flash = 0;
            flashed[i] = null;
        }
    }
}
