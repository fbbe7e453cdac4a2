// The fight camera: glides towards a focus between the fighters and sizes its view by their distance. The duel
// frames both fighters, against the computer it leans towards the human, survival follows the human alone or
// frames both humans with a lower bound on the size.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Fighters;

public sealed class cameraDualJoystick : Component
{
    public GameManager? SkinChoose;
    public GameObject? Joueur, Joueur2;
    /// Current glide speeds. Units: world units per second.
    public float xpos, ypos;
    /// Horizontal lead added to the focus. Units: world units.
    public float delay;
    /// The orthographic size in use; its scene value is the starting size. Units: world units.
    public float tailleCamera;
    public Camera? cam;
    /// Smallest size in two-player survival. Units: world units.
    public float TwoPlayerFocusValue;

    /// Size at the starting distance, and the starting distance. Units: world units.
    public const float BaseSize = 11.69f, BaseDistance = 16.9f;

    public enum Framing { SurvivalAlone, SurvivalTogether, AgainstComputer, TwoPlayers }

    protected override void Awake()
    {
        if (cam != null) cam.orthographicSize = tailleCamera;
        SkinChoose = GameStateLookup.Find(Runtime);
    }

    protected override void Update()
    {
        if (Joueur is null || Joueur2 is null) return;
        var p1 = Joueur.transform.position;
        var p2 = Joueur2.transform.position;
        float d = Vector3.Distance(p1, p2);
        var mode = Mode(SkinChoose);
        var (focus, kx) = mode switch
        {
            Framing.SurvivalAlone => (p1, 3f),
            Framing.SurvivalTogether => ((p1 + p2) / 2, 10f),
            Framing.AgainstComputer => ((5 * p1 + p2) / 6, 3f),
            _ => ((p1 + p2) / 2, 3f),
        };
        (xpos, ypos) = CameraGlide.Move(transform, focus, delay, kx, 3f, Time.deltaTime);
        if (mode == Framing.SurvivalAlone) return;
        tailleCamera = Size(mode, d, TwoPlayerFocusValue);
        if (cam != null) cam.orthographicSize = tailleCamera;
    }

    /// Which framing the game state asks for; without a game state the two-player duel.
    public static Framing Mode(GameManager? state)
    {
        if (state is null) return Framing.TwoPlayers;
        if (state.Survival) return state.TwoPlayerSurvival ? Framing.SurvivalTogether : Framing.SurvivalAlone;
        return state.OnePlayer ? Framing.AgainstComputer : Framing.TwoPlayers;
    }

    /// The orthographic size for fighters `d` apart; survival alone keeps its size and is not asked.
    public static float Size(Framing mode, float d, float twoPlayerFocusValue) => mode switch
    {
        Framing.SurvivalTogether => MathF.Max(BaseSize + (d - BaseDistance) / 10, twoPlayerFocusValue),
        Framing.AgainstComputer => BaseSize + (d - BaseDistance) / 5,
        _ => BaseSize + (d - BaseDistance) / 4,
    };
}
