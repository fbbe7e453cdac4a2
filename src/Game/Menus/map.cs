// One arena preview of the menu: shown when its number is the chosen arena; the survival course's has −1.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class map : Component
{
    /// The arena index it shows, −1 for the survival course.
    public int MapNum;
    /// The level that would unlock it; nothing reads it.
    public int LevelADebloquer;
}
