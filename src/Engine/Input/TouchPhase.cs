// Where a touch is in its life, from finger down to finger up.
namespace Limbclash.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }
