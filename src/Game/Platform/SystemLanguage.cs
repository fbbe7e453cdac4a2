// The desktop's language as a two-letter ISO code: from LC_ALL, LC_MESSAGES or LANG (the first one set, as the
// C library reads them), else .NET's culture; "" when none names one. "C" and "POSIX" say nothing about a language.
using System.Globalization;

namespace Limbclash.Platform;

public static class SystemLanguage
{
    static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    public static string Current() => From(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// `read` gives an environment variable or null; `culture` is the fallback.
    public static string From(Func<string, string?> read, CultureInfo culture)
    {
        foreach (var name in Variables)
        {
            var value = read(name);
            if (string.IsNullOrEmpty(value)) continue;
            var code = Code(value);
            if (code != null) return code;
        }
        // The invariant culture (globalization-invariant mode) names no language: "".
        return culture.Equals(CultureInfo.InvariantCulture) ? "" : culture.TwoLetterISOLanguageName.ToLowerInvariant();
    }

    static readonly System.Buffers.SearchValues<char> LocaleSeparators = System.Buffers.SearchValues.Create("_.@-");

    /// "sv_SE.UTF-8" → "sv"; null for "C", "POSIX" or what has no letters before its region.
    static string? Code(string locale)
    {
        int end = locale.IndexOfAny(LocaleSeparators);
        var language = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        if (language is "c" or "posix" || language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetterLower)) return null;
        return language;
    }
}
