// A hazard or moving prop of an arena that counts how often it has done its work (armed, broke, struck, dropped,
// moved a leg …), so a fight's report can say which of them were met.
namespace Limbclash.Arenas;

public interface IArenaHazard
{
    /// Times this hazard or prop has fired since its scene was loaded.
    int Fired { get; }
}
