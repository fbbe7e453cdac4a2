// One line of the game's log, with its given wording.
namespace Limbclash.Engine;

public readonly record struct LogLine(LogLevel Level, string Message);
