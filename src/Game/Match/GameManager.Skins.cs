// The random accessory reward drawn at the end of a fight: one chance in ten to unlock a group of accessories
// (bits 1 to 26 of the unlocked-skin mask); an owned group gives nothing.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Match;

public partial class GameManager
{
    /// Where the new-skin display stands in survival. Units: its parent's local units.
    public static readonly Vector2 SkinWinSurvivalPosition = new(-150.24f, -116.44f);

    /// Draws a random reward: one in ten calls unlocks the group of a random bit from 1 to 26.
    public void AddSkinRandom()
    {
        if (Random.Range(0, 10) != 1) return;
        int bit = PowerOfTwo(Random.Range(1, 27));
        if (SkinNumber >= 1) limitNumber = HighestPowerOfTwo(SkinNumber);
        if ((SkinNumber & bit) != 0)
        {
            Debug.Info("SKIN déja possédé");
            return;
        }
        Debug.Info("New SKIN");
        PlayerPrefs.SetInt(SettingsKeys.Skin, SkinNumber + bit);
        SkinNumber = PlayerPrefs.GetInt(SettingsKeys.Skin, SettingsKeys.SkinDefault);

        SkinWinAffiche = Find(ObjectNames.SkinSuccess);
        source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        if (successSound != null) source?.PlayOneShot(successSound, 1f);
        if (Survival)
        {
            if (SkinWinAffiche != null)
            {
                var z = SkinWinAffiche.transform.localPosition.Z;
                SkinWinAffiche.transform.localPosition = new Vector3(SkinWinSurvivalPosition, z);
            }
            Invoke(desactivateSkin, 2f);
        }
    }

    /// Scheduled after a survival reward; it changes nothing (the display stays until the scene goes).
    public void desactivateSkin()
    {
        if (Survival) _ = SceneManager.GetActiveScene().name == "duel";
    }

    /// 2^n as a 32-bit integer: exact for 0–30, no group bit for 31 and above, 0 below 0.
    public static int PowerOfTwo(int n) => n is >= 0 and <= 30 ? 1 << n : n < 0 ? 0 : int.MinValue;

    /// The highest power of two p with mask − p ≥ 0, trying 1, 2, 4, … in turn; for a mask of 1 or more.
    public static int HighestPowerOfTwo(int mask)
    {
        int best = 1;
        for (int n = 1; n <= 30 && mask - PowerOfTwo(n) >= 0; n++) best = PowerOfTwo(n);
        return best;
    }
}
