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
        var hitAgain = device.Load("hit", Beep, 22050);

        device.Play(hit, 0.3f);
        device.Play(clash, 2f);
        device.Play(hitAgain, -1f);

        Assert.False(device.IsReady);
        Assert.Equal(new Dictionary<string, int> { ["hit"] = 2, ["clash"] = 1 }, device.Plays);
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

        device.Dispose();
        device.Play(mine, 1f);
        Assert.Empty(device.Plays);
        Assert.Throws<ObjectDisposedException>(() => device.Load("late", Beep, 44100));
    }
}
