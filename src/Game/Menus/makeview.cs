// A button that pulses: its scale swings between a tenth above and a tenth below its own, by 1/150 of it a step.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class makeview : Component
{
    public float taille;
    public float normaltaille;
    public float Maxtaille;
    public float Mintaille;
    public bool grow;
    /// Squashes the height to half the width plus 0.1, for the wide new-button badge.
    public bool newButtonGrwo;

    /// How far the pulse swings either way: the scale is multiplied or divided by this.
    public const float Swing = 1.1f;
    /// Steps from the scale to a full unit of it. Units: fixed steps.
    public const float StepsPerUnit = 150f;

    protected override void Awake()
    {
        taille = normaltaille = transform.localScale.X;
        Maxtaille = normaltaille * Swing;
        Mintaille = normaltaille / Swing;
    }

    protected override void FixedUpdate()
    {
        transform.localScale = new Vector3(taille, newButtonGrwo ? taille * 0.5f + 0.1f : taille, taille);
        float step = normaltaille / StepsPerUnit;
        if (grow)
        {
            taille += step;
            if (taille > Maxtaille) grow = false;
        }
        else
        {
            taille -= step;
            if (taille < Mintaille) grow = true;
        }
    }
}
