// The font size the menu's weapon name takes for the few long names; the others keep the size they had.
namespace Limbclash.Menus;

public static class MenuWeaponText
{
    /// The size every weapon button gives the name before the redraw. Units: font points.
    public const int ButtonFontSize = 29;

    /// Weapon index → font size, for the indices that set one. Units: font points.
    static readonly Dictionary<int, int> sizes = new()
    {
        [8] = 23, [10] = 24, [16] = 23, [18] = 20, [23] = 15, [25] = 20, [29] = 25, [30] = 25, [31] = 24,
    };

    /// The font size index `weapon` sets, or null when it keeps the one it had.
    public static int? FontSize(int weapon) => sizes.TryGetValue(weapon, out var size) ? size : null;
}
