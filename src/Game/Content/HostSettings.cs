// What the host application answers on a phone, answered on the desktop by the game itself: the distribution
// channel, the age rating, the rights holder, the pages the publisher buttons open, and the timings of the start-up
// notice and the rewarded-video stand-in. The bridge reads this table and never calls out.
namespace Limbclash.Content;

public static class HostSettings
{
    /// The bridge answers every query locally.
    public const bool IsTest = true;

    /// "hw" suits a desktop player: the start-up notice shows the rights holder, the language switch is offered
    /// (a desktop player may read either language), the privacy page and the age rating show, and the phone
    /// store's "more games" and customer-service dialog, which mean nothing on a desktop, stay hidden.
    public const string Channel = "hw";
    /// The age rating shown by the age button. Units: years.
    public const int Age = 12;
    public const string RightsHolder = "Limbclash";
    /// Rewarded videos can be asked for: the stand-in answers them.
    public const bool Reward = true;
    public const bool AdProj = false;
    public const int Status = 0, Plan = 0;

    /// Pages the publisher buttons open; fixed, never built from input.
    public const string PrivacyUrl = "https://limbclash.example/privacy";
    public const string CustomerServiceUrl = "https://limbclash.example/support";
    public const string MoreGamesUrl = "https://limbclash.example/games";
    public const string CustomerServiceMail = "support@limbclash.example";

    /// The scene the notice hands over to.
    public const string NoticeNextScene = MenuScene.Name;
    /// How long the notice shows. Units: seconds.
    public const float NoticeSeconds = 3f;

    /// How long the rewarded-video stand-in runs before it grants the reward. Units: seconds.
    public const float VideoSeconds = 5f;

    /// Sorting order of the host's own overlay (notice, video card, questions): above every scene's canvas.
    public const int OverlayOrder = 100;
}
