// The sorting layers, back to front. One place defines them.
namespace Limbclash.Engine;

public static class SortingLayers
{
    public const int Backdrop = 0, Decoration = 1, Arena = 2, Props = 3, Fighters = 4, Weapons = 5, Effects = 6, UI = 7;

    static readonly string[] names = { "Backdrop", "Decoration", "Arena", "Props", "Fighters", "Weapons", "Effects", "UI" };

    public static string Name(int layer) => layer >= 0 && layer < names.Length ? names[layer] : layer.ToString();

    /// The layer with this name, or Props for an unknown one.
    public static int FromName(string name)
    {
        var i = Array.IndexOf(names, name);
        return i < 0 ? Props : i;
    }
}
