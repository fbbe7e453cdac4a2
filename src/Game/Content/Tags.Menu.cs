// The menu's tags: the back button, the sound button and the two mode buttons.
namespace Limbclash.Content;

public static partial class Tags
{
    public const string Home = "home", Sound = "son", Player1 = "Player1", Player2 = "Player2";
}
