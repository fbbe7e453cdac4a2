// The menu's accessory availability: shortly after the menu opens it derives every accessory's `Accessible` from
// the unlocked-skin mask, and every 0.2 seconds it asks the menu to redraw and, while the selection screen is
// open, puts each side's lock icon over the shown accessory while that one is locked.
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Menus;

public sealed class SkinManager : Component
{
    public SkinBleu[] skinB = Array.Empty<SkinBleu>();
    public SkinRouge[] skinR = Array.Empty<SkinRouge>();
    public GameManager? Gmanaj;
    public int SkinMaskNumber;
    public int limitNumber;
    public int SkinAssetNumber;
    /// The blue lock icon "Verrou Bleu" and the red one "Verrou Rouge" (scene data).
    public GameObject? VerrouBleu;
    public GameObject? VerrouRouge;

    /// Delays of the first derivation and of the lock refresh, and the refresh period. Units: seconds.
    public const float DataDelay = 0.1f, RefreshDelay = 0.2f, RefreshPeriod = 0.2f;

    protected override void Awake()
    {
        Gmanaj = GameStateLookup.Find(Runtime);
        Invoke(DataSkin, DataDelay);
        InvokeRepeating(activeSkin, RefreshDelay, RefreshPeriod);
    }

    public void DataSkin()
    {
        SkinMaskNumber = Gmanaj?.SkinNumber ?? Match.SettingsKeys.SkinDefault;
        skinB = FindObjectsOfType<SkinBleu>(includeInactive: true);
        skinR = FindObjectsOfType<SkinRouge>(includeInactive: true);
        if (SkinMaskNumber >= 1) limitNumber = GameManager.HighestPowerOfTwo(SkinMaskNumber);
        for (int i = 0; i < skinB.Length; i++)
        {
            SkinAssetNumber = i;
            CheckAvailableSkin();
        }
        // A scene with more red accessories than blue ones still gets every red one derived.
        for (int i = skinB.Length; i < skinR.Length; i++)
        {
            SkinAssetNumber = i;
            CheckAvailableSkin();
        }
    }

    /// Walks the mask's set bits from the top down for pair `SkinAssetNumber`: an accessory whose group's bit is
    /// met becomes available; none becomes unavailable here.
    public void CheckAvailableSkin()
    {
        int i = SkinAssetNumber;
        var blue = i < skinB.Length ? skinB[i] : null;
        var red = i < skinR.Length ? skinR[i] : null;
        int restBlue = SkinMaskNumber, restRed = SkinMaskNumber;
        for (int p = limitNumber; p >= 1; p /= 2)
        {
            if (blue != null && restBlue - p >= 0)
            {
                if (p == GameManager.PowerOfTwo(blue.UnlockNum)) blue.Accessible = true;
                restBlue -= p;
            }
            if (red != null && restRed - p >= 0)
            {
                if (p == GameManager.PowerOfTwo(red.UnlockNum)) red.Accessible = true;
                restRed -= p;
            }
        }
    }

    public void activeSkin()
    {
        if (Gmanaj is null) return;
        Gmanaj.ResetMenuScreen = true;
        if (!Gmanaj.CharCustomize) return;
        foreach (var s in skinB)
            if (s.Shown) VerrouBleu?.SetActive(!s.Accessible);
        foreach (var s in skinR)
            if (s.Shown) VerrouRouge?.SetActive(!s.Accessible);
    }
}
