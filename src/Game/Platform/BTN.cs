// The publisher functions a button can serve.
namespace Limbclash.Platform;

public enum BTN
{
    REWARD = 0,
    MOREGAME = 2,
    YINSI = 3,
    KEFU = 4,
    EXIT = 5,
    AGE = 6,
    LANG = 7,
    INSTALL = 8,
    NATIVEICON = 9,
}
