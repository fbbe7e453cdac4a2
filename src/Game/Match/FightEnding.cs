// What the two endings of a fight do alike, the health bar that empties and the ring-out zone that is touched:
// no ring-out can follow, the end message shows in the winner's colour, the heads are held still, the win is
// counted, a reward may be drawn, and the fight scene is loaded again 198 fixed steps later. Each ending keeps its
// own fields and decides when these run and which of them apply.
using Limbclash.Engine;
using Limbclash.Feel;

namespace Limbclash.Match;

public abstract class FightEnding : Component
{
    /// The reload countdown an ending starts: the scene loads again 198 fixed steps later. Units: fixed steps.
    public const int ResetCountdown = 200;

    /// Stops every ring-out zone and shows the end message, naming the winner, in the colour of the winner's head.
    protected void Announce(SpriteRenderer? message, SpriteRenderer? winnerHead, bool blueWins)
    {
        foreach (var zone in FindObjectsOfType<endgame>())
            if (zone.GetComponent<Collider2D>() is { } c) c.enabled = false;
        if (message is null) return;
        message.enabled = true;
        if (winnerHead != null) message.color = winnerHead.color.WithAlpha(1);
        message.GetComponent<EndBanner>()?.Show(blueWins);
    }

    /// The winner's side scores in the match; `countFight` also counts the fight itself, and `drawReward` gives a
    /// random accessory its chance.
    protected static void CountWin(GameManager? state, bool blueWins, bool countFight, bool drawReward)
    {
        if (state is null) return;
        if (countFight) state.nombreParty++;
        if (blueWins) state.GaucheVictory++;
        else state.DroiteVictory++;
        if (drawReward) state.AddSkinRandom();
    }

    protected static void Freeze(Rigidbody2D? head)
    {
        if (head != null) head.constraints = RigidbodyConstraints2D.FreezeAll;
    }

    /// One step of the countdown held in `timeToReset` (0 and 1 mean idle): on the step it comes down to 2 the
    /// fight scene is loaded again by its name, and this returns true.
    protected bool ReloadCountdown(ref int timeToReset)
    {
        if (timeToReset < 2) return false;
        timeToReset--;
        if (timeToReset != 2) return false;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        return true;
    }
}
