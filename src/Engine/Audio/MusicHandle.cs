// Names one looping track loaded into an audio device; only the device that issued it can play it.
namespace Limbclash.Engine;

/// Index: position in the issuing device's list of tracks. Name: the clip's name at load time.
public readonly record struct MusicHandle(int Index, string Name);
