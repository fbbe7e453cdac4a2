// Makes the folder a PNG is about to be written into; a path that cannot have one gives false, not an exception.
namespace Limbclash.Engine;

internal static class PngFolder
{
    public static bool TryCreateFor(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
