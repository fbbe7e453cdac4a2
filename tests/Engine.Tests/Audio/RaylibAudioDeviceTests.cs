// Runs the real device wherever the tests run: on a machine without a sound card it must stay silent and say so,
// and with a device (CI's null ALSA output included) overlapping plays must go through the alias pool.
namespace Limbclash.Engine.Tests.Audio;

public class RaylibAudioDeviceTests
{
    [Fact]
    public void Loads_and_plays_overlapping_sounds_with_or_without_a_sound_card()
    {
        var log = new Log();
        var samples = SoundSynth.Render(new SoundRecipe("tone", 0,
            new SoundLayer { Shape = LayerShape.Sine, StartHz = 440f, DurationSeconds = 0.5f }));

        using (var device = new RaylibAudioDevice(log))
        {
            var tone = device.Load("tone", samples, 44100);
            // More plays than voices: the pool fills up to its limit, then busy voices restart in turn.
            for (int i = 0; i < RaylibAudioDevice.MaxAliasesPerSound + 4; i++) device.Play(tone, 0.5f);
            device.MasterVolume = 0.25f;
            Assert.Equal(0.25f, device.MasterVolume);
            Assert.Throws<ArgumentException>(() => device.Play(new SoundHandle(5, "tone"), 1f));

            // A null output drains sounds at once, so how many voices were busy depends on timing; the bound does not.
            if (device.IsReady) Assert.InRange(device.VoiceCount(tone), 1, 1 + RaylibAudioDevice.MaxAliasesPerSound);
            else Assert.Equal(0, device.VoiceCount(tone));
            if (device.IsReady) Assert.Empty(log.Lines);
            else Assert.Equal(new[] { new LogLine(LogLevel.Info, "audio: no sound device, sounds are silent") }, log.Lines);

            device.Dispose();
            device.Play(tone, 1f);
        }

        // The device was closed, so a new one may open.
        using var again = new RaylibAudioDevice(new Log());
    }

    [Fact]
    public void A_music_track_loops_from_unmanaged_memory_and_stops_with_or_without_a_sound_card()
    {
        var clip = new AudioClip("loop", new SoundRecipe("loop", 0,
            new SoundLayer { Shape = LayerShape.Triangle, StartHz = 220f, DurationSeconds = 0.3f }));
        using var device = new RaylibAudioDevice(new Log());
        var track = device.LoadMusic(clip);
        device.PlayMusic(track, 0.5f);
        for (int i = 0; i < 5; i++) device.UpdateMusic(track, 0.4f);
        Assert.Equal(device.IsReady, device.IsMusicPlaying(track));
        device.StopMusic(track);
        Assert.False(device.IsMusicPlaying(track));
        Assert.Throws<ArgumentException>(() => device.PlayMusic(new MusicHandle(3, "loop"), 1f));

        device.Dispose();
        device.PlayMusic(track, 1f);
        Assert.False(device.IsMusicPlaying(track));
    }
}
