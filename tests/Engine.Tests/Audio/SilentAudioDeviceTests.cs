/*
 * Exercises audio handling without a sound card. The silent device is driven directly: sounds are
 * loaded, played through their handles and read back from its play counts and last volume, up to
 * and past Dispose. The runtime is then given a device that counts loads and plays, which shows
 * that sounds loaded at start are reused when a scene plays them.
 */
namespace Limbclash.Engine.Tests.Audio;

public class SilentAudioDeviceTests
{
    static readonly float[] Beep = { 0f, 0.5f, 0f, -0.5f };

    [Fact]
    public void Counts_plays_per_name_and_keeps_the_last_volume_clamped()
    {
        var device = new SilentAudioDevice();
        var hit = device.Load("hit", Beep, 44100);
        var clash = device.Load("clash", Beep, 44100);
        // A second load under the same name, even at another rate, gives a handle whose plays add
        // to the same count: "hit" ends at 2.
        var hitAgain = device.Load("hit", Beep, 22050);

        device.Play(hit, 0.3f);
        device.Play(clash, 2f);
        device.Play(hitAgain, -1f);

        Assert.False(device.IsReady);
        Assert.Equal(new Dictionary<string, int> { ["hit"] = 2, ["clash"] = 1 }, device.Plays);
        // The last play asked for volume -1, which is kept as 0; the 2 asked for below is kept as
        // 1.
        Assert.Equal(("hit", 0f), (device.LastPlayed, device.LastVolume));
        device.Play(clash, 2f);
        Assert.Equal(1f, device.LastVolume);

        device.MasterVolume = float.NaN;
        Assert.Equal(0f, device.MasterVolume);
    }

    [Fact]
    public void A_handle_it_did_not_issue_is_refused_and_plays_after_dispose_are_ignored()
    {
        var device = new SilentAudioDevice();
        var other = new SilentAudioDevice();
        var mine = device.Load("hit", Beep, 44100);
        var theirs = other.Load("clash", Beep, 44100);

        Assert.Throws<ArgumentException>(() => device.Play(theirs, 1f));
        Assert.Throws<ArgumentException>(() => device.Play(default, 1f));
        Assert.Throws<ArgumentException>(() => device.Load("empty", Array.Empty<float>(), 44100));

        // Dispose comes before the valid handle is played, so the empty count shows that this play
        // was dropped without an error, while a late load throws.
        device.Dispose();
        device.Play(mine, 1f);
        Assert.Empty(device.Plays);
        Assert.Throws<ObjectDisposedException>(() => device.Load("late", Beep, 44100));
    }
}

public class SoundLoadingTests
{
    sealed class CountingDevice : IAudioDevice
    {
        public readonly List<string> loads = new();
        public int plays;
        public bool IsReady => true;
        public float MasterVolume { get; set; } = 1;
        /// <summary>
        /// The handle's number is the sound's place in `loads`, so the name is added first: the
        /// first sound gets 0.
        /// </summary>
        public SoundHandle Load(string name, float[] samples, int sampleRate) { loads.Add(name); return new SoundHandle(loads.Count - 1, name); }
        public void Play(SoundHandle sound, float volume) => plays++;
        public MusicHandle LoadMusic(AudioClip clip) => new(0, clip.name);
        public void PlayMusic(MusicHandle music, float volume) { }
        public void UpdateMusic(MusicHandle music, float volume) { }
        public void StopMusic(MusicHandle music) { }
        public bool IsMusicPlaying(MusicHandle music) => false;
        public void Dispose() { }
    }

    static readonly SoundRecipe Ping = new("ping", 1, new SoundLayer { Shape = LayerShape.Sine, StartHz = 880f, DurationSeconds = 0.1f });

    [Fact]
    public void Sounds_given_at_start_are_loaded_once_and_a_clip_of_that_recipe_plays_without_loading_again()
    {
        var device = new CountingDevice();
        var rt = new GameRuntime(new RuntimeOptions { Audio = device, Sounds = new[] { Ping } });
        Assert.Equal(new[] { "ping" }, device.loads);

        // Both clips have names of their own but share the Ping recipe, so a lookup by clip name
        // would load twice more.
        rt.PlaySound(new AudioClip("ping from a scene", Ping), 1);
        rt.PlaySound(new AudioClip("ping from the next scene", Ping), 1);
        Assert.Equal((1, 2), (device.loads.Count, device.plays));
    }
}
