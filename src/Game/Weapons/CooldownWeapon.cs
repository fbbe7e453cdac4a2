// The weapons whose power is timed by a count of fixed steps: the count falls every step (with no lower bound),
// the power gesture is only read while it is 0 or less, and the ready indicator shows the side colour meanwhile.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public abstract class CooldownWeapon : WeaponController
{
    /// Fixed steps until the power can be armed again; 0 or less is ready.
    public int Cooldown;

    protected bool PowerReady => Cooldown <= 0;

    /// The counts every step begins with.
    protected void CountSteps()
    {
        timeFirsAtt++;
        Cooldown--;
    }

    /// The opening most steered weapons share: the counts, the push on `target` along last step's direction, then
    /// this step's direction, and the power direction kept as the last one that was not zero.
    protected void OpenStep(Rigidbody2D? target, ref Vector2 direction, ref Vector2 power, float gain)
    {
        CountSteps();
        Steer(target, direction, gain);
        direction = Normalise(SteeringVector());
        if (direction != Vector2.Zero) power = direction;
    }

    /// While the power is ready: reads the gesture and shows the side colour. A cooling indicator is left alone.
    /// The same for a weapon with one indicator; called every step, so it takes no argument array.
    protected void WhileReady(Vector2 direction, bool isBlue, SpriteRenderer? indicator)
    {
        if (!PowerReady) return;
        PowerGesture(direction);
        Paint(SideColour(isBlue), indicator);
    }

    protected void WhileReady(Vector2 direction, bool isBlue, params SpriteRenderer?[] indicators)
    {
        if (!PowerReady) return;
        PowerGesture(direction);
        Paint(SideColour(isBlue), indicators);
    }

    /// True in the step the gesture completes; the cooldown then starts and the indicator shows `used`.
    /// The same for a weapon with one indicator; called every step, so it takes no argument array.
    protected bool FirePower(int cooldownSteps, Color used, SpriteRenderer? indicator)
    {
        if (!TakeGesture()) return false;
        Cooldown = cooldownSteps;
        Paint(used, indicator);
        CountPower();
        return true;
    }

    protected bool FirePower(int cooldownSteps, Color used, params SpriteRenderer?[] indicators)
    {
        if (!TakeGesture()) return false;
        Cooldown = cooldownSteps;
        Paint(used, indicators);
        CountPower();
        return true;
    }
}
