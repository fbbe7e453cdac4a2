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

    /// Puts the winner's words on the message's sprite.
    public void Show(bool blueWins)
    {
        var sides = FightTexts.Of(GameStateLookup.Find(Runtime));
        text = LocalizationManager.GetInstance(Runtime).Text(FightTexts.Winner(sides, blueWins));
        if (look != null && GetComponent<SpriteRenderer>() is { } sprite) sprite.sprite = look(text);
    }
}
