// A delayed swap: a placeholder that turns into its real object 30 fixed steps after it is switched on, or at once
// when something touches it.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class appTimeOrCol : Component, IArenaHazard
{
    /// What is shown in this object's place.
    public GameObject? ObjectApparaitre;
    /// Fixed steps since switched on.
    public int time;

    /// The step of the swap. Units: fixed steps.
    public const int SwapStep = 30;

    /// Swaps.
    public int Fired { get; private set; }

    protected override void FixedUpdate()
    {
        time += 1;
        if (time < SwapStep) return;
        gameObject.SetActive(false);
        Show();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!gameObject.activeSelf) return;
        Show();
        time = 0;
        gameObject.SetActive(false);
    }

    protected override void OnDisable() => time = 0;

    void Show()
    {
        Fired++;
        if (ObjectApparaitre is null) return;
        ObjectApparaitre.SetActive(false);
        var at = transform.position;
        ObjectApparaitre.transform.position = new Vector3(at.X, at.Y, ObjectApparaitre.transform.position.Z);
        ObjectApparaitre.SetActive(true);
    }
}
