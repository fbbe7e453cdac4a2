// The end message names the winner ("BLUE WINS", "YOU WIN" …) in the winner's colour: the ending that shows the
// message tells the banner who won, and the banner puts the words on it.
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Menus;

namespace Limbclash.Feel;

public sealed class EndBanner : Component
{
    /// The banner's picture for a text: the scene's look around the words.
    public Func<string, Sprite>? look;

    /// The text shown by the last Show.
    public string text = "";

    string key = "", language = "";

    /// Puts the winner's words on the message's sprite.
    public void Show(bool blueWins)
    {
        key = FightTexts.Winner(FightTexts.Of(GameStateLookup.Find(Runtime)), blueWins);
        Apply();
    }

    // A language switched while the banner shows reaches it within a frame.
    protected override void Update()
    {
        if (key.Length > 0 && LocalizationManager.GetInstance(Runtime).language != language) Apply();
    }

    void Apply()
    {
        var table = LocalizationManager.GetInstance(Runtime);
        language = table.language;
        text = table.Text(key);
        if (look != null && GetComponent<SpriteRenderer>() is { } sprite) sprite.sprite = look(text);
    }
}
