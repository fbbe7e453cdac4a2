// The game state's accessory unlocks: the stored mask read safely, the lock touch that asks for a rewarded video,
// the video's unlock of the shown accessory's group, the refusal of "Go" while a shown accessory is locked, and
// the random reward drawn at the end of a fight (one chance in ten to unlock one of groups 1 to 26; an owned
// group gives nothing).
using System.Globalization;
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Menus;

namespace Limbclash.Match;

public partial class GameManager
{
    /// Where the new-skin display stands in survival. Units: its parent's local units.
    public static readonly Vector2 SkinWinSurvivalPosition = new(-150.24f, -116.44f);

    /// The groups a random reward draws from: [1, 27).
    public const int RandomGroupFrom = 1, RandomGroupTo = 27;

    /// The unlocked-skin mask a stored value stands for. The mask only grows from 1, so a value below 1 (written
    /// by hand, or bit 31 set) is no mask and reads as the free set; a mask without bit 0 keeps its groups and
    /// gets the free set back.
    public static int SkinMask(int stored, Log? log = null)
    {
        if (stored < 1)
        {
            log?.Error($"stored \"{SettingsKeys.Skin}\" {stored.ToString(CultureInfo.InvariantCulture)} is no skin mask: only the free accessories are unlocked");
            return SettingsKeys.SkinDefault;
        }
        if ((stored & 1) == 0)
        {
            log?.Error($"stored \"{SettingsKeys.Skin}\" {stored.ToString(CultureInfo.InvariantCulture)} lacks the free accessories: they are added");
            return stored | 1;
        }
        return stored;
    }

    /// The mask holds the group: its bit is set.
    public bool Owns(int group) => PowerOfTwo(group) is var bit && bit > 0 && (SkinNumber & bit) != 0;

    /// A lock icon touched: the blue one ("Verrou Bleu") or the red one. Asks for a rewarded video unless the
    /// group of that side's shown accessory is owned.
    public void TouchLock(bool blue)
    {
        Debug.Info("VERROU");
        Play(clickSound, ClickScale);
        BlueVerrou = blue;
        int group = ShownGroup(blue, markAccessible: false);
        if (Owns(group))
        {
            Debug.Info("SKIN déja possédé");
            return;
        }
        Debug.Info("Skin déverrouillé");
        OpenVideo(RewardVideoAction);
    }

    /// The rewarded unlock of the group of the accessory shown at the lock touched last, on both sides at once.
    /// With no accessory shown the group is 1.
    public void RewardUnlockSkin()
    {
        Debug.Info("VERROU");
        int group = ShownGroup(BlueVerrou, markAccessible: true);
        int bit = PowerOfTwo(group);
        if (bit <= 0)
        {
            // 2^31 and above would turn the mask negative: no group lives there.
            Debug.Error($"accessory group {group} has no bit in the skin mask: nothing is unlocked");
            return;
        }
        if ((SkinNumber & bit) != 0) return;
        Debug.Info("Skin déverrouillé");
        int before = SkinNumber;
        PlayerPrefs.SetInt(SettingsKeys.Skin, SkinNumber + bit);
        SkinNumber = SkinMask(PlayerPrefs.GetInt(SettingsKeys.Skin, SettingsKeys.SkinDefault), Debug);
        Debug.Info(before.ToString(CultureInfo.InvariantCulture));
        foreach (var s in FindObjectsOfType<SkinBleu>())
            if (s.UnlockNum == group) s.Accessible = true;
        foreach (var s in FindObjectsOfType<SkinRouge>())
            if (s.UnlockNum == group) s.Accessible = true;
    }

    /// "Go"'s check: a shown accessory preview that is locked refuses the fight with the wrong sound.
    public bool GoRefused()
    {
        foreach (var marker in FindObjectsOfType<skin>())
        {
            if (marker.GetComponent<SpriteRenderer>() is not { enabled: true }) continue;
            if (marker.GetComponent<AccessorySkin>() is { Accessible: false })
            {
                source = Find(ObjectNames.MainCamera)?.GetComponent<AudioSource>();
                if (wrongSound != null) source?.PlayOneShot(wrongSound, 1f);
                return true;
            }
        }
        return false;
    }

    /// The group of the last shown accessory of a side among the active ones, 1 when none is shown.
    int ShownGroup(bool blue, bool markAccessible)
    {
        int group = 1;
        AccessorySkin[] side = blue ? FindObjectsOfType<SkinBleu>() : FindObjectsOfType<SkinRouge>();
        foreach (var s in side)
        {
            if (!s.Shown) continue;
            group = s.UnlockNum;
            if (markAccessible) s.Accessible = true;
        }
        return group;
    }

    /// Draws a random reward: one in ten calls unlocks the group of a random bit from 1 to 26.
    public void AddSkinRandom()
    {
        if (Random.Range(0, 10) != 1) return;
        int bit = PowerOfTwo(Random.Range(RandomGroupFrom, RandomGroupTo));
        if (SkinNumber >= 1) limitNumber = HighestPowerOfTwo(SkinNumber);
        if ((SkinNumber & bit) != 0)
        {
            Debug.Info("SKIN déja possédé");
            return;
        }
        Debug.Info("New SKIN");
        PlayerPrefs.SetInt(SettingsKeys.Skin, SkinNumber + bit);
        SkinNumber = SkinMask(PlayerPrefs.GetInt(SettingsKeys.Skin, SettingsKeys.SkinDefault), Debug);

        SkinWinAffiche = Find(ObjectNames.SkinSuccess);
        ShowSkinWin(true);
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

    /// Scheduled after a survival reward, whose scene does not reload soon: the display goes. After a duel the
    /// reload takes it away.
    public void desactivateSkin()
    {
        if (Survival) ShowSkinWin(false);
    }

    /// The new-skin display's pictures and texts show or go; its object stays, so it can be found again.
    void ShowSkinWin(bool shown)
    {
        if (SkinWinAffiche is null || SkinWinAffiche.scene is not { isLoaded: true }) return;
        foreach (var sprite in SkinWinAffiche.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sprite.enabled = shown;
        foreach (var text in SkinWinAffiche.GetComponentsInChildren<TextMesh>(includeInactive: true)) text.enabled = shown;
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
