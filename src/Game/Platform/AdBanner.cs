// A banner slot; no ad library is part of the game, so it has no behaviour.
using Limbclash.Engine;

namespace Limbclash.Platform;

public sealed class AdBanner : Component
{
    public int chanceAds;
}
