// The reward receiver: the object the host's "RewardSuccess" message reaches, kept across scene loads. Its
// Delete-key clear of the whole store asks first on the desktop, where one stray key would otherwise wipe a
// player's unlocks and best score, and keeps the cleared file aside under a timestamp.
using System.Globalization;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Platform;

public sealed class RewardNode : Component
{
    protected override void Start() => DontDestroyOnLoad(gameObject);

    /// What the host sends when a rewarded video was watched to the end.
    public void RewardSuccess()
    {
        Debug.Info("RewardSuccess");
        Constant.For(Runtime)?.RunRewardEvent();
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Delete)) return;
        var dialog = transform.parent?.gameObject.GetComponentInChildren<ConfirmDialog>(includeInactive: true);
        // Without a question to ask, nothing is cleared.
        dialog?.Ask(HostText.ClearQuestion, ClearAll);
    }

    /// Clears every stored key, after keeping the file as it was beside it; a copy that cannot be made clears
    /// nothing.
    public void ClearAll()
    {
        if (!KeepAside(PlayerPrefs, DateTime.UtcNow, Debug)) return;
        PlayerPrefs.DeleteAll();
        Debug.Info("all saved data cleared");
    }

    /// Copies the settings file to settings.json.cleared-yyyyMMdd-HHmmss (UTC; -2, -3 … when taken). True when
    /// there was nothing on disk to keep or the copy was made.
    public static bool KeepAside(ISettingsStore store, DateTime utc, Log log)
    {
        if (store is not JsonSettingsStore file) return true;
        file.Save();
        if (!File.Exists(file.FilePath)) return true;
        string stem = $"{file.FilePath}.cleared-{utc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string aside = stem;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        try
        {
            File.Copy(file.FilePath, aside);
            log.Info($"saved data kept aside as {Path.GetFileName(aside)}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"saved data could not be kept aside ({e.Message}); nothing was cleared");
            return false;
        }
    }
}
