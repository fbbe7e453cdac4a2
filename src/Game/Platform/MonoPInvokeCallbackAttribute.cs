// Marks a method that native code may call back; no method of the game carries it.
namespace Limbclash.Platform;

[AttributeUsage(AttributeTargets.Method)]
public sealed class MonoPInvokeCallbackAttribute : Attribute
{
    public MonoPInvokeCallbackAttribute(Type type) { Type = type; }

    public Type Type { get; }
}
