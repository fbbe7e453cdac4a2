// The game state's host calls: the consent question for European players, the privacy button, the rewarded
// video and the host's state forwarded to the bridge and the sound toggle.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Platform;

namespace Limbclash.Match;

public partial class GameManager
{
    /// The desktop's language as a two-letter ISO code, read from the desktop at creation when left empty.
    public string systemLanguage = "";

    public const string MenuSceneName = "Menu";

    /// The system languages that ask the consent question: the European Union's, Serbo-Croatian included.
    public static readonly string[] EuropeanLanguages =
    {
        "fr", "it", "el", "nl", "da", "fi", "bg", "ca", "et", "de", "hu", "lv", "lt", "pl", "pt", "ro", "sk", "sl",
        "es", "sv", "sh", "hr", "sr", "bs", "cs",
    };

    Action? rewardVideoAction;

    /// The action handed to the host for a locked accessory: the ad component delivers the reward.
    public Action RewardVideoAction => rewardVideoAction ??= () => AdManager.For(Runtime)?.ShowRewardVideo();

    /// The consent check, run once by the surviving instance at its creation.
    public void AffichageGdp()
    {
        if (systemLanguage == "") systemLanguage = SystemLanguage.Current();
        IsEuropean = EuropeanLanguages.Contains(systemLanguage);
        if (!IsEuropean || PlayerPrefs.GetInt(SettingsKeys.Eu, SettingsKeys.EuDefault) != 0)
        {
            ActiveAd = true;
            return;
        }
        ShowConsentPanel(true);
    }

    public void AcceptGDPR() => AnswerConsent(1);

    public void RefuseGDPR() => AnswerConsent(0);

    void AnswerConsent(int personalisedAds)
    {
        PlayerPrefs.SetInt(SettingsKeys.PersoAd, personalisedAds);
        ShowConsentPanel(false);
        ActiveAd = true;
        PlayerPrefs.SetInt(SettingsKeys.Eu, 1);
    }

    /// Every sprite object named "Gdp", inactive ones too.
    public void ShowConsentPanel(bool shown)
    {
        foreach (var sprite in FindObjectsOfType<SpriteRenderer>(includeInactive: true))
            if (sprite.gameObject.name == ObjectNames.ConsentPanel) sprite.gameObject.SetActive(shown);
    }

    /// Shows the privacy button, found once among the sprite objects (inactive ones too).
    public void ActivatePrivacyButton()
    {
        if (PrivacyButton is null)
            foreach (var sprite in FindObjectsOfType<SpriteRenderer>(includeInactive: true))
                if (sprite.gameObject.name == ObjectNames.PrivacyButton) { PrivacyButton = sprite.gameObject; break; }
        PrivacyButton?.SetActive(true);
    }

    public void OpenVideo(Action action) => Constant.For(Runtime)?.openVideo(action);

    public void ChangeState(int state) => Constant.For(Runtime)?.changeState(state);

    /// The sound button: off when at full volume, else back to full; the off indicator follows.
    public void ToggleSound()
    {
        if (Volume == VolumeMax)
        {
            Volume = 0f;
            SoundStop?.SetActive(true);
            Debug.Info("Son = 0");
        }
        else
        {
            Volume = VolumeMax;
            SoundStop?.SetActive(false);
        }
    }
}
