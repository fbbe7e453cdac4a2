// The shapes a sprite is drawn from, one record per kind, in its object's local units.
namespace Limbclash.Engine;

public abstract record Shape;
