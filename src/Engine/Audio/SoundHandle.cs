// Names one sound loaded into an audio device; only the device that issued it can play it.
namespace Limbclash.Engine;

/// Index: position in the issuing device's list of loaded sounds. Name: the name given at load time.
public readonly record struct SoundHandle(int Index, string Name);
