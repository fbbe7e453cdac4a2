// The two kinds of log line: information and error.
namespace Limbclash.Engine;

public enum LogLevel { Info, Error }
