// A weapon picked by name or index outside the menu: its roster index, or the name of a weapon no index selects,
// and the name reports give it (its component's name).
namespace Limbclash.Content.Weapons;

public sealed record WeaponChoice(int? Index, string? Unlisted, string Name);
