// A diagnostic text: the desktop's language or region, by the number it is set to show.
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Platform;

namespace Limbclash.Menus;

public sealed class framePers : Component
{
    public float avgFrameRate;
    public TextMesh? TextFps;
    public string DevideIde = "";
    /// 0 the system language, 1 English's name, 2 the region's own name, 3 its three-letter code, 4 its two-letter code.
    public int numAffichage;

    protected override void Awake()
    {
        TextFps = GetComponent<TextMesh>();
        if (TextFps != null) TextFps.text = Shown(numAffichage, SystemLanguage.Current());
    }

    /// The text for a number, from a two-letter language code; other numbers show nothing.
    public static string Shown(int what, string language)
    {
        RegionInfo? region = null;
        try { region = RegionInfo.CurrentRegion; }
        catch (ArgumentException) { }
        return what switch
        {
            0 => LanguageName(language),
            1 => "English",
            2 => region?.NativeName ?? "",
            3 => region?.ThreeLetterISORegionName ?? "",
            4 => region?.TwoLetterISORegionName ?? "",
            _ => "",
        };
    }

    static string LanguageName(string code)
    {
        try { return CultureInfo.GetCultureInfo(code).EnglishName; }
        catch (CultureNotFoundException) { return code; }
    }
}
